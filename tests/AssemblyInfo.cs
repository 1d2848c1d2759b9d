// The engine, the game's managers and the ad module keep process-wide state; tests run one at a time
// (xunit.runner.json).
