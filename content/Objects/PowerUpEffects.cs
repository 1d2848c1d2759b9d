/*
 * Builds the two effects hung on the character during a power-up. Each method makes a group under
 * the character, switches it off, fills it with glowing parts, a turning sub-group and a particle
 * emitter, and returns it so that the caller can switch it on and off. The turning parts live in
 * the sub-group while the emitter hangs from the outer group, so the spawn box does not spin with
 * them. The height argument sets how high an effect sits, and for the shield also the size of the
 * bubble and the radius of its rim.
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
/// What the character wears while a power-up runs (the player shows each while its timer is above
/// zero): a shimmering shield bubble with a turning rim, and a ring of little magnets circling the
/// waist with red sparks.
/// </summary>
public static class PowerUpEffects
{
    /// <summary>The invincibility bubble, built inactive under the character's root.</summary>
    public static GameObject Shield(Transform character, float height = 1.8f)
    {
        // With the default height of 1.8 the centre lies at 0.94, about the middle of the body.
        var root = ModelBuilder.Group(character, "Invincible", new Vector3(0, height * 0.52f, 0));
        // Switched off before anything is added, so the effect stays hidden until the caller turns
        // it on.
        root.SetActive(false);
        Part(root.Transform, "bubble", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(height * 1.15f, height * 1.3f, height * 1.15f), Glow(new Color(0.55f, 0.82f, 1f, 0.3f)));
        // A fainter sphere nested inside the first: two translucent layers give the bubble some
        // depth.
        Part(root.Transform, "core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(height * 1.02f, height * 1.17f, height * 1.02f), Glow(new Color(0.85f, 0.95f, 1f, 0.12f)));
        var rim = ModelBuilder.Group(root.Transform, "rim");
        rim.AddComponent<Rotate1>(r => r.rotSpeed = 2.5f);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            // The plates stand at 0.62 of the height, just outside the bubble, whose half width is
            // 0.575 of it. Turning by 90 degrees minus the angle lays the long side along the
            // circle: at angle 0 the plate sits on +X and its length runs along Z. The plate's own
            // size is fixed and does not follow the height.
            Part(rim.Transform, "plate", PrimitiveShape.Box, new Vector3(MathF.Cos(a) * height * 0.62f, 0, MathF.Sin(a) * height * 0.62f), new Vector3(0.5f, 0.16f, 0.06f),
                Glow(new Color(1f, 0.82f, 0.3f)), new Vector3(0, -a * MathUtil.Rad2Deg + 90f, 0));
        }
        var sparks = new GameObject("sparkles", root.Transform);
        sparks.AddComponent<ParticleEmitter>(e =>
        {
            e.Rate = 30f; e.Lifetime = 0.8f; e.Speed = 1.2f; e.Spread = 1f; e.Size = 0.09f; e.BoxSize = new Vector3(1.6f, 2f, 1.6f);
            e.StartColor = new Color(0.8f, 0.95f, 1f); e.EndColor = new Color(0.5f, 0.8f, 1f, 0f); e.IgnoreFog = true;
        });
        return root;
    }

    /// <summary>The magnet's ring, built inactive under the character's root.</summary>
    public static GameObject Magnet(Transform character, float height = 1.8f)
    {
        var root = ModelBuilder.Group(character, "Magnet", new Vector3(0, height * 0.5f, 0));
        root.SetActive(false);
        var ring = ModelBuilder.Group(root.Transform, "ring");
        ring.AddComponent<Rotate1>(r => r.rotSpeed = 4f);
        // The disc is 2.3 across, so its edge has a radius of 1.15, the same distance at which the
        // magnets are placed; change both together.
        Part(ring.Transform, "field", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2.3f, 0.02f, 2.3f), Glow(new Color(1f, 0.35f, 0.4f, 0.25f)));
        var red = Glow(new Color(0.95f, 0.18f, 0.22f));
        var tip = Glow(new Color(0.9f, 0.92f, 0.96f));
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f;
            // Turning by minus the angle points the magnet's local X outward, so one arm is on the
            // inner side of the circle and the other on the outer. The three magnets stand at 0,
            // 120 and 240 degrees.
            var m = ModelBuilder.Group(ring.Transform, "magnet", new Vector3(MathF.Cos(a) * 1.15f, 0, MathF.Sin(a) * 1.15f), new Vector3(0, -a * MathUtil.Rad2Deg, 0));
            Part(m.Transform, "bend", PrimitiveShape.Box, new Vector3(0, -0.1f, 0), new Vector3(0.36f, 0.1f, 0.1f), red);
            foreach (var x in new[] { -0.13f, 0.13f })
            {
                // The arm ends at 0.15, exactly where the tip begins, and its foot reaches down
                // into the bend so that no gap shows.
                Part(m.Transform, "arm", PrimitiveShape.Box, new Vector3(x, 0.04f, 0), new Vector3(0.1f, 0.22f, 0.1f), red);
                Part(m.Transform, "tip", PrimitiveShape.Box, new Vector3(x, 0.19f, 0), new Vector3(0.1f, 0.08f, 0.1f), tip);
            }
        }
        var sparks = new GameObject("sparks", root.Transform);
        sparks.AddComponent<ParticleEmitter>(e =>
        {
            // A flat spawn box, 2.2 wide and only 0.3 high, keeps the sparks in a band around the
            // waist.
            e.Rate = 22f; e.Lifetime = 0.6f; e.Speed = 0.6f; e.Spread = 1f; e.Size = 0.08f; e.BoxSize = new Vector3(2.2f, 0.3f, 2.2f);
            e.StartColor = new Color(1f, 0.55f, 0.55f); e.EndColor = new Color(1f, 0.2f, 0.3f, 0f); e.IgnoreFog = true;
        });
        return root;
    }
}
