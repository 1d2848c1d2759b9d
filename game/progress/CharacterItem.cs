using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>A character of the shop, bought once and owned for good.</summary>
[Serializable]
public class CharacterItem
{
    public const string UnlockedSuffix = "_unlocked";
    public const string CurUnlockedCharacterKey = "current_unlocked_character";

    public string id = "";
    public string name = "";
    public int price;

    public int Unlocked => GetUnlockedById(id);

    public bool CanUnlock => PersistValues.Crystal >= price;

    /// <summary>Buys the character: takes the price and marks it owned, saved together. False (nothing changed) when owned or unaffordable.</summary>
    public bool TryBuy() => PersistValues.Transaction(() =>
    {
        if (Unlocked == 1 || !CanUnlock) return false;
        PersistValues.Crystal -= price;
        SetUnlockedById(id);
        return true;
    });

    public static int GetUnlockedById(string _id) => SavedValue.GetInt(_id, UnlockedSuffix, 0);

    /// <summary>Marks the character owned; an owned character changes nothing, not even the counter.</summary>
    public static void SetUnlockedById(string _id) => PersistValues.Transaction(() =>
    {
        if (GetUnlockedById(_id) == 1) return;
        SavedValue.SetInt(_id, UnlockedSuffix, 1);
        CurUnlockedCharacter += 1;
    });

    public static int CurUnlockedCharacter
    {
        get => SavedValue.GetInt(CurUnlockedCharacterKey, 0);
        set => SavedValue.SetInt(CurUnlockedCharacterKey, value);
    }
}
