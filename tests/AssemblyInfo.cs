// The engine, the game's managers and the ad module keep process-wide state; tests run one at a time
// (xunit.runner.json).
// Each test's engine log goes to its own output (see README).
[assembly: Frostline.Tests.Logging.TestLog]
