/*
 * Drives one Trap03Util from Init to Recycle: it takes a pooled trap, moves it along a straight
 * three-point Spline while the world runs, and gives it back. The path must be set before Init,
 * which places the trap at the first point.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Objects;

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
        // The path is 12 units long and takes 5 seconds, so 2.5 seconds bring the trap from -6 to
        // 0.
        world.RunFor(2.5f);
        Assert.Equal(0f, trap.Transform.Position.X, 1);
        world.RunFor(2.5f);
        Assert.Equal(6f, trap.Transform.Position.X, 1);
        world.RunFor(5f);
        Assert.Equal(-6f, trap.Transform.Position.X, 1);
        int stock = ObjectPool.self!.StockOf("trap 03");
        placer.Recycle();
        Assert.False(trap.ActiveSelf);
        Assert.Equal(stock + 1, ObjectPool.self!.StockOf("trap 03"));
        // A second Recycle must not put the same trap into stock twice.
        placer.Recycle();
        Assert.Equal(stock + 1, ObjectPool.self!.StockOf("trap 03"));
    }
}
