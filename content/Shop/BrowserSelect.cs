/*
 * Shows either the select button or the chosen mark for the character on view, and saves a new
 * choice when Select is called. LateUpdate compares the saved index with the panel's index on each
 * pass, so Select only has to write CharacterIndex and the display follows at the next LateUpdate.
 * Both methods return early while the panel or the saved values are missing.
 */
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
/// Lets the browser make an owned character the runner at once (the choose screen shows the same
/// choice); the runner already chosen says so instead.
/// </summary>
public sealed class BrowserSelect : Behaviour
{
    public CharacterPanel? panel;
    public GameObject? selectButton;
    public GameObject? chosenMark;

    protected override void LateUpdate()
    {
        var saved = PersistValues.self;
        if (panel == null || saved == null) return;
        bool chosen = saved.CharacterIndex == panel.CurrentIndex;
        selectButton?.SetActive(!chosen);
        chosenMark?.SetActive(chosen);
    }

    public void Select()
    {
        if (panel == null || PersistValues.self == null) return;
        int i = panel.CurrentIndex;
        // An index past the end of the list, or a character whose Unlocked is anything but 1,
        // leaves the saved choice as it was. The length test must come first, because it keeps the
        // indexer from throwing on a short or empty list.
        if (i >= panel.characterDatas.Count || panel.characterDatas[i].Unlocked != 1) return;
        PersistValues.self.CharacterIndex = i;
    }
}
