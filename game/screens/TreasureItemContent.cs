/*
 * SetContent copies the item's texts into whichever widgets are assigned and keeps no reference to
 * the item, so a later change needs another call.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Shows one treasure: its picture and its description.</summary>
public class TreasureItemContent : Behaviour
{
    public Sprite? iconSprite;
    public Label? amountLabel;
    public Label? contentLabel;

    public void SetContent(TreasureItem item)
    {
        if (iconSprite != null) iconSprite.SpriteName = item.imageName;
        if (contentLabel != null) contentLabel.Text = item.description;
        if (amountLabel != null) amountLabel.Text = "0";
    }
}
