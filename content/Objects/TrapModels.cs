/*
 * Registers a builder for each trap tag and, for all kinds but the monster, builds the trap from
 * primitive shapes. A builder typically adds a trigger volume whose behaviour handles contact,
 * then lays visible parts over it that have no say in the outcome. Kinds 1 and 8 carry two looks,
 * low and high, over one volume shared through HighLowVolume. Sizes across the road and the slide
 * height come from ObjectsTuning, so volumes and visuals shift together when those change. Looks,
 * Posts, Log and Rams are the pieces shared between builders.
 */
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
/// The fifteen trap kinds, one pooled object each ("trap 01" … "trap 15"), built in the spot's frame:
/// the road surface at y 0, the road running along +Z. What can be jumped stays low and solid-looking,
/// what must be slid under hangs as a beam with its underside at head height, and what must be steered
/// around stands up from the road. Red striping kills, orange striping costs armour.
/// </summary>
public static class TrapModels
{
    /// <summary>
    /// Clear is the height of the lowest edge of whatever must be slid under; the hanging traps
    /// place both their volume and their beam by it.
    /// </summary>
    const float W = ObjectsTuning.AcrossWidth, Half = W * 0.5f, Clear = ObjectsTuning.SlideClearance;

    /// <summary>
    /// Two digits with a leading zero: kind 3 gives "trap 03", kind 12 gives "trap 12". TrapKit
    /// builds its list of allowed tags with this same method, so the two cannot drift apart.
    /// </summary>
    public static string Tag(int kind) => $"trap {kind:D2}";

    /// <summary>Hands every trap kind's name and builder to <paramref name="add"/>, kinds 1 to 15 in order.</summary>
    public static void Register(Action<string, Action<GameObject>> add)
    {
        ObjectLooks.Register();
        // Position decides the tag: the entry at index i is registered as kind i + 1, so the
        // monster at index 11 becomes "trap 12". Inserting or reordering an entry would shift the
        // tags of those after it.
        Action<GameObject>[] builders =
        [
            Log01, Bough02, Snowball03, Spikes04, Pillar05, Boulder06, Bramble07, Rams08,
            Gate09, Fence10, Barricade11, MonsterModel.Build, Hole13, Pile14, Lanterns15,
        ];
        // The element is read while the loop runs and no lambda captures i, so no copy of the
        // index is needed.
        for (int i = 0; i < builders.Length; i++) add(Tag(i + 1), builders[i]);
    }

    // Both looks of a high-or-low trap share one volume: from a sliding figure's head up, when raised by
    // the placer's 5, and from the road up to a little above the low bar when not.
    static void HighLowVolume<T>(GameObject root) where T : HighLowTrapTrigger, new()
    {
        // Lifted by Raise, the bottom lands exactly at Clear and the top at Raise + 1; left on the
        // road, the box starts below the surface and ends at 1. This works only while Clear -
        // Raise stays below 1, as otherwise the height would turn negative.
        float bottom = Clear - HighLowTrapUtil.Raise, top = 1f;
        Volume(root.Transform, "volume", new Vector3(0, (bottom + top) * 0.5f, 0), new Vector3(W, top - bottom, 1f)).AddComponent<T>();
    }

    /// <summary>
    /// A raised look is lowered by Raise inside the root, which cancels the lift the placer gives
    /// the whole trap. Builders can therefore use plain heights above the road in both looks.
    /// </summary>
    static GameObject Look(GameObject root, string name, bool raised)
    {
        var look = new GameObject(name, root.Transform);
        look.Transform.LocalPosition = new Vector3(0, raised ? -HighLowTrapUtil.Raise : 0f, 0);
        return look;
    }

    /// <summary>
    /// The posts' inner faces lie 0.025 outside the road's half width, so they frame the road
    /// without narrowing it. Each is centred at half its height and so stands on the surface.
    /// </summary>
    static void Posts(Transform t, float height, Material m)
    {
        foreach (var x in new[] { -Half - 0.3f, Half + 0.3f })
            Part(t, "post", PrimitiveShape.Box, new Vector3(x, height * 0.5f, 0), new Vector3(0.55f, height, 0.55f), m);
    }

