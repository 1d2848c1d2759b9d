using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>The browser card's portrait, story and position dots, following the character shown.</summary>
public sealed class CharacterCard : Behaviour
{
    public CharacterPanel? panel;
    public Sprite? portrait;
    public Label? story;
    public Sprite[] dots = [];

    protected override void LateUpdate()
    {
        if (panel == null) return;
        int i = panel.CurrentIndex;
        bool owned = i < panel.characterDatas.Count && panel.characterDatas[i].Unlocked == 1;
        if (portrait != null) portrait.SpriteName = CharacterIcons.SpriteName(i) + (owned ? "" : "grey");
        if (story != null && i < ShopCatalog.CharacterBlurbs.Length) story.Text = GameTexts.Local(ShopCatalog.CharacterBlurbs[i]);
        for (int k = 0; k < dots.Length; k++)
            dots[k].Color = k == i ? UiStyle.Gold : new Color(1f, 1f, 1f, 0.55f);
    }
}
