using System.Text;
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
/// Every text of the layout in the six label languages, looked up by its English. A text with numbers in
/// it is found by its shape: "300 crystals" is the entry "{0} crystals" with 300 put back in.
/// The few texts that stay English everywhere are listed in <see cref="EnglishOnly"/> with the reason.
/// </summary>
public static partial class GameTexts
{
    /// <summary>The English text in <paramref name="language"/>; the English itself when it has no entry.</summary>
    public static string In(string english, LabelLanguage language)
    {
        if (language == LabelLanguage.english || string.IsNullOrEmpty(english)) return english;
        if (!TryShape(english, out var key, out var numbers) || !Table.TryGetValue(key, out var versions)) return english;
        int i = LanguageIndex(language);
        if (i < 0) return english;
        var text = versions[i];
        for (int n = 0; n < numbers.Count; n++) text = text.Replace("{" + n + "}", numbers[n]);
        return text;
    }

    /// <summary>
    /// <paramref name="template"/>, a text of the table with {0}, {1}, … in it, in <paramref name="language"/>
    /// with <paramref name="values"/> put in; values are put in after the lookup, so digits in them (a key 1) do no harm.
    /// </summary>
    public static string Fill(string template, LabelLanguage language, params string[] values)
    {
        var text = template;
        int i = LanguageIndex(language);
        if (i >= 0 && Table.TryGetValue(template, out var versions)) text = versions[i];
        for (int n = 0; n < values.Length; n++) text = text.Replace("{" + n + "}", values[n]);
        return text;
    }

    static int LanguageIndex(LabelLanguage language) => language switch
    {
        LabelLanguage.chinese => 0,
        LabelLanguage.korea => 1,
        LabelLanguage.japanese => 2,
        LabelLanguage.russia => 3,
        LabelLanguage.spain => 4,
        _ => -1,
    };

    /// <summary>The text in the system's language.</summary>
    public static string Local(string english) => In(english, LanguageLabel.Current);

    /// <summary>True when the text has its versions in the other five languages.</summary>
    public static bool Has(string english) => TryShape(english, out var key, out _) && Table.ContainsKey(key);

    /// <summary>Every version of every text of the table, English included (numbers left as {0}).</summary>
    public static IEnumerable<string> AllVersions() => Rows.SelectMany(r => r);

    /// <summary>Gives every label under <paramref name="root"/> whose text has versions its <see cref="TranslatedText"/>.</summary>
    public static void Attach(Transform root)
    {
        foreach (var label in root.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (!Has(label.Text) || label.GameObject.GetComponent<TranslatedText>() != null) continue;
            var english = label.Text;
            float size = label.FontSize;
            label.GameObject.AddComponent<TranslatedText>(t => { t.english = english; t.englishSize = size; });
        }
    }

    /// <summary>The text with each run of digits replaced by {0}, {1}, …, and the digits taken out.</summary>
    static bool TryShape(string text, out string key, out List<string> numbers)
    {
        numbers = new List<string>();
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (!char.IsAsciiDigit(text[i])) { sb.Append(text[i++]); continue; }
            int start = i;
            while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
            sb.Append('{').Append(numbers.Count).Append('}');
            numbers.Add(text[start..i]);
        }
        key = sb.ToString();
        return key.Length > 0;
    }
}
