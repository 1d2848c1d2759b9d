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

namespace Frostline.Content.Texts;

/// <summary>
/// Shows the self-closing tip in the system's language: the game hands the tip its English words
/// ("Play Failed!"), and the label shows their version from the next frame on.
/// </summary>
public sealed class TranslatedTip : Behaviour
{
    public Label? label;
    string shown = "";

    protected override void LateUpdate()
    {
        if (label == null || label.Text == shown) return;
        shown = GameTexts.Local(label.Text);
        label.Text = shown;
    }
}
