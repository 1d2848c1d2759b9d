/*
 * Stands in for a native class behind NativeBridge, so device-mode code can run in a test. A
 * static call is first written to the journal passed in by the fixture, then answered by a
 * delegate that the test may replace.
 */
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;

namespace Frostline.Tests.sdk;

/// <summary>
/// A scripted native class: records every call with its arguments, in one list shared by all
/// scripted classes so the order across services shows, and answers through <see cref="Answer"/>.
/// </summary>
public sealed class ScriptedNative(string className, List<(string Class, string Method, object?[] Args)> journal) : INativeClassProvider
{
    public string ClassName => className;
    /// <summary>
    /// Returns null until a test replaces it. A replacement may choose by method name, or throw to
    /// imitate a failing native call.
    /// </summary>
    public Func<string, object?[], object?> Answer = (_, _) => null;

    public object? CallStatic(string method, object?[] args)
    {
        // Recorded before answering, so a call whose answer throws still appears in the journal.
        journal.Add((className, method, args));
        return Answer(method, args);
    }

    /// <summary>
    /// Field reads are not journaled, and names other than currentActivity give null.
    /// </summary>
    public object? GetStaticField(string field) => field == "currentActivity" ? new NativeObject(className) : null;
}
