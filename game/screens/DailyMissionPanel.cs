/*
 * Presents the treasure hunt's targets and progress, read from DailyOnLine at each showing. While
 * alive, the panel registers its ShowDialog as a static callback on MissionDialog, so other code
 * can raise it without a reference to the panel. Every showing restarts the timed hide.
 */
using System.Globalization;
using System.Numerics;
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
/// The day's treasure hunt dialog: the three pictures and which are found, shown at run start and each
/// time a treasure advances the hunt, until the day's reward has been given.
/// </summary>
public class DailyMissionPanel : Behaviour
{
    public static DailyMissionPanel? self;

    public GameObject? dialog;
    public Sprite?[] treasureSprites = new Sprite?[3];
    public GameObject?[] completeSprites = new GameObject?[3];
    public Color fromColor = new(1f, 1f, 1f, 0f), toColor = Color.White;
    public Vector3 fromScale = new(0.3f, 0.3f, 1f), toScale = Vector3.One;
    Routine? hiding;

    protected override void Awake()
    {
        self = this;
        MissionDialog.ShowDialog = ShowDialog;
    }

    protected override void OnDestroy()
    {
        // A replaced instance leaves both statics alone, since they now belong to its successor.
        // The current one clears the callback too, so that it cannot call into a destroyed panel.
        if (self != this) return;
        self = null;
        MissionDialog.ShowDialog = null;
    }

    public void ShowDialog()
    {
        var daily = DailyOnLine.self;
        // FailPanel sets FirstPlayToday to 0 when it brings up the reward, which silences this
        // dialog from then on.
        if (daily == null || daily.FirstPlayToday == 0 || dialog == null) return;
        dialog.SetActive(true);
        int[] targets = [daily.DailyMissionIndex1, daily.DailyMissionIndex2, daily.DailyMissionIndex3];
        for (int i = 0; i < 3; i++)
            if (i < treasureSprites.Length && treasureSprites[i] != null)
                treasureSprites[i]!.SpriteName = "treasures" + targets[i].ToString("D2", CultureInfo.InvariantCulture);
        int c = daily.DailyMissionComplete;
        // Progress is compared with rising thresholds, not counted one per picture: 1 marks the
        // first, 3 to 6 the first two, 7 all three. FailPanel uses the same "> 6" test to give the
        // reward, so keep the two in step.
        Mark(0, c >= 1);
        Mark(1, c >= 3);
        Mark(2, c > 6);
        DialogTweens.Play(dialog, fromColor, toColor, fromScale, toScale, 0.5f);
        // Stops the earlier countdown, so a treasure found while the dialog is up gives it a full
        // new showing.
        StopCoroutine(hiding);
        hiding = StartCoroutine(DialogTweens.HideAfter(dialog, 2f, 0.5f, fromColor, toColor, fromScale, toScale));
    }

    void Mark(int i, bool found)
    {
        if (i < completeSprites.Length) completeSprites[i]?.SetActive(found);
    }

}
