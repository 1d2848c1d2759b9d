namespace Frostline.Engine;

public enum GridArrangement
{
    /// <summary>Fill a row left to right, then the next row below.</summary>
    Horizontal,
    /// <summary>Fill a column top to bottom, then the next column to the right.</summary>
    Vertical,
}
