/*
 * Lays out its table on each opening and pays crystals from the video's callback. FreeGet only
 * asks for the video; the balance changes later, when OnVideo is called with ok true.
 */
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
using Frostline.Sdk;

namespace Frostline.Game.screens;

/// <summary>The crystal screen: free crystals for watching a video.</summary>
public class BuyCoinPanel : Behaviour
{
    /// <summary>
    /// The success tip in OnVideo spells out 250 in its own text, so a change here needs the same
    /// change there.
    /// </summary>
    public const int FreeAmount = 250;

    public Table? table;

    protected override void OnEnable() => table?.Reposition();

    public void FreeGet() => ZarvoSDK.ShowAdAndVideo(-1, OnVideo);

    void OnVideo(bool ok, PushType type, AdPlayResultCode code, int cdTime)
    {
        // A failed video leaves the balance as it was and shows only a tip.
        if (ok)
        {
            if (PersistValues.self != null) PersistValues.self.CryStal += FreeAmount;
            PanelManager.self?.ShowCommonTip("Get 250 CryStals", 0.7f);
            CrystalEarned.self?.ShowDialog(FreeAmount);
        }
        else PanelManager.self?.ShowCommonTip("Play Failed!", 0.7f);
    }
}
