namespace Frostline.Bench;

/// <summary>
/// `dotnet run -c Release --project bench [name] [args]`: runs one benchmark subcommand; with no
/// name, the default set: "engine", "prefs" and "render" (skipped without a display).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var commands = typeof(Program).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && !t.IsInterface && typeof(IBenchCommand).IsAssignableFrom(t))
            .Select(t => (IBenchCommand)Activator.CreateInstance(t)!)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();

        if (args.Length > 0 && args[0] is "-h" or "--help" or "help")
        {
            Console.WriteLine("usage: bench [command] [args]   (no command: engine, prefs, render)");
            foreach (var c in commands) Console.WriteLine($"  {c.Name,-10} {c.Description}");
            return 0;
        }

#if DEBUG
        Console.WriteLine("note: Debug build; run with -c Release for figures worth comparing.");
#endif
        if (args.Length == 0)
        {
            int rc = 0;
            foreach (var name in new[] { "engine", "prefs", "render" })
                rc |= commands.First(c => c.Name == name).Run([]);
            return rc;
        }

        var cmd = commands.FirstOrDefault(c => c.Name == args[0]);
        if (cmd == null)
        {
            Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Known: {string.Join(", ", commands.Select(c => c.Name))}.");
            return 1;
        }
        return cmd.Run(args[1..]);
    }
}
