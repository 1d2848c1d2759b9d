using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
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

namespace Frostline.Content.Screens;

/// <summary>
/// Writes the keys bound to some actions into a hint's label, in the system's language, and again after
/// every rebind, so a hint never names a key that no longer does the action.
/// </summary>
public sealed class BoundKeysHint : Behaviour
{
    public Label? label;
    /// <summary>A text of the table with {0} where the keys go.</summary>
    public string template = "{0}";
    public InputAction[] actions = [];
    /// <summary>Keys that do the action outside the bindings (Esc pauses too).</summary>
    public Key[] alsoKeys = [];

    KeyBindings? _bindings;
    Key[] _writtenKeys = [];
    string? _writtenCulture;
    Action? _refresh;

    protected override void OnEnable()
    {
        _bindings = World.Current.Bindings;
        // One delegate for the object's life, and no text made anew: coming up again allocates nothing.
        _refresh ??= Refresh;
        _bindings.Changed += _refresh;
        // A hint comes up again and again in a run: the text is only made anew when a key or the language changed.
        if (!IsWritten(_bindings)) Refresh();
    }

    bool IsWritten(KeyBindings bindings)
    {
        if (_writtenKeys.Length != actions.Length || !string.Equals(_writtenCulture, Application.Language, StringComparison.Ordinal)) return false;
        for (int i = 0; i < actions.Length; i++)
            if (_writtenKeys[i] != bindings.KeyOf(actions[i])) return false;
        return true;
    }

    protected override void OnDisable()
    {
        if (_bindings != null) _bindings.Changed -= _refresh;
        _bindings = null;
    }

    void Refresh()
    {
        if (label == null || _bindings == null) return;
        _writtenCulture = Application.Language;
        _writtenKeys = [.. actions.Select(_bindings.KeyOf)];
        label.Text = GameTexts.Fill(template, LanguageLabel.Current, Names(_bindings, actions, alsoKeys));
    }

    /// <summary>The keys of <paramref name="actions"/> as printed on them, bound key first, then the fixed ones.</summary>
    public static string Names(KeyBindings bindings, InputAction[] actions, Key[] alsoKeys)
    {
        var names = new List<string>();
        foreach (var action in actions)
        {
            names.Add(KeyNames.Of(bindings.KeyOf(action)));
            foreach (var k in KeyBindings.FixedKeysOf(action)) names.Add(KeyNames.Of(k));
        }
        foreach (var k in alsoKeys) names.Add(KeyNames.Of(k));
        return string.Join(" / ", names);
    }
}
