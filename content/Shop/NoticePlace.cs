using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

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
