/*
 * Shows the text given to init each time the object is activated, then counts down and deactivates
 * it, so init must run before activation.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A short message that closes itself after the time it was given.</summary>
public class CommonTipPanel : Behaviour
{
    public Label? TipLabel;
    string Tip = "";
    float DelayTime;
    float count_down;

    public void init(string tip, float t)
    {
        Tip = tip ?? "";
        // An infinite time would never count down; it becomes 0 and closes on the first update.
        DelayTime = float.IsFinite(t) ? t : 0f;
    }

    protected override void OnEnable()
    {
        if (TipLabel != null) TipLabel.Text = Tip;
        count_down = DelayTime;
    }

    protected override void Update()
    {
        if (count_down > 0f) count_down -= Time.DeltaTime;
        else GameObject.SetActive(false);
    }
}
