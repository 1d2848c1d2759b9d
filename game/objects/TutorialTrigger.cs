/*
 * Keeps one saved seen flag per key: entering the volume while the flag reads 0 stores "1", then
 * hands the hint type to TutorialHints.Show. The object stays active after that contact; its next
 * OnEnable reads the flag and switches it off. Triggers with the same key share one showing.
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
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Shows a gesture hint the first time the character reaches it; a seen hint hides itself for good.</summary>
public class TutorialTrigger : Behaviour
{
    public string tutorialKey = "";
    public TutorialType type;
#pragma warning disable CS0169, IDE0051 // kept with the scene's other fields; nothing reads it
    bool teach;
#pragma warning restore CS0169, IDE0051

    int SeenFlag
    {
        get
        {
            var text = SavedValue.GetString(tutorialKey, "0");
            // Text that is not a whole number counts as 0, so the hint shows again.
            return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
        }
    }

    protected override void OnEnable()
    {
        if (SeenFlag == 1) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CourseTrigger.PlayerFor(other) == null) return;
        if (SeenFlag != 0) return;
        // Stored before the call, so a later contact stops at the check above, even if Show was
        // null.
        SavedValue.SetString(tutorialKey, "1");
        TutorialHints.Show?.Invoke(type);
    }
}
