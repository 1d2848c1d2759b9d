namespace Frostline.Game;

/// <summary>A named record with no saved state.</summary>
[Serializable]
public class GeneralItem
{
    public string id = "";
    public string name = "";
    public string description = "";
}
