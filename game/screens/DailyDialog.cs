using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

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
