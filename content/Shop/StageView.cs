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

namespace Frostline.Content.Shop;

/// <summary>
/// Shows the character stage (its camera and turntable) while the character browser is open, and lifts
/// the menus' dimming backdrop meanwhile so the model is seen in full colour.
/// </summary>
public sealed class StageView : Behaviour
{
    public GameObject? stage;
    public GameObject? backdrop;
    bool backdropWasOn;

    protected override void OnEnable()
    {
        stage?.SetActive(true);
        backdropWasOn = backdrop?.ActiveSelf ?? false;
        backdrop?.SetActive(false);
    }

    protected override void OnDisable()
    {
        stage?.SetActive(false);
        if (backdropWasOn && backdrop != null && backdrop.Transform.Parent?.GameObject.ActiveInHierarchy == true) backdrop.SetActive(true);
    }
}
