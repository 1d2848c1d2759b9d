using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Shows one of its characters at a time, the first each time it is shown.</summary>
public class CharacterGrid : Behaviour
{
    public GameObject[] characters = [];
    int curCharacterIdx;

    protected override void OnEnable()
    {
        curCharacterIdx = 0;
        UpdateCharacter();
    }

    public void UpdateCharacter()
    {
        for (int i = 0; i < characters.Length; i++)
            if (characters[i] != null) characters[i].SetActive(i == curCharacterIdx);
    }
}
