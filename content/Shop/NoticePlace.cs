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

namespace Frostline.Content.Shop;

/// <summary>
/// Puts the crystals-earned notice where it hides nothing: beside the card, under the balance it adds to,
/// while the store's balance is shown (the crystal screen); above the card's corner elsewhere (the treasure
/// screen's goals).
/// </summary>
public sealed class NoticePlace : Behaviour
{
    public GameObject? notice;
    public GameObject? storeBalance;
    public Vector2 underBalance = new(488f, 190f);
    public Vector2 aboveCard = new(470f, 300f);

    protected override void LateUpdate()
    {
        if (notice == null || !notice.ActiveSelf) return;
        var at = storeBalance != null && storeBalance.ActiveInHierarchy ? underBalance : aboveCard;
        notice.Transform.LocalPosition = new Vector3(at, 0f);
    }
}
