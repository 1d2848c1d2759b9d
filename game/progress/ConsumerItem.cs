using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>A counted item used up at the start of a run (or, for id "00000", the crystal balance).</summary>
[Serializable]
public class ConsumerItem
{
    public const string AmountSuffix = "_amount";

    public const string ReviveId = "20006";
    public const string ColorCrystalId = "20007";
    public const string DoubleCrystalId = "20008";
    public const string DailyGiftId = "20010";

    public string id = "";
    public string name = "";
    public string description = "";
    public int price;
    public int quantity = 1;

    public int Amount
    {
        get => GetAmountById(id);
        set => SavedValue.SetInt(id, AmountSuffix, value);
    }

    /// <summary>Buys <see cref="quantity"/> items for <see cref="price"/>, saved together. False (nothing changed) when unaffordable.</summary>
    public bool TryBuy() => PersistValues.Transaction(() =>
    {
        if (PersistValues.Crystal < price) return false;
        PersistValues.Crystal -= price;
        AddAmountById(id, quantity);
        return true;
    });

    public static int GetAmountById(string _id) => SavedValue.GetInt(_id, AmountSuffix, 0);

    /// <summary>Adds to the count (a negative amount takes items away); raises no crystal event.</summary>
    public static void AddAmountById(string _id, int _amount)
    {
        var sum = (long)GetAmountById(_id) + _amount;
        SavedValue.SetInt(_id, AmountSuffix, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
    }
}
