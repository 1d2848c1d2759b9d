using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Shows before a press whether a buy button can be afforded: a green button and a dark price when it
/// can, a grey button and a red price when it cannot (pressing it then opens the warning).
/// </summary>
public sealed class AffordLook : Behaviour
{
    public Func<int?> price = () => null;
    public Sprite? button;
    public Label? priceLabel;
    public string affordSprite = UiStyle.ButtonGreen;
    public string shortSprite = UiStyle.ButtonGrey;
    public Color priceColor = UiStyle.Ink;
    float next;

    public bool Affordable { get; private set; }

    protected override void OnEnable()
    {
        next = 0f;
        Refresh();
    }

    protected override void Update()
    {
        next -= Time.UnscaledDeltaTime;
        if (next > 0f) return;
        next = 0.1f;
        Refresh();
    }

    public void Refresh()
    {
        var p = price();
        Affordable = p == null || PersistValues.Crystal >= p.Value;
        if (button != null) button.SpriteName = Affordable ? affordSprite : shortSprite;
        if (priceLabel != null) priceLabel.Color = Affordable ? priceColor : UiStyle.Berry;
    }
}
