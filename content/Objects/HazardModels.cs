using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using static Frostline.Content.Objects.ObjectLooks;

namespace Frostline.Content.Objects;

/// <summary>
/// The eight moving hazards with their looks, their danger volumes (course triggers on the moving
/// part) and, for those that wait, the volume that wakes them. Each is built into a road piece at
/// <c>at</c>, a point on the road surface in the piece's frame, the road running along +Z.
/// </summary>
public static class HazardModels
{
    const float W = ObjectsTuning.AcrossWidth, Half = W * 0.5f;

    static GameObject Mount(Transform parent, string name, Vector3 at)
    {
        var m = new GameObject(name, parent);
        m.Transform.LocalPosition = at;
        return m;
    }

    static void Gantry(Transform t, float height, float halfSpan)
    {
        var iron = Mat(Iron);
        foreach (var x in new[] { -halfSpan, halfSpan })
            Part(t, "post", PrimitiveShape.Box, new Vector3(x, height * 0.5f, 0), new Vector3(0.5f, height, 0.5f), iron);
        Part(t, "beam", PrimitiveShape.Box, new Vector3(0, height, 0), new Vector3(halfSpan * 2f + 0.5f, 0.5f, 0.6f), iron);
    }

    /// <summary>A boulder held over the road that drops onto the marked place when the runner comes near; landing on it kills.</summary>
    public static GameObject FallStone(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "falling stone", at);
        Part(mount.Transform, "landing mark", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(3.4f, 0.01f, 3.4f), Stripes(true, 4f));
        var frame = Mount(mount.Transform, "frame", new Vector3(-at.X, 0, 0));
        Gantry(frame.Transform, 13.5f, Half + 0.8f);
        var stone = new GameObject("stone", mount.Transform);
        stone.Transform.LocalPosition = new Vector3(0, 11.5f, 0);
        Part(stone.Transform, "boulder", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(3f, 2.6f, 2.8f), Mat(Stone, WinterTextures.Stone, 2f, 2f));
        Part(stone.Transform, "frost", PrimitiveShape.Sphere, new Vector3(0, 0.9f, 0), new Vector3(2.2f, 0.9f, 2f), Mat(Snow, WinterTextures.Snow));
        Part(stone.Transform, "band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(3.1f, 0.12f, 2.9f), Stripes(true, 4f));
        Part(stone.Transform, "rope", PrimitiveShape.Cylinder, new Vector3(0, 1.6f, 0), new Vector3(0.08f, 0.5f, 0.08f), Mat(new Color(0.7f, 0.6f, 0.45f)));
        stone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2.8f, 2.4f, 2.6f); });
        stone.AddComponent<DeadTrigger>();
        stone.AddComponent<FallStoneControl>();
        GroundShadow.Under(stone.Transform, mount.Transform, 3f, castFrom: 0f, bottom: 1.3f, reach: 14f);
        // Woken when the runner is this far before it; the stone is down about half a second later.
        Volume(stone.Transform, "wake", new Vector3(-at.X, -10f, -24f), new Vector3(W, 4f, 3f)).AddComponent<IdleTrigger>();
        return mount;
    }

    /// <summary>A boulder on a chain swinging slowly across the road from a gantry; a hit costs armour.</summary>
    public static GameObject RoundStone(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "swinging stone", at);
        Gantry(mount.Transform, 14.2f, Half + 0.8f);
        var pivot = new GameObject("pivot", mount.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, 14f, 0);
        pivot.AddComponent<RoundStoneControl>();
        Part(pivot.Transform, "chain", PrimitiveShape.Cylinder, new Vector3(0, -5.3f, 0), new Vector3(0.14f, 5.3f, 0.14f), Mat(Iron));
        var ball = Part(pivot.Transform, "boulder", PrimitiveShape.Sphere, new Vector3(0, -11.4f, 0), new Vector3(2.8f), Mat(Stone, WinterTextures.Stone, 2f, 2f));
        Part(ball.Transform, "band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.04f, 0.05f, 1.04f), Stripes(false, 4f));
        ball.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.48f; });
        ball.AddComponent<HurtTrigger>();
        GroundShadow.Under(ball.Transform, mount.Transform, 2.8f, castFrom: 0f, bottom: 1.4f, reach: 6f);
        return mount;
    }

    /// <summary>Two saw blades of ice spinning half out of slots in the road; touching one kills.</summary>
    public static GameObject Saws(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "saws", at);
        foreach (var x in new[] { -2.8f, 2.8f })
        {
            Part(mount.Transform, "slot", PrimitiveShape.Box, new Vector3(x, 0.01f, 0), new Vector3(0.5f, 0.02f, 4f), Mat(new Color(0.05f, 0.05f, 0.07f)));
            var saw = new GameObject("saw", mount.Transform);
            saw.Transform.LocalPosition = new Vector3(x, 0.5f, 0);
            saw.AddComponent<SawControl>();
            Part(saw.Transform, "blade", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(3.4f, 0.1f, 3.4f), Mat(new Color(0.8f, 0.9f, 1f), WinterTextures.Ice), new Vector3(0, 0, 90));
            Part(saw.Transform, "hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.14f, 0.8f), Stripes(true), new Vector3(0, 0, 90));
            for (int i = 0; i < 12; i++)
            {
                float a = MathF.Tau * i / 12f;
                Part(saw.Transform, "tooth", PrimitiveShape.Cone, new Vector3(0, MathF.Sin(a) * 1.75f, MathF.Cos(a) * 1.75f), new Vector3(0.12f, 0.45f, 0.25f), Glow(Kill),
                    new Vector3(-a * MathUtil.Rad2Deg + 90f, 0, 0));
            }
            var hit = Volume(mount.Transform, "saw hit", new Vector3(x, 1.05f, 0), new Vector3(0.6f, 2.1f, 3.4f));
            hit.AddComponent<DeadTrigger>();
        }
        return mount;
    }

    /// <summary>
    /// A spiked door shuttling to and fro over the left half of the road on a striped rail; being swept
    /// costs armour. The right half is never in its way, and the rail marks the half it rules.
    /// </summary>
    public static GameObject SpineDoor(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "spike door", at);
        // The door runs its full 50 units either way along a rail squeezed to DoorTravel: the squeeze
        // is on the rail's frame only, the door itself is shown at its own size.
        float squeeze = ObjectsTuning.DoorTravel / 50f;
        var rail = Mount(mount.Transform, "rail", new Vector3(ObjectsTuning.DoorLaneCenter, 0, 0));
        rail.Transform.LocalScale = new Vector3(squeeze, 1f, 1f);
        float railLength = (ObjectsTuning.DoorTravel + 1.8f) * 2f;
        Part(mount.Transform, "rail bed", PrimitiveShape.Box, new Vector3(ObjectsTuning.DoorLaneCenter, 0.03f, 0), new Vector3(railLength, 0.06f, 1.4f), Stripes(false, 6f));
        foreach (var x in new[] { -railLength * 0.5f, railLength * 0.5f })
            Part(mount.Transform, "rail stop", PrimitiveShape.Box, new Vector3(ObjectsTuning.DoorLaneCenter + x, 0.35f, 0), new Vector3(0.3f, 0.7f, 1.4f), Mat(Iron));
        var door = new GameObject("door", rail.Transform);
        door.Transform.LocalScale = new Vector3(1f / squeeze, 1f, 1f);
        door.AddComponent<SpineDoorControl>();
        Part(door.Transform, "panel", PrimitiveShape.Box, new Vector3(0, 1.6f, 0), new Vector3(3.6f, 3.2f, 0.4f), Mat(Wood, WinterTextures.Wood));
        Part(door.Transform, "bands", PrimitiveShape.Box, new Vector3(0, 1.6f, -0.22f), new Vector3(3.6f, 0.5f, 0.05f), Stripes(false, 3f));
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 3; j++)
                Part(door.Transform, "spike", PrimitiveShape.Cone, new Vector3(-1.35f + i * 0.9f, 0.6f + j * 1f, -0.45f), new Vector3(0.25f, 0.55f, 0.25f), Glow(new Color(0.85f, 0.95f, 1f)), new Vector3(-90, 0, 0));
        door.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(3.6f, 3.2f, 1.2f); c.Center = new Vector3(0, 1.6f, -0.2f); });
        door.AddComponent<HurtTrigger>();
        return mount;
    }

    /// <summary>A bed of ice spikes over half the road that stab up through a grate now and then; a stab costs armour.</summary>
    public static GameObject SpineTrap(Transform parent, Vector3 at)
    {
        const float width = 6.2f;
        var mount = Mount(parent, "spike bed", at);
        var grate = Mat(new Color(0.12f, 0.13f, 0.16f));
        for (int i = 0; i < 4; i++)
            Part(mount.Transform, "grate", PrimitiveShape.Box, new Vector3(-2.4f + i * 1.6f, 0.015f, 0), new Vector3(0.9f, 0.03f, 3.4f), grate);
        Part(mount.Transform, "edge", PrimitiveShape.Box, new Vector3(0, 0.02f, -1.9f), new Vector3(width, 0.04f, 0.3f), Stripes(false, 4f));
        var spikes = new GameObject("spikes", mount.Transform);
        spikes.AddComponent<SpineTrapControl>();
        var ice = Glow(new Color(0.8f, 0.94f, 1f));
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 3; j++)
                Part(spikes.Transform, "spike", PrimitiveShape.Cone, new Vector3(-2.4f + i * 1.6f, 0.6f, -1f + j), new Vector3(0.5f, 1.3f, 0.5f), ice);
        spikes.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(width, 1.2f, 3f); c.Center = new Vector3(0, 0.6f, 0); });
        spikes.AddComponent<HurtTrigger>();
        return mount;
    }

    /// <summary>
    /// A carved stone slab closing the left half of the road that slides out to the left, far into the
    /// scenery, and back; it kills. It is turned about so that its own right is the road's left: the
    /// right half of the road is never in its way.
    /// </summary>
    public static GameObject StoneDoor(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "stone door", at + new Vector3(-Half * 0.5f, 0, 0));
        mount.Transform.LocalRotation = MathUtil.Euler(0, 180, 0);
        var door = new GameObject("door", mount.Transform);
        door.AddComponent<StoneDoorControl>();
        Part(door.Transform, "slab", PrimitiveShape.Box, new Vector3(0, 2f, 0), new Vector3(6.4f, 4f, 1.2f), Mat(Stone, WinterTextures.Stone, 2f, 1f));
        Part(door.Transform, "rune", PrimitiveShape.Box, new Vector3(0, 2.2f, 0.62f), new Vector3(1.2f, 1.2f, 0.04f), Glow(new Color(0.4f, 0.8f, 1f)), new Vector3(0, 0, 45));
        Part(door.Transform, "foot", PrimitiveShape.Box, new Vector3(0, 0.25f, 0.62f), new Vector3(6.4f, 0.5f, 0.05f), Stripes(true, 6f));
        door.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6.4f, 3f, 1.6f); c.Center = new Vector3(0, 1.5f, 0); });
        door.AddComponent<DeadTrigger>();
        Part(mount.Transform, "track", PrimitiveShape.Box, new Vector3(18f, 0.02f, 0), new Vector3(44f, 0.04f, 1.4f), Mat(new Color(0.3f, 0.3f, 0.34f)));
        return mount;
    }

    /// <summary>A hammer on a gantry over the middle of the road that, once the runner is near, tips over and down and back; it kills.</summary>
    public static GameObject Stub(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "hammer", at);
        var iron = Mat(Iron);
        foreach (var x in new[] { -1.6f, 1.6f })
            Part(mount.Transform, "post", PrimitiveShape.Box, new Vector3(x, 4.3f, 0), new Vector3(0.4f, 8.6f, 0.4f), iron);
        Part(mount.Transform, "axle", PrimitiveShape.Cylinder, new Vector3(0, 8.2f, 0), new Vector3(0.3f, 1.7f, 0.3f), iron, new Vector3(0, 0, 90));
        var pivot = new GameObject("pivot", mount.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, 8.2f, 0);
        var stake = pivot.AddComponent<StubControl>();
        Part(pivot.Transform, "shaft", PrimitiveShape.Cylinder, new Vector3(0, 3.2f, 0), new Vector3(0.35f, 3.2f, 0.35f), Mat(DarkWood, WinterTextures.Bark));
        var head = Part(pivot.Transform, "head", PrimitiveShape.Box, new Vector3(0, 6.6f, 0), new Vector3(1.6f, 1.6f, 2.2f), Mat(Stone, WinterTextures.Stone));
        Part(head.Transform, "band", PrimitiveShape.Box, Vector3.Zero, new Vector3(1.02f, 0.3f, 1.02f), Stripes(true));
        head.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.1f, 1.1f, 1.1f); });
        head.AddComponent<DeadTrigger>();
        // Woken when the runner is this far before it: the head is down in front of a slow runner.
        // The trigger puts itself at its parent's place each time it is shown, so it hangs under a marker.
        var holder = new GameObject("wake place", mount.Transform);
        holder.Transform.LocalPosition = new Vector3(-at.X, 0, -26f);
        var wake = new GameObject("wake", holder.Transform);
        wake.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(W, 4f, 2f); c.Center = new Vector3(0, 2f, 0); });
        wake.AddComponent<StubTrigger>(t => t.stubController = stake);
        return mount;
    }

    /// <summary>An ice slab that slides in from the left edge over the left half of the road once the runner comes by; it kills.</summary>
    public static GameObject MoveBoard(Transform parent, Vector3 at)
    {
        var mount = Mount(parent, "sliding board", at);
        var start = new GameObject("start", mount.Transform).Transform;
        start.LocalPosition = new Vector3(-Half - 4f, 0, 0);
        var end = new GameObject("end", mount.Transform).Transform;
        end.LocalPosition = new Vector3(-Half * 0.5f, 0, 0);
        var board = new GameObject("board", mount.Transform);
        board.Transform.LocalPosition = start.LocalPosition;
        Part(board.Transform, "slab", PrimitiveShape.Box, new Vector3(0, 1.3f, 0), new Vector3(6.2f, 2.6f, 0.9f), Mat(Ice, WinterTextures.Ice, 2f, 1f));
        Part(board.Transform, "edge", PrimitiveShape.Box, new Vector3(3.12f, 1.3f, 0), new Vector3(0.08f, 2.62f, 0.92f), Stripes(true));
        Part(board.Transform, "top", PrimitiveShape.Box, new Vector3(0, 2.65f, 0), new Vector3(6.2f, 0.2f, 0.9f), Stripes(true, 6f));
        board.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6.2f, 2.6f, 1.2f); c.Center = new Vector3(0, 1.3f, 0); });
        board.AddComponent<DeadTrigger>();
        board.AddComponent<MoveBoardControl>(m => { m.start = start; m.end = end; });
        Part(mount.Transform, "groove", PrimitiveShape.Box, new Vector3(-Half * 0.5f - 2f, 0.015f, 0), new Vector3(Half + 8f, 0.03f, 1.1f), Mat(new Color(0.35f, 0.55f, 0.75f)));
        // The slab takes 3.3 s of real time: woken this far before, it is in place for a slow runner.
        var wake = Volume(mount.Transform, "wake", new Vector3(-at.X, 2f, -46f), new Vector3(W, 4f, 2f));
        wake.AddComponent<TrapActiver>(t => t.trapObject = board);
        return mount;
    }
}
