using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A character's icon on the choose screen: owned characters can be picked (the shared marker moves
/// to the picked one), locked ones show grey and take no clicks.
/// </summary>
public class CharacterIcon : Behaviour
{
    public int index;
    public string id = "";
    public string spriteName = "";
    public Transform? chooseIcon;

    protected override void OnEnable()
    {
        bool unlocked = CharacterItem.GetUnlockedById(id) == 1;
        var sprite = GameObject.GetComponent<Sprite>();
        if (sprite != null) sprite.SpriteName = unlocked ? spriteName : spriteName + "grey";
        var touch = GameObject.GetComponent<TouchArea>();
        if (touch != null) touch.Enabled = unlocked;
        if (PersistValues.self != null && index == PersistValues.self.CharacterIndex) OnClick();
    }

    public void OnClick()
    {
        if (chooseIcon != null)
        {
            chooseIcon.LocalPosition = Transform.LocalPosition;
            chooseIcon.GameObject.SetActive(true);
        }
        if (PersistValues.self != null) PersistValues.self.CharacterIndex = index;
    }
}
