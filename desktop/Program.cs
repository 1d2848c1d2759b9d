using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        // A full blocking collection of the tens of thousands of pooled scene objects stalls a frame for
        // tens of milliseconds; this keeps the big ones in the background while the game runs.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        var options = HostCommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options == null) return exitCode;
        if (options.WriteIcon != null) return WindowIcon.WritePng(options.WriteIcon, 256);
        return new DesktopHost(options).Run();
    }
}
