/*
 * Loads each scene in the catalogue, lets it run three frames and checks by reflection that every
 * function name on a button, check box, slider or tween can be answered. The test turns each
 * widget into a target, a name and an argument type; Check works out which objects would receive
 * the call, and Answers searches the types of their behaviours for a fitting method. Faults are
 * gathered and reported together, so one run shows every broken binding of a scene.
 */
using System.Reflection;
using Frostline.Content.Demo;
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
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content;

/// <summary>
/// Widgets call their operations by name, which the compiler cannot check: every scene the host can
/// start must bind only names its targets answer, with an argument they can take.
/// </summary>
public class SceneBindingTests : IDisposable
{
    /// <summary>
    /// Private operations count as well as public ones, static methods do not.
    /// </summary>
    const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Taken from the catalogue, so a scene added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Scenes() => [.. SceneCatalog.Names];

    /// <summary>
    /// Preferences and render settings are process-wide, so each scene is loaded from the same
    /// starting point.
    /// </summary>
    public SceneBindingTests()
    {
        Preferences.Store = new MemoryPreferenceStore();
        RenderSettings.Reset();
    }

    /// <summary>
    /// Kept in a field so that Dispose can empty the world; null when a test ended before making
    /// one.
    /// </summary>
    World? _world;

    /// <summary>
    /// Destroys the root objects, from a copied list because destroying changes the one being
    /// walked. The fixed time step and render settings are then put back, as a scene may have
    /// changed them.
    /// </summary>
    public void Dispose()
    {
        // Behaviours that listen to process-wide events let go of them when they are switched off.
        if (_world != null)
            foreach (var go in _world.Objects.Where(o => o.Transform.Parent == null).ToList()) _world.DestroyImmediate(go);
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        RenderSettings.Reset();
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryBoundOperationResolvesOnItsTarget(string scene)
    {
        // Stored in the field before loading, so the world is cleared even if the load throws.
        var world = _world = new World();
        SceneCatalog.Load(scene);
        // Screens that build their widgets when they start are built by then.
        world.Run(3);

        var faults = new List<string>();
        int bindings = 0;
        foreach (var go in world.Objects.ToList())
        {
            foreach (var c in go.Components)
            {
                // Puts the four kinds of widget into one shape. The last item is the type of the
                // value sent, with null for a call that sends nothing. A tween has no target name,
                // and any other component gets an empty function and is skipped below.
                var (target, targetName, function, argument) = c switch
                {
                    Button b => (b.TargetObject, b.Target, b.FunctionName, (Type?)null),
                    CheckBox x => (x.TargetObject, x.Target, x.FunctionName, typeof(bool)),
                    Slider s => (s.TargetObject, s.Target, s.FunctionName, typeof(float)),
                    Tween t => (t.FinishedTarget, "", t.FinishedFunction, null),
                    _ => (null, "", "", null),
                };
                // A widget without a function is simply not bound, which is no fault.
                if (string.IsNullOrEmpty(function)) continue;
                bindings++;
                var fault = Check(world, go, target, targetName, function, argument);
                if (fault != null) faults.Add($"{c.GetType().Name} on '{Path(go)}': {fault}");
            }
        }
        Assert.True(faults.Count == 0, $"scene '{scene}', {bindings} bindings:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// Returns null when the binding can be answered, otherwise a text for the report.
    /// </summary>
    static string? Check(World world, GameObject sender, GameObject? targetObject, string targetName, string function, Type? argument)
    {
        // A live target object comes first, then every object with the target name, then the
        // sender itself when no name is given. A destroyed target object is passed over as if it
        // had not been set.
        IEnumerable<GameObject> targets = targetObject is { IsDestroyed: false } ? [targetObject]
            : string.IsNullOrEmpty(targetName) ? [sender]
            : world.Objects.Where(o => o.Name == targetName && !o.IsDestroyed).ToList();
        // Only the search by name can come up empty; the other two choices hold one object.
        if (!targets.Any()) return $"no object '{targetName}' to receive '{function}'";
        // One fitting behaviour on any of the targets is enough; the others need not know the
        // function.
        foreach (var t in targets)
            foreach (var b in t.Components.OfType<Behaviour>())
                if (Answers(b.GetType(), function, argument)) return null;
        return $"'{targets.First().Name}' has no operation '{function}'" + (argument != null ? $" taking nothing or a {argument.Name}" : "");
    }

    // No parameter, or one that takes the sent value as it is (a slider's fraction may widen to a double).
    static bool Answers(Type type, string function, Type? argument)
    {
        // Climbs the base types one by one, because reflection on a derived type leaves out the
        // private methods of its bases. It stops before object, whose own methods do not count as
        // operations.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Methods | BindingFlags.DeclaredOnly))
            {
                // A generic method definition is passed over, as its type arguments would be
                // unknown.
                if (m.Name != function || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return true;
                // An unsuitable overload does not end the search, since another of the same name
                // may fit. When nothing is sent, only a method without parameters will do.
                if (ps.Length != 1 || argument == null) continue;
                var p = ps[0].ParameterType;
                // For a slider's float, a parameter of type float, double or object fits, while
                // int does not.
                if (p.IsAssignableFrom(argument) || (argument == typeof(float) && p == typeof(double))) return true;
            }
        return false;
    }

    /// <summary>
    /// Names the object from its root down, such as "Canvas/Panel/Close", so that a fault can be
    /// found in the scene.
    /// </summary>
    static string Path(GameObject go) => go.Transform.Parent is { } p ? Path(p.GameObject) + "/" + go.Name : go.Name;
}
