/*
 * Sets up what an interface test needs and plays the part of the player. The constructor creates
 * the world, sets the screen size and then adds the root, under which Add places widgets. Resize
 * and Click change the static screen or pointer state and step the world, because the interface
 * reacts only when a frame runs.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.engine;

/// <summary>A fresh world with one interface root at 1280×720 and helpers to press the pointer.</summary>
sealed class UiFixture
{
    public readonly World World;
    public readonly UiRoot Root;
    public readonly List<string> Logs = new();

    public UiFixture(int width = 1280, int height = 720)
    {
        World = new World();
        Application.ScreenWidth = width;
        Application.ScreenHeight = height;
        // Keeps warnings and anything more severe, so a test can check that an action logged no
        // trouble.
        Log.LineWritten += (level, line) => { if (level >= LogLevel.Warning) Logs.Add(line); };
        Root = new GameObject("UI Root").AddComponent<UiRoot>();
    }

    public UiSystem System => UiSystem.For(World);

    /// <summary>
    /// Falls back to the root when no parent is given, and returns the GameObject so that callers
    /// can attach further components to it.
    /// </summary>
    public GameObject Add<T>(string name, Transform? parent = null, Action<T>? init = null) where T : Widget, new()
    {
        var go = new GameObject(name, parent ?? Root.Transform);
        go.AddComponent<T>(w => init?.Invoke(w));
        return go;
    }

    public void Resize(int width, int height)
    {
        Application.ScreenWidth = width;
        Application.ScreenHeight = height;
        // Runs one frame so that layout has taken in the new size before the caller looks at it.
        World.Step(1f / 60f);
    }

    /// <summary>Presses at a point of the virtual screen, holds for a frame, then releases at <paramref name="releaseAt"/> (or the same point).</summary>
    public void Click(Vector2 at, Vector2? releaseAt = null)
    {
        World.Step(1f / 60f); // lay out what the player sees
        // Root.Scale converts virtual units to screen pixels: at scale 2, (640, 360) becomes
        // (1280, 720). It is read after the layout frame above.
        Input.SetPointer(at * Root.Scale, true);
        World.Step(1f / 60f);
        // Moves while still pressed and gives that its own frame, so a different releaseAt is seen
        // as a drag before the pointer is let go.
        Input.SetPointer((releaseAt ?? at) * Root.Scale, true);
        World.Step(1f / 60f);
        Input.SetPointer((releaseAt ?? at) * Root.Scale, false);
        World.Step(1f / 60f);
    }
}
