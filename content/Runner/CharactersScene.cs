/*
 * Sets up a still scene in code: light and fog, snowy ground, two rows of characters, a strip of
 * portraits and a camera facing them. Each figure comes from RunnerCharacters.BuildRole and is
 * then placed, dressed through its ModelControl and set playing. Textures and icons are registered
 * before the parts and sprites that name them.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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

namespace Frostline.Content.Runner;

/// <summary>
/// A line-up of the ten characters on the snow, the front row in their coats and the back row in
/// armour, each playing a clip; for looking at the figures side by side.
/// </summary>
public static class CharactersScene
{
    /// <summary>The clip the line-up plays.</summary>
    const string Clip = RunnerClips.Idle;

    public static void Build()
    {
        RunnerTextures.Register();
        RenderSettings.Fog = true;
        RenderSettings.AmbientColor = new Color(0.55f, 0.6f, 0.7f);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => { l.Color = new Color(1f, 0.95f, 0.88f); l.Intensity = 0.95f; });
        sun.Transform.Rotation = MathUtil.Euler(40f, 150f, 0f);
        new GameObject("PersistValues").AddComponent<PersistValues>();
        // One unit thick and centred at -0.5, so its top is at height 0, where the feet stand.
        ModelBuilder.Part(null, "Ground", PrimitiveShape.Box, new Vector3(0f, -0.5f, 4f), new Vector3(40f, 1f, 30f), Color.White, WinterTextures.Snow);

        var holder = new GameObject("Lineup");
        // The row number also picks the clothes: 0 the coat, 1 the armour.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < CharacterModels.Count; i++)
            {
                var role = RunnerCharacters.BuildRole(holder.Transform, i);
                // Centres the ten on X: index 0 stands at -5.175 and index 9 at 5.175.
                role.Transform.Position = new Vector3((i - 4.5f) * 1.15f, 0f, row * 2.4f);
                // Figures are built facing positive Z; the half turn makes them face the camera at
                // negative Z.
                role.Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
                role.SetActive(true);
                // A role must have a ModelControl, or the next line throws. Animation is optional;
                // without it the figure just plays no clip.
                var control = role.GetComponent<ModelControl>()!;
                control.ChangeClothes(row);
                role.GetComponent<Animation>()?.Play(Clip);
            }

        // Their portraits below them, owned above and not owned (grey) below.
        CharacterIcons.Register();
        var ui = UiBuilder.Root().Transform;
        for (int i = 0; i < CharacterModels.Count; i++)
        {
            // Centred like the figures, from -504 to 504.
            float x = (i - 4.5f) * 112f;
            UiBuilder.Sprite(ui, "Icon" + i, CharacterIcons.SpriteName(i), new Vector2(x, -200f));
            // The grey portrait is found by name alone, so this suffix must match the registered
            // one.
            UiBuilder.Sprite(ui, "Grey" + i, CharacterIcons.SpriteName(i) + "grey", new Vector2(x, -305f));
        }

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.NearClip = 0.2f; c.FarClip = 200f; });
        cam.Transform.Position = new Vector3(0f, 2.1f, -9.5f);
        // Comes after the position is set, since the direction is worked out from where the camera
        // stands.
        cam.Transform.LookAt(new Vector3(0f, 1.0f, 1f));
    }
}
