using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>The process's exit codes (listed in the README).</summary>
public static class ExitCodes
{
    public const int Fine = 0;
    public const int BadCommandLine = 1;
    public const int NoWindow = 2;
    public const int BlankFrame = 3;
    public const int DataFolderInUse = 4;
}
