namespace Frostline.Game;

/// <summary>One possible content of a chest with its relative weight.</summary>
[Serializable]
public class ChestItem
{
    public string id = "";
    public int probability;
    public int amount;
}
