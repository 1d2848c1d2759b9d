using System.Numerics;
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

namespace Frostline.Content.Screens;

/// <summary>
/// The one winter look of every screen: its palette, its sprites by name, and builders for screens,
/// cards, dialogs, buttons, labels, counters and check boxes. Every screen is built from these, so a
/// change of look happens here.
/// </summary>
public static class UiStyle
{
    // ---- palette ----
    public static readonly Color Snow = new(1f, 1f, 1f);
    public static readonly Color Frost = new(0.92f, 0.96f, 1f);
    public static readonly Color Ice = new(0.36f, 0.75f, 0.97f);
    public static readonly Color DeepIce = new(0.16f, 0.48f, 0.84f);
    public static readonly Color Ink = new(0.06f, 0.17f, 0.33f);
    public static readonly Color SoftInk = new(0.24f, 0.36f, 0.52f);
    public static readonly Color Night = new(0.04f, 0.1f, 0.22f);
    public static readonly Color Gold = new(1f, 0.83f, 0.36f);
    public static readonly Color Ember = new(1f, 0.62f, 0.18f);
    public static readonly Color Berry = new(0.91f, 0.26f, 0.31f);
    public static readonly Color Pine = new(0.3f, 0.77f, 0.42f);
    public static readonly Color TextShadow = new(0.03f, 0.09f, 0.22f, 0.6f);

    // ---- sprites (the toolkit's by name, and the menus' own) ----
    public const string ButtonBlue = "button";
    public const string ButtonOrange = "button_orange";
    public const string ButtonGreen = "button_green";
    public const string ButtonGrey = "button_grey";
    /// <summary>The secondary button: back, close, leave.</summary>
    public const string ButtonSlate = WinterSprites.ButtonSlate;
    public const string RoundBlue = "button_round";
    public const string RoundOrange = "button_round_orange";
    public const string CrystalIcon = "icon_crystal";
    public const string PauseIcon = "icon_pause";
    public const string PlayIcon = "icon_play";
    public const string HeartIcon = "icon_heart";
    public const string StarIcon = "icon_star";
    public const string ChestIcon = "icon_chest";
    public const string TrophyIcon = "icon_trophy";
    public const string GiftIcon = "icon_gift";
    public const string GamepadIcon = WinterSprites.Gamepad;
    public const string LockIcon = WinterSprites.Lock;
    public const string HomeIcon = "icon_home";
    public const string RestartIcon = "icon_restart";
    public const string SettingsIcon = "icon_settings";
    public const string VideoIcon = "icon_video";
    public const string CloseIcon = "icon_close";
    public const string MagnetIcon = "icon_magnet";
    public const string ShieldIcon = "icon_shield";
    public const string Snowflake = "snowflake";
    public const string ArrowLeft = "arrow_left", ArrowRight = "arrow_right", ArrowUp = "arrow_up", ArrowDown = "arrow_down";
    public const string Glow = "glow";
    public const string Shadow = "shadow";

    /// <summary>Draws the menus' own sprites (once).</summary>
    public static void Register()
    {
        ScreenSprites.Register();
        CharacterIcons.Register();
    }

    /// <summary>The sprite of character <paramref name="index"/>'s icon; its grey twin adds "grey".</summary>
    public static string CharacterIcon(int index) => CharacterIcons.SpriteName(index);

    // ---- screens and cards ----

    /// <summary>A full-window screen (inactive unless <paramref name="active"/>); its children are placed from its centre.</summary>
    /// <remarks>
    /// The keyboard and pad move among the widgets of the screen shown last; a screen that only lays
    /// shared widgets over others (a common back button) passes <paramref name="focusScope"/> false.
    /// </remarks>
    public static GameObject Screen(Transform parent, string name, bool active = false, bool focusScope = true)
    {
        var go = new GameObject(name, parent, active);
        go.AddComponent<Widget>(w => w.Stretch = Stretch.Both);
        if (focusScope) go.AddComponent<FocusScope>();
        return go;
    }

    /// <summary>The widget the keyboard and pad focus lands on when <paramref name="screen"/> comes up.</summary>
    public static void FocusFirst(GameObject screen, Component widget)
    {
        var scope = screen.GetComponent<FocusScope>() ?? screen.AddComponent<FocusScope>();
        scope.DefaultFocus = widget.GameObject;
    }

    /// <summary>A screen that dims what lies beneath and takes every click: the ground of a dialog.</summary>
    public static GameObject Modal(Transform parent, string name, int layer, float dim = 0.55f)
    {
        var go = new GameObject(name, parent, false);
        go.AddComponent<Panel>(p => { p.Stretch = Stretch.Both; p.Layer = layer; p.BlocksPointer = true; });
        // A dialog opens on its default answer every time, whatever was pressed in it before.
        go.AddComponent<FocusScope>(f => f.RememberFocus = false);
        var shade = new GameObject("Dim", go.Transform).AddComponent<Sprite>(s =>
        {
            s.SpriteName = ScreenSprites.Dim;
            s.Type = SpriteType.Sliced;
            s.Stretch = Stretch.Both;
            s.Color = new Color(1f, 1f, 1f, dim);
        });
        shade.Depth = -10;
        return go;
    }

