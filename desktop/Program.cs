namespace Frostline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostCommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options == null) return exitCode;
        // The course's autopilot plays the game scene (demos, screenshots, soak runs).
        if (options.Autoplay) Content.GameScene.Autoplay = true;
        return new DesktopHost(options).Run();
    }
}
