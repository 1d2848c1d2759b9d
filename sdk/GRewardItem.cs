namespace Frostline.Sdk;

/// <summary>One reward or deduction sent by the server.</summary>
public sealed class GRewardItem
{
    public int itemId;
    public int count;
    /// <summary>The native kind number the item arrived with.</summary>
    public int typeId;
    public GRewardType type;

    public GRewardItem() { }

    public GRewardItem(int itemId, int count, int typeId, GRewardType type)
    {
        this.itemId = itemId;
        this.count = count;
        this.typeId = typeId;
        this.type = type;
    }

    public override string ToString() => $"GRewardItem[itemId={itemId}, count={count}, typeId={typeId}, type={type}]";
}
