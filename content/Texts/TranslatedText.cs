using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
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

namespace Frostline.Content.Texts;

/// <summary>
/// A label of the layout shown in the system's language: each time it comes up it shows the version of
/// its English text in that language (as the shop's six-label texts do), unless a screen has since
/// written a text of its own into it. A version wider than the English one is set smaller so it
/// stays inside the button or card that was laid out for the English.
/// </summary>
public sealed class TranslatedText : Behaviour
{
    public string english = "";
    public float englishSize;
    string? written;

    protected override void OnEnable()
    {
        var label = GameObject.GetComponent<Label>();
        if (label == null) return;
        // A screen that wrote its own text (a name, a count) keeps it.
        if (label.Text != english && label.Text != written) return;
        var lang = LanguageLabel.Current;
        var text = GameTexts.In(english, lang);
        label.FontSize = englishSize;
        label.Text = text;
        written = text;
        if (lang == LabelLanguage.english || label.WrapWidth > 0f) return;
        float englishWidth = Widest(english, englishSize), holder = Room(label);
        float room = holder > 0f ? MathF.Max(holder, englishWidth) : englishWidth * 1.1f + 12f;
        float mine = Widest(text, englishSize);
        if (mine > room) label.FontSize = MathF.Max(englishSize * 0.6f, englishSize * room / mine);
    }

    /// <summary>
    /// How wide the label may be inside the button or card that holds it, up to the nearest picture beside
    /// it on its line (a button's icon); 0 when nothing holds it.
    /// </summary>
    static float Room(Label label)
    {
        var parentObject = label.Transform.Parent?.GameObject;
        var parent = parentObject?.GetComponent<Widget>();
        var centre = new System.Numerics.Vector2(0.5f, 0.5f);
        if (parent == null || !parent.HasExplicitSize || label.Anchor != centre) return 0f;
        var at = label.Transform.LocalPosition;
        float left = -parent.Size.X * 0.5f, right = parent.Size.X * 0.5f;
        var siblings = parentObject!.Transform;
        for (int i = 0; i < siblings.ChildCount; i++)
        {
            var w = siblings.GetChild(i).GameObject.GetComponent<Widget>();
            if (w == null || w == label || w is Label || !w.HasExplicitSize || w.Anchor != centre || !w.GameObject.ActiveSelf) continue;
            var p = w.Transform.LocalPosition;
            float half = w.Size.X * 0.5f;
            if (MathF.Abs(p.Y - at.Y) > (w.Size.Y + label.FontSize) * 0.5f) continue;
            // A band or card behind the text is not beside it.
            if (p.X - half < at.X && at.X < p.X + half) continue;
            if (p.X < at.X) left = MathF.Max(left, p.X + half);
            else right = MathF.Min(right, p.X - half);
        }
        const float margin = 10f;
        return label.Alignment switch
        {
            TextAlign.Left => right - at.X - margin,
            TextAlign.Right => at.X - left - margin,
            _ => 2f * (MathF.Min(right - at.X, at.X - left) - margin),
        };
    }

    static float Widest(string text, float size)
    {
        float w = 0f;
        foreach (var line in text.Split('\n')) w = MathF.Max(w, UiText.Measurer.MeasureWidth(line, size));
        return w;
    }
}
