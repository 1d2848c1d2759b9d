/*
 * Checks that a pooled trap rides a spline back and forth and goes back to the pool only once. The
 * test builds a path of three points at X -6, 0 and 6, gives it to a Trap03Util placer, and calls
 * Init to take the trap out and set it at the start. It then advances the world and reads the
 * trap's X, and finally calls Recycle twice while watching the pool's stock.
 */
using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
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
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.objects;

public class Trap03Tests : ObjectsFixture
{
    [Fact]
    public void TheTrapTravelsThePathEndToEndInFiveSecondsAndBack()
    {
        Pool(Template("trap 03", root => root.AddComponent<Trap03Trigger>()));
        var piece = new GameObject("piece");
        var path = new GameObject("path", piece.Transform).AddComponent<Spline>();
        foreach (var x in new[] { -6f, 0f, 6f })
            new GameObject("point", path.Transform).Transform.LocalPosition = new Vector3(x, 0, 20);
        var placer = new GameObject("placer", piece.Transform).AddComponent<Trap03Util>(p => p.controller = path);
        placer.Init("trap 03");
        var trap = placer.trap!;
        Assert.True(trap.ActiveSelf);
        Assert.Equal(-6f, trap.Transform.Position.X, 2);
        // The path is 12 units long and takes 5 seconds, so half of that time must reach the
        // middle point at X 0.
        world.RunFor(2.5f);
        Assert.Equal(0f, trap.Transform.Position.X, 1);
        world.RunFor(2.5f);
        Assert.Equal(6f, trap.Transform.Position.X, 1);
        // Five more seconds cover the way back, which shows that the trap turns round at the end
        // instead of stopping or jumping to the start.
        world.RunFor(5f);
        Assert.Equal(-6f, trap.Transform.Position.X, 1);
        int stock = ObjectPool.self!.StockOf("trap 03");
        placer.Recycle();
        Assert.False(trap.ActiveSelf);
        Assert.Equal(stock + 1, ObjectPool.self!.StockOf("trap 03"));
        // The second call must find nothing to return; a trap stocked twice could be handed out to
        // two placers.
        placer.Recycle();
        Assert.Equal(stock + 1, ObjectPool.self!.StockOf("trap 03"));
    }
}
