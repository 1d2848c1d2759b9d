/*
 * Decides which test classes may run side by side, since xUnit can run collections in parallel but
 * runs the classes within one collection in turn. Get asks SerialTests.IsSerial about the class
 * and hands back either the shared serial collection or one from the per-class factory.
 */
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Xunit.v3;

namespace Frostline.Tests;

/// <summary>Puts the test classes of <see cref="SerialTests"/> in its one collection, every other class in its own.</summary>
public sealed class SerialTestsFactory(IXunitTestAssembly testAssembly) : IXunitTestCollectionFactory
{
    readonly CollectionPerClassTestCollectionFactory _perClass = new(testAssembly);
    /// <summary>
    /// One instance serves all serial classes, which keeps them from overlapping each other. The
    /// true argument turns parallel running off, matching DisableParallelization on SerialTests.
    /// </summary>
    readonly XunitTestCollection _serial = new(testAssembly, typeof(SerialTests), true, SerialTests.Name, null);

    public string DisplayName => "collection per class, one serial collection";

    public IXunitTestCollection Get(Type testClass) => SerialTests.IsSerial(testClass) ? _serial : _perClass.Get(testClass);
}
