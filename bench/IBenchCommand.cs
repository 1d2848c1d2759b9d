namespace Frostline.Bench;

/// <summary>
/// One benchmark subcommand. Any class in this assembly implementing it is found at start-up, so a
/// new subcommand is one file: `sealed class SoakBench : IBenchCommand { ... }`.
/// </summary>
public interface IBenchCommand
{
    /// <summary>The subcommand's name on the command line.</summary>
    string Name { get; }
    string Description { get; }
    /// <summary>Runs with the arguments after the name; returns the exit code.</summary>
    int Run(string[] args);
}
