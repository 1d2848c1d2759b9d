using System.Globalization;
using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>A treasure piece of the collection; once found it stays found.</summary>
[Serializable]
public class TreasureItem
{
    public const string CurTreasureKey = "current_treasure";
    public const int FirstId = 40001;
    public const int Count = 30;
    public const string MissingImage = "treasures_no";

    public string id = "";
    public string name = "";
    public string description = "";
    public string imageName = "";

    public int Unlocked => SavedValue.GetInt(id, CharacterItem.UnlockedSuffix, 0);

    public static int CurTreasure
    {
        get => SavedValue.GetInt(CurTreasureKey, 0);
        set => SavedValue.SetInt(CurTreasureKey, value);
    }

    /// <summary>Marks a piece found; a newly found piece raises the counter and passes the collection codes.</summary>
    public static void SetUnlockById(string _id)
    {
        if (SavedValue.GetInt(_id, CharacterItem.UnlockedSuffix, 0) == 1) return;
        int c = MarkFound(_id);
        if (c >= 5) AchievementHook.Pass("nU");
        if (c >= 15) AchievementHook.Pass("nr");
        if (c >= 30) AchievementHook.Pass("nM");
        if (c >= 50) AchievementHook.Pass("ne");
    }

    // Apart from SetUnlockById so that a piece already found (every crystal that is also a piece) makes no closure.
    static int MarkFound(string id)
    {
        int c = CurTreasure + 1;
        PersistValues.Transaction(() =>
        {
            SavedValue.SetInt(id, CharacterItem.UnlockedSuffix, 1);
            CurTreasure = c;
        });
        return c;
    }

    /// <summary>Id of treasure number n (1 to 30).</summary>
    public static string IdOf(int n) => (FirstId + n - 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Picture of treasure number n: treasures01 to treasures30.</summary>
    public static string ImageOf(int n) => "treasures" + n.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>Pool tag of treasure number n on the road: item 01 to item 30.</summary>
    public static string PoolTagOf(int n) => "item " + n.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The thirty pieces in collection order, with ids and pictures (display texts come from the scene).</summary>
    public static List<TreasureItem> Catalogue()
    {
        var list = new List<TreasureItem>(Count);
        for (int n = 1; n <= Count; n++) list.Add(new TreasureItem { id = IdOf(n), imageName = ImageOf(n) });
        return list;
    }

    /// <summary>Pictures for the collection's slots: found pieces packed at the front in list order, then the placeholder.</summary>
    public static string[] CollectionImages(IReadOnlyList<TreasureItem> treasures, int slotCount)
    {
        var images = new string[Math.Max(0, slotCount)];
        int k = 0;
        foreach (var t in treasures)
            if (k < images.Length && t.Unlocked == 1) images[k++] = t.imageName;
        for (; k < images.Length; k++) images[k] = MissingImage;
        return images;
    }
}
