using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// Lets the browser make an owned character the runner at once (the choose screen shows the same
/// choice); the runner already chosen says so instead.
/// </summary>
public sealed class BrowserSelect : Behaviour
{
    public CharacterPanel? panel;
    public GameObject? selectButton;
    public GameObject? chosenMark;

    protected override void LateUpdate()
    {
        var saved = PersistValues.self;
        if (panel == null || saved == null) return;
        bool chosen = saved.CharacterIndex == panel.CurrentIndex;
        selectButton?.SetActive(!chosen);
        chosenMark?.SetActive(chosen);
    }

    public void Select()
    {
        if (panel == null || PersistValues.self == null) return;
        int i = panel.CurrentIndex;
        if (i >= panel.characterDatas.Count || panel.characterDatas[i].Unlocked != 1) return;
        PersistValues.self.CharacterIndex = i;
    }
}
