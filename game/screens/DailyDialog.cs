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

/// <summary>The daily reward dialog: each time it is shown it grants one daily gift, then shows and hides itself.</summary>
public class DailyDialog : Behaviour
{
    public GameObject? dialog;
    public Color fromColor = new(1f, 1f, 1f, 0f), toColor = Color.White;
    public Vector3 fromScale = new(0.3f, 0.3f, 1f), toScale = Vector3.One;

    protected override void OnEnable()
    {
        ConsumerItem.AddAmountById(ConsumerItem.DailyGiftId, 1);
        ShowDialog();
    }

    public void ShowDialog()
    {
        if (dialog == null) return;
        dialog.SetActive(true);
        DialogTweens.Play(dialog, fromColor, toColor, fromScale, toScale, 1f);
        StartCoroutine(DialogTweens.HideAfter(dialog, 3f, 1f, fromColor, toColor, fromScale, toScale));
    }


    /// <summary>Closes the dialog at once (its OK button); the gift was given when it opened.</summary>
    public void Close() => dialog?.SetActive(false);
}
