using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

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

    protected override void OnEnable()
    {
        _bindings = World.Current.Bindings;
        _bindings.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_bindings != null) _bindings.Changed -= Refresh;
        _bindings = null;
    }

    void Refresh()
    {
        if (label == null || _bindings == null) return;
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
