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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>
/// A text laid out once per language: each time it is shown, only the version in the system's
/// language stays visible; any other language shows the English one.
/// </summary>
public class LanguageLabel : Behaviour
{
    public GameObject? enLabel, cnLabel, krLabel, jpLabel, ruLabel, spLabel;

    protected override void OnEnable()
    {
        foreach (var l in new[] { enLabel, cnLabel, krLabel, jpLabel, ruLabel, spLabel }) l?.SetActive(false);
        var shown = Current switch
        {
            LabelLanguage.chinese => cnLabel,
            LabelLanguage.japanese => jpLabel,
            LabelLanguage.korea => krLabel,
            LabelLanguage.russia => ruLabel,
            LabelLanguage.spain => spLabel,
            _ => enLabel,
        };
        (shown ?? enLabel)?.SetActive(true);
    }

    /// <summary>The label language of the system language.</summary>
    public static LabelLanguage Current => LanguageOf(Application.Language);

    /// <summary>
    /// The label language for a culture name such as "ru-RU", "zh-Hant-TW" or "ru_RU.UTF-8"; both Chinese
    /// scripts are Chinese, and anything unknown or empty is English.
    /// </summary>
    public static LabelLanguage LanguageOf(string? culture)
    {
        if (string.IsNullOrEmpty(culture)) return LabelLanguage.english;
        int end = culture.IndexOfAny(['-', '_', '.', '@']);
        var code = (end < 0 ? culture : culture[..end]).ToLowerInvariant();
        return code switch
        {
            "zh" or "chs" or "cht" => LabelLanguage.chinese,
            "ja" => LabelLanguage.japanese,
            "ko" => LabelLanguage.korea,
            "ru" => LabelLanguage.russia,
            "es" => LabelLanguage.spain,
            _ => LabelLanguage.english,
        };
    }
}
