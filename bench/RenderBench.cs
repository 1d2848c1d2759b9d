/*
 * Runs the desktop host as a child process, forwards only its result lines and returns its exit
 * code. Without a display it returns 0 before looking for the host, so the default set of
 * benchmarks does not fail there.
 */
using System.Diagnostics;

namespace Frostline.Bench;

/// <summary>
/// The rendered frame time: starts the desktop host in its benchmark mode (600 primitives with fog
/// at 1280×720) and passes on what it prints. Needs a display; under CI use xvfb-run.
/// </summary>
sealed class RenderBench : IBenchCommand
{
    public string Name => "render";
    public string Description => "rendered frame time of 600 fogged primitives at 1280x720 (needs a display, e.g. xvfb-run)";

    public int Run(string[] args)
    {
        if (!BenchWindow.HasDisplay("render")) return 0;
        var host = Path.Combine(AppContext.BaseDirectory, "frostline.dll");
        if (!File.Exists(host))
        {
            Console.Error.WriteLine($"rendered frame: the desktop host is missing at {host}");
            return 1;
        }
        // The process id keeps runs going on at the same time out of each other's data folder.
        var data = Path.Combine(Path.GetTempPath(), $"frostline-render-bench-{Environment.ProcessId}");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // The host's path must come first, as dotnet takes it as the program to run; the caller's
        // extra arguments follow the fixed ones.
        foreach (var a in new[] { host, "--bench", "--mute", "--data-dir", data, "--width", "1280", "--height", "720" }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            string? line;
            // Reads until the child closes its output, and only then waits for exit; waiting first
            // could hang both once the pipe filled up.
            while ((line = p.StandardOutput.ReadLine()) != null)
                if (line.StartsWith("rendered frame", StringComparison.Ordinal)) Console.WriteLine(line);
            p.WaitForExit();
            if (p.ExitCode != 0) Console.Error.WriteLine($"rendered frame: the desktop host exited with {p.ExitCode}");
            return p.ExitCode;
        }
        finally
        {
            // A folder that was never created raises DirectoryNotFoundException, an IOException,
            // so it is ignored as well.
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