    /// <summary>
    /// Builds a lying log centred at height y. The kills flag only picks the striping; what contact
    /// costs is up to the trigger on the volume.
    /// </summary>
    static void Log(Transform t, float y, float radius, bool kills)
    {
        // The cylinder primitive stands along Y and is 2 units tall, so a Y scale of Half gives
        // the full width W once it is turned 90 degrees to lie across the road. X and Z take the
        // diameter, hence radius * 2.
        Part(t, "log", PrimitiveShape.Cylinder, new Vector3(0, y, 0), new Vector3(radius * 2f, Half, radius * 2f), Mat(Wood, WinterTextures.Bark, 1f, 4f), new Vector3(0, 0, 90));
        foreach (var x in new[] { -4f, 0f, 4f })
            Part(t, "band", PrimitiveShape.Cylinder, new Vector3(x, y, 0), new Vector3(radius * 2.1f, 0.35f, radius * 2.1f), Stripes(kills), new Vector3(0, 0, 90));
        Part(t, "snow", PrimitiveShape.Box, new Vector3(0, y + radius * 0.8f, 0), new Vector3(W - 0.4f, 0.18f, radius * 1.1f), Mat(Snow, WinterTextures.Snow, 6f, 1f));
    }

    /// <summary>Kind 1: a frozen log to jump, or, raised, a striped beam on posts to slide under.</summary>
    static void Log01(GameObject root)
    {
        // One volume serves both looks, so it is added once to the root and not to either look.
        HighLowVolume<Trap01Trigger>(root);
        var low = Look(root, "low", false);
        // Centre height and radius are equal, so the log rests on the road and its top is at 0.9.
        Log(low.Transform, 0.45f, 0.45f, true);
        for (int i = 0; i < 7; i++)
            Part(low.Transform, "spike", PrimitiveShape.Cone, new Vector3(-5f + i * 1.66f, 0.98f, 0), new Vector3(0.3f, 0.3f, 0.3f), Glow(new Color(0.8f, 0.95f, 1f)));
        var high = Look(root, "high", true);
        Posts(high.Transform, Clear + 1.2f, Mat(DarkWood, WinterTextures.Wood));
        // The centre lies one radius above Clear, which puts the beam's underside exactly at the
        // slide height.
        Log(high.Transform, Clear + 0.42f, 0.42f, true);
        Icicles(high.Transform, Clear, W - 1f, 0f, 0.3f, 14, 1);
        // The component gets both looks, since the same pooled object can be placed low one time
        // and high the next.
        root.AddComponent<HighLowLook>(l => { l.low = low; l.high = high; });
    }

    /// <summary>Kind 2: a snow-laden pine bough hanging across the road at head height: slide under it.</summary>
    static void Bough02(GameObject root)
    {
        var t = root.Transform;
        // The centre is Clear plus half the box's height, so the volume begins exactly at Clear
        // and a figure lower than that passes beneath. Kinds 9 and 15 use the same sum; keep the
        // offset at half the height when changing either.
        Volume(t, "volume", new Vector3(0, Clear + 1.2f, 0), new Vector3(W, 2.4f, 0.9f)).AddComponent<Trap02Trigger>();
        Posts(t, Clear + 1.3f, Mat(DarkWood, WinterTextures.Bark, 1f, 2f));
        Part(t, "bough", PrimitiveShape.Cylinder, new Vector3(0, Clear + 0.45f, 0), new Vector3(0.5f, Half, 0.5f), Mat(DarkWood, WinterTextures.Bark, 1f, 4f), new Vector3(0, 0, 90));
        for (int i = 0; i < 9; i++)
        {
            // Nine cones from -5.4 to 5.4, turned upside down so that their points hang to exactly
            // Clear.
            float x = -5.4f + i * 1.35f;
            Part(t, "needles", PrimitiveShape.Cone, new Vector3(x, Clear + 0.3f, 0), new Vector3(1.5f, 0.6f, 0.9f), Mat(Pine), new Vector3(180, 0, 0));
        }
        Part(t, "snow", PrimitiveShape.Box, new Vector3(0, Clear + 0.78f, 0), new Vector3(W - 0.6f, 0.25f, 0.8f), Mat(Snow, WinterTextures.Snow, 6f, 1f));
        foreach (var x in new[] { -3f, 3f })
            Part(t, "flag", PrimitiveShape.Box, new Vector3(x, Clear + 0.05f, 0), new Vector3(0.6f, 0.45f, 0.05f), Stripes(false));
    }

