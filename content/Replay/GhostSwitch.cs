/*
 * Ties a check box to the saved ghost setting. The stored preference is the only state: On reads
 * it, OnEnable copies it to the box, and OnGhostChecked writes the player's choice back.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Replay;

/// <summary>The options screen's switch for the ghost: the best run's runner racing along, off unless the player turns it on.</summary>
public sealed class GhostSwitch : Behaviour
{
    public const string Key = "replay_ghost";
    public static readonly string[] Caption = ["Race the ghost of my best run", "与最佳奔跑的幽灵赛跑", "최고 기록 고스트와 경주", "ベストランのゴーストと競走", "Бег с призраком лучшего забега", "Correr contra mi mejor carrera"];

    /// <summary>
    /// May be null, in which case OnEnable does nothing.
    /// </summary>
    public CheckBox? box;

    /// <summary>
    /// Read afresh on each call. A missing entry counts as 0, so the ghost starts off.
    /// </summary>
    public static bool On => Preferences.GetInt(Key, 0) != 0;

    /// <summary>
    /// Refreshes the box whenever the switch is enabled, without notifying, so showing the saved
    /// value is not treated as a new choice.
    /// </summary>
    protected override void OnEnable() => box?.Set(On, notify: false);

    public void OnGhostChecked(bool on) => Preferences.SetInt(Key, on ? 1 : 0);
}
