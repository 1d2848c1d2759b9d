/*
 * Redraws the card from the panel's CurrentIndex in LateUpdate, so nothing has to notify it when
 * the character changes or is bought. Without a panel it does nothing, and a missing portrait or
 * story label is skipped on its own.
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

/// <summary>The browser card's portrait, story and position dots, following the character shown.</summary>
public sealed class CharacterCard : Behaviour
{
    public CharacterPanel? panel;
    public Sprite? portrait;
    public Label? story;
    public Sprite[] dots = [];

    protected override void LateUpdate()
    {
        if (panel == null) return;
        int i = panel.CurrentIndex;
        // An index beyond the data counts as not owned, so the grey portrait is used instead of
        // the indexer throwing.
        bool owned = i < panel.characterDatas.Count && panel.characterDatas[i].Unlocked == 1;
        // The locked look is a separate sprite whose name is the normal one plus "grey", so each
        // portrait name needs both variants.
        if (portrait != null) portrait.SpriteName = CharacterIcons.SpriteName(i) + (owned ? "" : "grey");
        // A character without a blurb leaves the previous story standing.
        if (story != null && i < ShopCatalog.CharacterBlurbs.Length) story.Text = GameTexts.Local(ShopCatalog.CharacterBlurbs[i]);
        for (int k = 0; k < dots.Length; k++)
            dots[k].Color = k == i ? UiStyle.Gold : new Color(1f, 1f, 1f, 0.55f);
    }
}
