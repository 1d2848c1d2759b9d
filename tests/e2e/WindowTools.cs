namespace Frostline.EndToEnd;

/// <summary>The programs the window suite drives the game with; what is missing on this machine.</summary>
public static class WindowTools
{
    static readonly string[] Needed = ["Xvfb", "xdotool", "import"];

    /// <summary>The missing programs, or null when the suite can run.</summary>
    public static string? Missing { get; } = Find();

    /// <summary>On CI a missing program fails the suite instead of skipping it (a skipped suite there would pass unseen).</summary>
    public static bool OnCi => Environment.GetEnvironmentVariable("CI") is { Length: > 0 } v && v != "0" && !v.Equals("false", StringComparison.OrdinalIgnoreCase);

    static string? Find()
    {
        if (!OperatingSystem.IsLinux()) return "a Linux desktop (X11)";
        var missing = Needed.Where(n => Which(n) == null).ToList();
        return missing.Count == 0 ? null : string.Join(", ", missing) + " (Debian: apt-get install xvfb xdotool imagemagick)";
    }

    public static string? Which(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
