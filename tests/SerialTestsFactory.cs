using Xunit.v3;

namespace Frostline.Tests;

/// <summary>Puts the test classes of <see cref="SerialTests"/> in its one collection, every other class in its own.</summary>
public sealed class SerialTestsFactory(IXunitTestAssembly testAssembly) : IXunitTestCollectionFactory
{
    readonly CollectionPerClassTestCollectionFactory _perClass = new(testAssembly);
    readonly XunitTestCollection _serial = new(testAssembly, typeof(SerialTests), true, SerialTests.Name, null);

    public string DisplayName => "collection per class, one serial collection";

    public IXunitTestCollection Get(Type testClass) => SerialTests.IsSerial(testClass) ? _serial : _perClass.Get(testClass);
}