    /// <summary>Kind 3: a big snowball with stones frozen in, rolling across the road and back.</summary>
    static void Snowball03(GameObject root)
    {
        // Used for the ball, its collider and the rolling alike, so the three stay in step when
        // the size changes.
        const float r = 1.1f;
        // The contact sphere is 5 percent smaller than the ball you see, about 1.05 against 1.1,
        // so a very close pass does not count as a hit.
        root.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = r * 0.95f; c.Center = new Vector3(0, r, 0); });
        root.AddComponent<Trap03Trigger>();
        // The ball is a child so that it can turn on its own; the collider and the snow puff
        // belong to the root's side and stay upright.
        var ball = Part(root.Transform, "ball", PrimitiveShape.Sphere, new Vector3(0, r, 0), new Vector3(2f * r), Mat(Snow, WinterTextures.Snow, 2f, 2f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * 1.05f, b = i * 2.3f;
            // A direction of length 1 made from two angles, which scatters the stones in the same
            // way on each build. In the ball's own frame the surface lies at 0.5, so a centre at
            // 0.47 with a radius of 0.08 leaves a stone partly sunk and partly sticking out.
            var dir = new Vector3(MathF.Cos(a) * MathF.Cos(b), MathF.Sin(b), MathF.Sin(a) * MathF.Cos(b));
            Part(ball.Transform, "stone", PrimitiveShape.Sphere, dir * 0.47f, new Vector3(0.16f), Mat(Stone, WinterTextures.Stone));
        }
        // Sizes here are relative to the ball: 1.02 makes the band 2 percent wider than the ball,
        // just enough to show above the snow.
        Part(ball.Transform, "band", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.02f, 0.06f, 1.02f), Stripes(false, 3f));
        // The radius must match the ball as drawn, or it would seem to slip or spin too fast over
        // the ground.
        root.AddComponent<RollAlong>(a => { a.ball = ball.Transform; a.radius = r; });
        var puff = new GameObject("snow puff", root.Transform);
        puff.AddComponent<ParticleEmitter>(e =>
        {
            e.Rate = 25f; e.Lifetime = 0.7f; e.Speed = 1.6f; e.Spread = 0.8f; e.Size = 0.22f;
            e.Gravity = new Vector3(0, -3f, 0); e.BoxSize = new Vector3(1.6f, 0.2f, 1.6f);
            e.StartColor = new Color(1f, 1f, 1f, 0.9f); e.EndColor = new Color(0.9f, 0.95f, 1f, 0f);
        });
    }

    /// <summary>Kind 4: a cluster of ice spikes on an orange-striped base: steer around it.</summary>
    static void Spikes04(GameObject root)
    {
        var t = root.Transform;
        // The volume is slightly narrower than the striped base, 2.8 against 3, so the warning
        // ring is reached before the trap itself.
        Volume(t, "volume", new Vector3(0, 0.9f, 0), new Vector3(2.8f, 1.8f, 2.6f)).AddComponent<Trap04Trigger>();
        Part(t, "base", PrimitiveShape.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(3f, 0.04f, 3f), Stripes(false, 4f));
        var ice = Mat(Ice, WinterTextures.Ice);
        (float x, float z, float h)[] spikes = [(0, 0, 1.9f), (0.8f, 0.4f, 1.3f), (-0.8f, 0.3f, 1.4f), (0.4f, -0.8f, 1.1f), (-0.5f, -0.7f, 1.2f), (1f, -0.3f, 0.9f)];
        // Each spike is centred at half its height and so starts at the road. The tilt is 8
        // degrees per unit of offset: the middle spike stands straight, while an offset of 0.8
        // gives 6.4 degrees.
        foreach (var (x, z, h) in spikes)
            Part(t, "spike", PrimitiveShape.Cone, new Vector3(x, h * 0.5f, z), new Vector3(0.7f, h, 0.7f), ice, new Vector3(x * 8f, 0, -z * 8f));
    }

    /// <summary>Kind 5: a tall pillar of ice with red bands: steer around it or die.</summary>
    static void Pillar05(GameObject root)
    {
        var t = root.Transform;
        Volume(t, "volume", new Vector3(0, 2f, 0), new Vector3(2.1f, 4f, 2.1f)).AddComponent<Trap05Trigger>();
        // A Y scale of 2.25 means a height of 4.5, from the road up; the cap starts at 4.45, so
        // the two overlap without a gap.
        Part(t, "pillar", PrimitiveShape.Cylinder, new Vector3(0, 2.25f, 0), new Vector3(2f, 2.25f, 2f), Mat(Ice, WinterTextures.Ice, 1f, 2f));
        foreach (var y in new[] { 0.6f, 3.6f })
            Part(t, "band", PrimitiveShape.Cylinder, new Vector3(0, y, 0), new Vector3(2.1f, 0.25f, 2.1f), Stripes(true, 4f));
        Part(t, "cap", PrimitiveShape.Cone, new Vector3(0, 5f, 0), new Vector3(2.1f, 1.1f, 2.1f), Mat(Snow, WinterTextures.Snow));
        Part(t, "glow", PrimitiveShape.Sphere, new Vector3(0, 2.25f, 0), new Vector3(1.2f, 3.5f, 1.2f), Glow(new Color(0.55f, 0.85f, 1f, 0.5f)));
    }

    /// <summary>Kind 6: a snow-capped boulder on one side of the road, with a red warning sign: go round it or die.</summary>
    static void Boulder06(GameObject root)
    {
        var t = root.Transform;
        // A little smaller than the boulder on each axis. The sign stands at z -1.4, outside the
        // volume's edge at -1.2, so brushing past its post is not a hit.
        Volume(t, "volume", new Vector3(0, 1.2f, 0), new Vector3(2.6f, 2.4f, 2.4f)).AddComponent<Trap06Trigger>();
        // Centred at 1.15 with a half height of 1.25, the boulder sinks 0.1 into the road and
        // looks settled instead of balanced on a point.
        Part(t, "boulder", PrimitiveShape.Sphere, new Vector3(0, 1.15f, 0), new Vector3(2.7f, 2.5f, 2.5f), Mat(Stone, WinterTextures.Stone, 2f, 2f));
        Part(t, "rock", PrimitiveShape.Sphere, new Vector3(0.8f, 0.45f, -0.8f), new Vector3(1f, 0.9f, 1f), Mat(Stone * 0.85f, WinterTextures.Stone));
        Part(t, "snow", PrimitiveShape.Sphere, new Vector3(0, 2.25f, 0), new Vector3(2f, 0.6f, 1.8f), Mat(Snow, WinterTextures.Snow));
        Part(t, "sign post", PrimitiveShape.Box, new Vector3(-0.9f, 1.5f, -1.4f), new Vector3(0.12f, 3f, 0.12f), Mat(Iron));
        Part(t, "sign", PrimitiveShape.Box, new Vector3(-0.9f, 3f, -1.42f), new Vector3(0.9f, 0.9f, 0.06f), Stripes(true, 2f), new Vector3(0, 0, 45));
    }

    /// <summary>Kind 7: a frozen bramble with orange thorns: it scratches (armour) rather than stops.</summary>
    static void Bramble07(GameObject root)
    {
        var t = root.Transform;
        Volume(t, "volume", new Vector3(0, 0.65f, 0), new Vector3(2.4f, 1.3f, 2f)).AddComponent<Trap07Trigger>();
        var stem = Mat(new Color(0.28f, 0.16f, 0.2f));
        var thorn = Glow(Hurt);
        for (int i = 0; i < 9; i++)
        {
            // Sines and cosines of the index stand in for random numbers: the tangle looks
            // irregular yet comes out the same on each build, and stem centres stay within 0.7
            // across and 0.6 along, inside the volume.
            float a = i * 0.7f;
            var at = new Vector3(MathF.Cos(a * 2.1f) * 0.7f, 0.6f, MathF.Sin(a * 1.7f) * 0.6f);
            Part(t, "stem", PrimitiveShape.Cylinder, at, new Vector3(0.09f, 0.7f, 0.09f), stem, new Vector3(35f * MathF.Sin(a * 3f), a * 40f, 40f * MathF.Cos(a * 2f)));
            Part(t, "thorn", PrimitiveShape.Cone, at + new Vector3(0, 0.6f, 0), new Vector3(0.12f, 0.3f, 0.12f), thorn);
        }
        Part(t, "frost", PrimitiveShape.Sphere, new Vector3(0, 0.5f, 0), new Vector3(2.2f, 0.9f, 1.8f), Mat(new Color(0.85f, 0.92f, 1f, 0.45f)));
        foreach (var (x, z) in new[] { (0.5f, 0.3f), (-0.4f, -0.5f), (0.1f, 0.7f) })
            Part(t, "berry", PrimitiveShape.Sphere, new Vector3(x, 1.05f, z), new Vector3(0.18f), Glow(Kill));
    }

    /// <summary>Kind 8: two stone rams sliding together and apart at knee height (jump) or head height (slide).</summary>
    static void Rams08(GameObject root)
    {
        HighLowVolume<Trap08Trigger>(root);
        var low = Look(root, "low", false);
        // At 0.55 a ram 1 unit high ends at 1.05, low enough to jump. The high pair is centred
        // half a unit above Clear, so its underside is at the slide height.
        Rams(low.Transform, 0.55f, false);
        var high = Look(root, "high", true);
        Rams(high.Transform, Clear + 0.5f, true);
        root.AddComponent<HighLowLook>(l => { l.low = low; l.high = high; });
    }

    /// <summary>
    /// Builds one pair of rams at height y in the frame of the given look. Both looks call it, so
    /// each has its own rams, markers and movement component.
    /// </summary>
    static void Rams(Transform t, float y, bool hanging)
    {
        // Markers are children of the look, not of the rams, so the end points stay put while the
        // rams slide between them.
        Transform Marker(string name, float x)
        {
            var m = new GameObject(name, t).Transform;
            m.LocalPosition = new Vector3(x, y, 0);
            return m;
        }
        var stone = Mat(Stone, WinterTextures.Stone);
        GameObject Ram(string name, float x)
        {
            var r = Part(t, name, PrimitiveShape.Box, new Vector3(x, y, 0), new Vector3(4.2f, 1f, 1f), stone);
            // Coordinates are fractions of the stretched ram, so 0.5 is its end. The reversed sign
            // picks the inner end: the left ram at x -4 gets its face at +0.5, toward the other
            // one.
            Part(r.Transform, "face", PrimitiveShape.Box, new Vector3(-MathF.Sign(x) * 0.5f, 0, 0), new Vector3(0.05f, 1.02f, 1.02f), Stripes(true));
            // The ram's scale also stretches the chain: 0.02 * 4.2 is 0.084 across, close to its
            // depth of 0.1, so it still looks round. It runs from the ram's top up into the
            // gantry.
            if (hanging) Part(r.Transform, "chain", PrimitiveShape.Cylinder, new Vector3(0, 1.6f, 0), new Vector3(0.02f, 1.1f, 0.1f), Mat(Iron));
            return r;
        }
        var l = Ram("left ram", -4f);
        var rr = Ram("right ram", 4f);
        if (hanging)
        {
            Posts(t, y + 3f, Mat(Iron));
            Part(t, "gantry", PrimitiveShape.Box, new Vector3(0, y + 2.8f, 0), new Vector3(W + 1.2f, 0.45f, 0.6f), Mat(Iron));
        }
        else Part(t, "rail", PrimitiveShape.Box, new Vector3(0, 0.03f, 0), new Vector3(W, 0.06f, 1.2f), Mat(Iron));
        // A ram is 4.2 long, so with centres at -2.2 and 2.2 the striped faces practically touch
        // in the middle; at -6.3 and 6.3 the inner ends are 8.4 apart.
        var ls = Marker("left start", -6.3f); var le = Marker("left end", -2.2f);
        var rs = Marker("right start", 6.3f); var re = Marker("right end", 2.2f);
        t.GameObject.AddComponent<Trap08Movement>(m =>
        {
            m.lStone = l.Transform; m.rStone = rr.Transform;
            m.lStart = ls; m.lEnd = le; m.rStart = rs; m.rEnd = re;
        });
    }

    /// <summary>Kind 9: a stone arch with a striped ice beam and its icicles hung low: slide under or die.</summary>
    static void Gate09(GameObject root)
    {
        var t = root.Transform;
        Volume(t, "volume", new Vector3(0, Clear + 1.45f, 0), new Vector3(W, 2.9f, 1f)).AddComponent<Trap09Trigger>();
        var stone = Mat(Stone, WinterTextures.Stone, 1f, 3f);
        // Pillars 1.2 wide centred 0.6 outside the edge have their inner faces exactly on it,
        // leaving the whole road width open.
        foreach (var x in new[] { -Half - 0.6f, Half + 0.6f })
            Part(t, "pillar", PrimitiveShape.Box, new Vector3(x, 2.4f, 0), new Vector3(1.2f, 4.8f, 1.4f), stone);
        Part(t, "lintel", PrimitiveShape.Box, new Vector3(0, 4.5f, 0), new Vector3(W + 2.6f, 0.9f, 1.5f), Mat(Stone, WinterTextures.Stone, 4f, 1f));
        Part(t, "snow", PrimitiveShape.Box, new Vector3(0, 5.05f, 0), new Vector3(W + 2.6f, 0.25f, 1.4f), Mat(Snow, WinterTextures.Snow, 5f, 1f));
        // The beam's underside is at Clear, level with the bottom of the volume, so what looks
        // passable and what is passable agree.
        Part(t, "beam", PrimitiveShape.Box, new Vector3(0, Clear + 0.45f, 0), new Vector3(W - 0.2f, 0.9f, 0.7f), Stripes(true, 6f));
        foreach (var x in new[] { -4.5f, 0f, 4.5f })
            Part(t, "chain", PrimitiveShape.Cylinder, new Vector3(x, 3.05f, 0), new Vector3(0.08f, 0.95f, 0.08f), Mat(Iron));
        Icicles(t, Clear, W - 1f, 0f, 0.35f, 18, 9);
    }

    /// <summary>Kind 10: a low snow fence across the road: jump it; a stumble costs armour.</summary>
    static void Fence10(GameObject root)
    {
        var t = root.Transform;
        float h = ObjectsTuning.JumpHeight;
        // The box stands on the road and reaches 1.1 times the jump height, since its centre is at
        // half of that, 0.55.
        Volume(t, "volume", new Vector3(0, h * 0.55f, 0), new Vector3(W, h * 1.1f, 0.6f)).AddComponent<Trap10Trigger>();
        var wood = Mat(Wood, WinterTextures.Wood);
        foreach (var y in new[] { 0.3f, 0.68f })
            Part(t, "rail", PrimitiveShape.Box, new Vector3(0, y, 0), new Vector3(W, 0.12f, 0.1f), wood);
        for (int i = 0; i < 19; i++)
        {
            // Nineteen pickets have eighteen gaps, hence the division by 18: the first stands 0.3
            // inside the left edge and the last 0.3 inside the right.
            float x = -Half + 0.3f + i * (W - 0.6f) / 18f;
            Part(t, "picket", PrimitiveShape.Box, new Vector3(x, h * 0.45f, 0.06f), new Vector3(0.22f, h * 0.9f, 0.06f), wood);
            Part(t, "tip", PrimitiveShape.Box, new Vector3(x, h * 0.93f, 0.06f), new Vector3(0.22f, 0.14f, 0.07f), Glow(Hurt));
        }
        Part(t, "drift", PrimitiveShape.Sphere, new Vector3(0, 0.05f, -0.3f), new Vector3(W, 0.4f, 0.8f), Mat(Snow, WinterTextures.Snow, 6f, 1f));
    }

    /// <summary>Kind 11: a striped barricade of crates over the outer part of one half; on alternate sides they make a chicane.</summary>
    static void Barricade11(GameObject root)
    {
        // Built around its own middle; the placer is given a sideways shift in TrapKit, and that
        // is what moves it off the centre of the road.
        var t = root.Transform;
        float w = ObjectsTuning.BarricadeWidth;
        Volume(t, "volume", new Vector3(0, 0.9f, 0), new Vector3(w, 1.8f, 1.3f)).AddComponent<Trap11Trigger>();
        var wood = Mat(Wood, WinterTextures.Wood);
        // Three crates share the width with 0.1 between them. The turn grows with the offset, so
        // the middle crate is straight and the outer ones are skewed opposite ways.
        foreach (var x in new[] { -w / 3f, 0f, w / 3f })
            Part(t, "crate", PrimitiveShape.Box, new Vector3(x, 0.6f, 0), new Vector3(w / 3f - 0.1f, 1.2f, 1.2f), wood, new Vector3(0, x * 3f, 0));
        Part(t, "board", PrimitiveShape.Box, new Vector3(0, 1.45f, -0.1f), new Vector3(w, 0.5f, 0.12f), Stripes(false, 5f));
        Part(t, "lamp", PrimitiveShape.Sphere, new Vector3(0, 1.85f, -0.1f), new Vector3(0.3f), Glow(Hurt));
    }

    /// <summary>Kind 13: a hole broken in the ice across the road, black water below: only a jump passes.</summary>
    static void Hole13(GameObject root)
    {
        var t = root.Transform;
        // The road is not cut open: the trigger box stands on the surface, and a runner at ground
        // level touches it. It is 2.4 long against 2.8 of water, which leaves 0.2 of leeway at
        // either edge.
        Volume(t, "volume", new Vector3(0, 0.6f, 0), new Vector3(W - 0.6f, 1.2f, 2.4f)).AddComponent<JumpTrigger>();
        Part(t, "water", PrimitiveShape.Box, new Vector3(0, 0.02f, 0), new Vector3(W, 0.04f, 2.8f), new Material(new Color(0.04f, 0.1f, 0.2f)));
        // Its underside lies at 0.04, the top of the water slab, so the streak shows on the water
        // instead of sinking into it.
        Part(t, "shine", PrimitiveShape.Box, new Vector3(1.5f, 0.045f, 0.3f), new Vector3(3f, 0.01f, 0.25f), Glow(new Color(0.45f, 0.65f, 0.85f)));
        var ice = Mat(new Color(0.86f, 0.95f, 1f), WinterTextures.Ice);
        for (int i = 0; i < 10; i++)
            foreach (var z in new[] { -1.5f, 1.5f })
            {
                // Shards 1.1 wide are set 1.25 apart in a row along both edges; the sine and
                // cosine terms only roughen their place and tilt.
                float x = -Half + 0.6f + i * 1.25f;
                Part(t, "shard", PrimitiveShape.Box, new Vector3(x, 0.08f, z + 0.1f * MathF.Sin(i * 2f)), new Vector3(1.1f, 0.16f, 0.5f), ice, new Vector3(6f * MathF.Sin(i), i * 17f, 8f * MathF.Cos(i)));
            }
    }

    /// <summary>Kind 14: a pile of snowballs with an orange pennant: steer round, or lose armour.</summary>
    static void Pile14(GameObject root)
    {
        var t = root.Transform;
        // The volume ends at 1.6, the centre of the topmost ball, so the upper half of that ball
        // and the pennant are only for show.
        Volume(t, "volume", new Vector3(0, 0.8f, 0), new Vector3(2.6f, 1.6f, 2f)).AddComponent<HurtTrigger>();
        var snow = Mat(Snow, WinterTextures.Snow);
        (float x, float y, float z)[] balls = [(-0.8f, 0.45f, 0), (0.8f, 0.45f, 0), (0, 0.45f, 0.7f), (0, 0.45f, -0.7f), (-0.35f, 1.1f, 0), (0.35f, 1.1f, 0.1f), (0, 1.6f, 0)];
        // The balls are 0.9 across, so the four at height 0.45 touch the road; two rest on them
        // and one crowns the pile.
        foreach (var (x, y, z) in balls) Part(t, "snowball", PrimitiveShape.Sphere, new Vector3(x, y, z), new Vector3(0.9f), snow);
        Part(t, "pole", PrimitiveShape.Cylinder, new Vector3(0, 2.1f, 0), new Vector3(0.05f, 0.7f, 0.05f), Mat(Iron));
        Part(t, "pennant", PrimitiveShape.Box, new Vector3(0.3f, 2.55f, 0), new Vector3(0.6f, 0.35f, 0.03f), Stripes(false));
    }

    /// <summary>Kind 15: a rope of glowing lanterns strung at head height: slide under; a knock costs armour.</summary>
    static void Lanterns15(GameObject root)
    {
        var t = root.Transform;
        // SlideTrigger is a general behaviour, so the flag set here is what makes this trap cost
        // armour.
        Volume(t, "volume", new Vector3(0, Clear + 1.2f, 0), new Vector3(W, 2.4f, 0.8f)).AddComponent<SlideTrigger>(s => s.hurtArmor = true);
        Posts(t, Clear + 1.6f, Mat(DarkWood, WinterTextures.Wood));
        Part(t, "rope", PrimitiveShape.Cylinder, new Vector3(0, Clear + 1.2f, 0), new Vector3(0.06f, Half, 0.06f), Mat(new Color(0.7f, 0.6f, 0.45f)), new Vector3(0, 0, 90));
        for (int i = 0; i < 7; i++)
        {
            // Seven lanterns spread evenly from -5.1 to 5.1. Their undersides hang at Clear + 0.1,
            // just above the bottom of the volume, and the strings reach from the lantern tops to
            // the rope at Clear + 1.2.
            float x = -5.1f + i * 1.7f;
            Part(t, "string", PrimitiveShape.Cylinder, new Vector3(x, Clear + 0.95f, 0), new Vector3(0.03f, 0.25f, 0.03f), Mat(Iron));
            Part(t, "lantern", PrimitiveShape.Box, new Vector3(x, Clear + 0.4f, 0), new Vector3(0.45f, 0.6f, 0.45f), Glow(new Color(1f, 0.62f, 0.2f)));
            Part(t, "lid", PrimitiveShape.Cone, new Vector3(x, Clear + 0.8f, 0), new Vector3(0.6f, 0.25f, 0.6f), Mat(Iron));
        }
    }
}
