namespace Frostline.Native;

/// <summary>What came of reading a file of the data folder.</summary>
public enum DataFileState
{
    Read,
    Missing,
    TooLarge,
    Unreadable,
}
