/*
 * Build sets the fog, then makes the camera, the light, the ground and a widening wedge of small
 * shapes in front of the camera. Nothing here is drawn at random: position, shape, colour and turn
 * all follow from the row and the running number, so the layout is the same in each run and
 * timings can be compared.
 */
using System.Numerics;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Demo;

/// <summary>
/// The rendered-frame benchmark: 600 primitives spread over a snowy field in front of the camera,
/// all inside the view and most partly fogged, with a slow camera sway so nothing is cached.
/// </summary>
public static class BenchScene
{
    /// <summary>
    /// The ground plane is one of the 600, which is why the loop in Build stops at 599 shapes.
    /// </summary>
    public const int Primitives = 600;

    public static void Build()
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.70f, 0.80f, 0.90f);
        RenderSettings.FogStart = 15f;
        RenderSettings.FogEnd = 110f;

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c => { c.BackgroundColor = new Color(0.45f, 0.60f, 0.78f); c.FarClip = 200f; });
        cam.Transform.Position = new Vector3(0, 6, -8);
        cam.Transform.LookAt(new Vector3(0, 0, 30));
        cam.AddComponent<BenchSway>();

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(50, 30, 0);

        ModelBuilder.Part(null, "Ground", PrimitiveShape.Plane, new Vector3(0, 0, 50), new Vector3(200, 1, 200), Vector3.Zero,
            new Material(Color.White, WinterTextures.Snow) { TextureScale = new Vector2(40, 40) });

        var shapes = new[] { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone };
        var textures = new string?[] { WinterTextures.Wood, WinterTextures.Ice, null, WinterTextures.Stone, null };
        var colors = new[] { Color.White, new Color(0.8f, 0.9f, 1f), new Color(0.85f, 0.3f, 0.25f), Color.White, WinterProps.PineDark };
        int n = 0;
        // Rows grow by one shape each, starting with 6, so the field widens with distance. The 599
        // shapes fill 29 rows, 580 in all, and put the last 19 in a thirtieth at z 96.8, about 105
        // ahead of the camera and just short of FogEnd.
        for (int row = 0; n < Primitives - 1; row++)
        {
            float z = 4f + row * 3.2f;
            int across = 6 + row;
            for (int i = 0; i < across && n < Primitives - 1; i++, n++)
            {
                // Centres the row on x = 0: six shapes run from -6.5 to 6.5.
                float x = (i - (across - 1) * 0.5f) * 2.6f;
                // Adding the row shifts the sequence by one, so neighbours differ both along a row
                // and in depth. The same index picks colour and texture, so the three arrays must
                // keep equal lengths.
                int k = (row + i) % shapes.Length;
                ModelBuilder.Part(null, $"P{n}", shapes[k], new Vector3(x, 0.8f, z), new Vector3(1.2f, shapes[k] is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? 0.8f : 1.5f, 1.2f),
                    new Vector3(0, (n * 37) % 360, 0), new Material(colors[k], textures[k]));
            }
        }
    }
}
