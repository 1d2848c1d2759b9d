// The engine, the game's managers and the ad module keep process-wide state; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
// Engine log lines are kept per test and shown only for a failing one (see README).
[assembly: Xunit.TestFramework("Frostline.Tests.Logging.LogCaptureFramework", "Frostline.Tests")]
