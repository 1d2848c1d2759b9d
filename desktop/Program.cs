namespace Frostline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // --autoplay lets the course's autopilot play the game scene (demos, screenshots).
        if (args.Contains("--autoplay"))
        {
            Content.GameScene.Autoplay = true;
            args = args.Where(a => a != "--autoplay").ToArray();
        }
        var options = HostCommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options == null) return exitCode;
        return new DesktopHost(options).Run();
    }
}
