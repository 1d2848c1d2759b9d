/*
 * Resolves a target object, checks that one of its behaviours handles the named operation, and
 * then sends it as a message. An empty operation name ends the call silently, while a missing
 * target or handler sends nothing and is reported through the log. Tween uses it to announce its
 * finish.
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

namespace Frostline.Engine.UI;

/// <summary>Sends a widget's bound operation by name to its target object.</summary>
internal static class UiMessage
{
    /// <summary>
    /// Keyed by sender type and target name plus operation, so same-named targets share one warning
    /// for the life of the process.
    /// </summary>
    static readonly HashSet<(Type, string)> s_missingWarned = new();

    /// <summary>
    /// Calls <paramref name="function"/> on every behaviour of the target: <paramref name="targetObject"/> if set,
    /// else the active object named <paramref name="targetName"/>, else the sender's own object.
    /// </summary>
    public static void Send(Component sender, GameObject? targetObject, string? targetName, string? function, object? argument, bool hasArgument)
    {
        if (string.IsNullOrEmpty(function)) return;
        // A destroyed target object counts as unset, so the choice falls to the name, then to the
        // sender's object.
        GameObject? target = targetObject is { IsDestroyed: false } ? targetObject
            : string.IsNullOrEmpty(targetName) ? sender.GameObject
            : sender.GameObject.World.Find(targetName);
        if (target == null)
        {
            Log.Warning($"{sender.GetType().Name} on '{sender.GameObject.Name}': no active object '{targetName}' to receive '{function}'.");
            return;
        }
        bool handled = false;
        foreach (var c in target.Components)
            if (c is Behaviour && MessageDispatcher.Handles(c.GetType(), function)) { handled = true; break; }
        if (!handled)
        {
            if (s_missingWarned.Add((sender.GetType(), target.Name + "." + function)))
                Log.Warning($"{sender.GetType().Name} on '{sender.GameObject.Name}': '{target.Name}' has no operation '{function}'.");
            return;
        }
        // The flag, not a null test, picks the overload, so null can be sent as a real argument.
        if (hasArgument) target.SendMessage(function, argument);
        else target.SendMessage(function);
    }
}
