/*
 * Keeps the shop's fixed texts as arrays of six and turns such an array into a label with one
 * child per language. Label builds the children and hands them to a LanguageLabel; Ribbon uses
 * Label for its title and then outlines the versions. The position in the array is what ties a
 * text to its language, from the array through the child's name to the LanguageLabel field, so the
 * order must be the same in all three.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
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

namespace Frostline.Content.Shop;

/// <summary>
/// The shop's texts that exist in the six label languages (English, Chinese, Korean, Japanese, Russian,
/// Spanish, in that order), and the builder of a label laid out once per language.
/// </summary>
public static class ShopTexts
{
    public static readonly string[] Options = ["OPTIONS", "设置", "설정", "設定", "НАСТРОЙКИ", "OPCIONES"];
    public static readonly string[] Music = ["Music", "音乐", "음악", "音楽", "Музыка", "Música"];
    public static readonly string[] Effects = ["Sound effects", "音效", "효과음", "効果音", "Звуки", "Efectos"];
    public static readonly string[] HomePage = ["HOME PAGE", "官方网站", "홈페이지", "ホームページ", "САЙТ ИГРЫ", "PÁGINA WEB"];
    public static readonly string[] Treasures = ["TREASURES", "宝藏", "보물", "お宝", "СОКРОВИЩА", "TESOROS"];
    public static readonly string[] Hunt = ["TODAY'S TREASURE HUNT", "今日寻宝", "오늘의 보물찾기", "今日の宝探し", "ОХОТА ЗА СОКРОВИЩАМИ", "BÚSQUEDA DEL DÍA"];
    public static readonly string[] DailyReward = ["DAILY REWARD", "每日奖励", "일일 보상", "デイリー報酬", "НАГРАДА ДНЯ", "PREMIO DIARIO"];
    /// <summary>
    /// Here each entry names its own language, so the text on show also tells which language is in
    /// use.
    /// </summary>
    public static readonly string[] Language = ["Language: English", "语言：中文", "언어: 한국어", "言語：日本語", "Язык: русский", "Idioma: español"];

    /// <summary>Six labels, one per language, of which the system language's is shown.</summary>
    public static LanguageLabel Label(Transform parent, string name, string[] texts, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center, bool bright = false)
    {
        // The holder alone carries the position; the six versions sit at its origin, so whichever
        // is shown appears in the same place.
        var holder = new GameObject(name, parent);
        holder.Transform.LocalPosition = new Vector3(position, 0f);
        var versions = new GameObject[6];
        // Six entries are read whatever the array's length: a shorter array throws here, and
        // entries past the sixth are ignored.
        for (int i = 0; i < 6; i++)
        {
            // With bright set, the color argument is not used, as Bright is not given one.
            var l = bright ? UiStyle.Bright(holder.Transform, ((LabelLanguage)i).ToString(), texts[i], Vector2.Zero, size, align)
                : UiStyle.Text(holder.Transform, ((LabelLanguage)i).ToString(), texts[i], Vector2.Zero, size, color, align);
            versions[i] = l.GameObject;
        }
        return holder.AddComponent<LanguageLabel>(ll =>
        {
            // Index by index, the versions go to their fields: texts[3], the Japanese text, became
            // versions[3] and lands in jpLabel.
            ll.enLabel = versions[0]; ll.cnLabel = versions[1]; ll.krLabel = versions[2];
            ll.jpLabel = versions[3]; ll.ruLabel = versions[4]; ll.spLabel = versions[5];
        });
    }

    /// <summary>A title ribbon whose text is a language label.</summary>
    public static void Ribbon(Transform parent, string[] texts, Vector2 position, float width)
    {
        // The ribbon gets an empty text of its own, because the words come from the language label
        // placed on it.
        var ribbon = UiStyle.Ribbon(parent, "", position, width);
        var title = Label(ribbon.Transform, "Title Text", texts, new Vector2(0f, 6f), 34f, UiStyle.Snow);
        // Each version is a separate label, so the outline is set on them one by one.
        foreach (var l in title.GameObject.GetComponentsInChildren<global::Frostline.Engine.UI.Label>(true))
            UiStyle.Outline(l, new Color(0.5f, 0.2f, 0.02f, 0.9f), 2.2f);
    }
}