    /// <summary>A snow-capped card with a ribbon title; returns the card (children are placed from its centre).</summary>
    public static Sprite Card(Transform parent, string name, Vector2 position, Vector2 size, string? title = null)
    {
        var card = UiBuilder.Sprite(parent, name, ScreenSprites.Card, position, size, SpriteType.Sliced);
        // Snow lying on the card's top edge, in as many heaps as fit.
        int heaps = Math.Max(1, (int)MathF.Round((size.X - 40f) / 200f));
        float heapWidth = (size.X - 40f) / heaps;
        for (int i = 0; i < heaps; i++)
            UiBuilder.Sprite(card.Transform, "Snow " + i, ScreenSprites.SnowLumps,
                new Vector2(-size.X * 0.5f + 20f + heapWidth * (i + 0.5f), size.Y * 0.5f + 4f), new Vector2(heapWidth, 30f));
        if (title != null) Ribbon(card.Transform, title, new Vector2(0f, size.Y * 0.5f + 4f), MathF.Max(280f, title.Length * 24f + 120f));
        return card;
    }

    /// <summary>A dark glass card, for things shown over the running game.</summary>
    public static Sprite DarkCard(Transform parent, string name, Vector2 position, Vector2 size) =>
        UiBuilder.Sprite(parent, name, ScreenSprites.CardDark, position, size, SpriteType.Sliced);

    public static Sprite Ribbon(Transform parent, string text, Vector2 position, float width)
    {
        var ribbon = UiBuilder.Sprite(parent, "Ribbon", ScreenSprites.Ribbon, position, new Vector2(width, 70f), SpriteType.Sliced);
        var label = UiBuilder.Label(ribbon.Transform, "Title", text, new Vector2(0f, 6f), 34f, Snow);
        Outline(label, new Color(0.5f, 0.2f, 0.02f, 0.9f), 2.2f);
        return ribbon;
    }

    /// <summary>A subtle rounded band behind a row of a list.</summary>
    public static Sprite RowBand(Transform parent, string name, Vector2 position, Vector2 size) =>
        UiBuilder.Sprite(parent, name, ScreenSprites.Row, position, size, SpriteType.Sliced);

    // ---- labels ----

    public static Label Text(Transform parent, string name, string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center) =>
        UiBuilder.Label(parent, name, text, position, size, color, align);

    /// <summary>White text with a soft shadow, for text over the game or a coloured ground.</summary>
    public static Label Bright(Transform parent, string name, string text, Vector2 position, float size, TextAlign align = TextAlign.Center)
    {
        var l = UiBuilder.Label(parent, name, text, position, size, Snow, align);
        l.Effect = TextEffect.Shadow;
        l.EffectColor = TextShadow;
        l.EffectDistance = MathF.Max(1.5f, size * 0.06f);
        return l;
    }

    /// <summary>A large number or word with a dark outline, readable over any scenery.</summary>
    public static Label Big(Transform parent, string name, string text, Vector2 position, float size, Color? color = null)
    {
        var l = UiBuilder.Label(parent, name, text, position, size, color ?? Snow);
        Outline(l, new Color(0.04f, 0.12f, 0.3f, 0.92f), MathF.Max(2f, size * 0.055f));
        return l;
    }

    public static void Outline(Label l, Color color, float width)
    {
        l.Effect = TextEffect.Outline;
        l.EffectColor = color;
        l.EffectDistance = width;
    }

    // ---- buttons ----

    /// <summary>A wide button with a caption (and an icon) that calls <paramref name="function"/> on <paramref name="target"/>.</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, string caption, GameObject target, string function,
        string sprite = ButtonBlue, string? icon = null, float fontSize = 30f)
    {
        var b = UiBuilder.Button(parent, name, sprite, position, size, caption, "", function, icon, fontSize);
        b.TargetObject = target;
        return b;
    }

    /// <summary>A round button with an icon and, when given, a caption beneath it.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 position, float diameter, string icon, GameObject target, string function,
        string sprite = RoundBlue, string? caption = null)
    {
        var bg = UiBuilder.Sprite(parent, name, sprite, position, new Vector2(diameter, diameter));
        UiBuilder.Sprite(bg.Transform, "Icon", icon, new Vector2(0f, 3f), new Vector2(diameter * 0.56f, diameter * 0.56f));
        if (caption != null) Bright(bg.Transform, "Caption", caption, new Vector2(0f, -diameter * 0.5f - 16f), 20f);
        return bg.GameObject.AddComponent<Button>(b => { b.TargetObject = target; b.FunctionName = function; });
    }

    // ---- counters and check boxes ----

    /// <summary>A dark pill with an icon and a number; returns the number's label.</summary>
    public static Label Counter(Transform parent, string name, string icon, Vector2 position, float width, Vector2 anchor)
    {
        var pill = UiBuilder.Sprite(parent, name, ScreenSprites.CardDark, position, new Vector2(width, 60f), SpriteType.Sliced);
        pill.Anchor = anchor;
        pill.Pivot = anchor;
        UiBuilder.Sprite(pill.Transform, "Icon", icon, new Vector2(-width * 0.5f + 34f, 0f), new Vector2(50f, 50f));
        return Bright(pill.Transform, "Count", "0", new Vector2(-width * 0.5f + 66f, 1f), 34f, TextAlign.Left);
    }

    public static CheckBox Check(Transform parent, string name, Vector2 position, string caption, GameObject target, string function, Color? textColor = null) =>
        Bind(UiBuilder.CheckBox(parent, name, position, caption, textColor ?? Ink, "", function), target);

    static CheckBox Bind(CheckBox box, GameObject target)
    {
        box.TargetObject = target;
        return box;
    }

    public static Sprite Icon(Transform parent, string name, string sprite, Vector2 position, float size) =>
        UiBuilder.Sprite(parent, name, sprite, position, new Vector2(size, size));

    /// <summary>Hangs a widget from a point of its parent (a corner or an edge) with the same point of itself.</summary>
    public static T Pin<T>(T widget, Vector2 anchor) where T : Widget
    {
        widget.Anchor = anchor;
        widget.Pivot = anchor;
        return widget;
    }
}
