// Tests run side by side; those that must not are in one serial collection (SerialTests).
[assembly: Xunit.CollectionBehavior(typeof(Frostline.Tests.SerialTestsFactory))]
// Each test's engine log goes to its own output (see README).
[assembly: Frostline.Tests.Logging.TestLog]
