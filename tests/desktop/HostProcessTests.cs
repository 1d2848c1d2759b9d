using System.Diagnostics;
using Frostline.Desktop;
using Frostline.Engine;
using Frostline.Store;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Frostline.Tests.Desktop;

/// <summary>The game's program started as its own process: how it leaves when it cannot or must not run.</summary>
[Collection(SerialTests.Name)]
public sealed class HostProcessTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "frostline-host-" + Guid.NewGuid().ToString("N"));

    public HostProcessTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    static string GameDll => Path.Combine(AppContext.BaseDirectory, "frostline.dll");

    static ProcessStartInfo Game(IDictionary<string, string?> env, params string[] args)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        var psi = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env)
        {
            if (v == null) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        return psi;
    }

    static (int Exit, string Out, string Err) RunToEnd(ProcessStartInfo psi, int seconds = 60)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit: " + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]
    public void WithoutADisplayTheGameSaysSoAndExitsWithTwoInsteadOfCrashing(string? display)
    {
        var (exit, _, err) = RunToEnd(Game(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--data-dir", _folder, "--frames", "5"));
        Assert.Equal(ExitCodes.NoWindow, exit);
        Assert.Contains("No display", err);
        Assert.DoesNotContain("Segmentation", err);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndExitsWithItsOwnCode()
    {
        using var held = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(held);
        var (exit, _, err) = RunToEnd(Game(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", _folder, "--frames", "5"));
        Assert.Equal(ExitCodes.DataFolderInUse, exit);
        Assert.Contains("already running", err);
        Assert.False(File.Exists(Path.Combine(_folder, SqlitePreferenceStore.FileName)), "the second game must not touch the saved data");

        // Once the first one is gone, the folder is free again.
        held!.Dispose();
        using var again = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockThatCannotBeTakenInAWritableFolderStopsTheGameAndSaysWhatToRemove()
    {
        var lockPath = Path.Combine(_folder, DataFolderLock.FileName);
        Directory.CreateDirectory(lockPath); // a folder where the lock file should be
        Assert.Null(DataFolderLock.TryAcquire(_folder, out var refused));
        Assert.Contains("Remove '" + lockPath + "'", refused);

        var (exit, _, err) = RunToEnd(Game(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", _folder, "--frames", "5"));
        Assert.Equal(ExitCodes.DataFolderInUse, exit);
        Assert.Contains("is a folder, not a file", err);
        Assert.Contains("Remove '" + lockPath + "'", err);
        Assert.False(File.Exists(Path.Combine(_folder, SqlitePreferenceStore.FileName)), "a game without its lock must not touch the saved data");

        // A named pipe there is refused alike, and never opened (that would block).
        Directory.Delete(lockPath);
        if (!Native.DataFolderFaultTests.MakePipe(lockPath)) return;
        Assert.Null(DataFolderLock.TryAcquire(_folder, out refused));
        Assert.Contains("is a named pipe", refused);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsACommandLineError()
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "x");
        var (exit, _, err) = RunToEnd(Game(new Dictionary<string, string?>(), "--data-dir", file, "--frames", "5"));
        Assert.Equal(ExitCodes.BadCommandLine, exit);
        Assert.Contains("is a file, not a folder", err);
        Assert.DoesNotContain("already exists", err);
    }

    [Fact]
    public async Task TermAndIntEndTheGameNormallyWithItsDataSaved()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run"), "needs xvfb-run for a virtual display");
        foreach (var signal in new[] { "TERM", "INT" })
        {
            var folder = Path.Combine(_folder, signal);
            var psi = new ProcessStartInfo("/usr/bin/xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24" }) psi.ArgumentList.Add(a);
            var game = Game(new Dictionary<string, string?>(), "--data-dir", folder, "--mute", "--width", "640", "--height", "480");
            psi.ArgumentList.Add(game.FileName);
            foreach (var a in game.ArgumentList) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
            try
            {
                // The game is running once it has installed the native services; give it a few frames more.
                var deadline = DateTime.UtcNow.AddSeconds(60);
                string? line;
                while ((line = p.StandardOutput.ReadLine()) != null && !line.Contains("Native services installed") && DateTime.UtcNow < deadline) { }
                Assert.NotNull(line);
                Thread.Sleep(1500);
                var game2 = Process.GetProcesses().Where(x => x.ProcessName is "dotnet" or "frostline")
                    .FirstOrDefault(x => CommandLineOf(x.Id).Contains(folder, StringComparison.Ordinal));
                Assert.NotNull(game2);
                using (var kill = Process.Start("kill", ["-" + signal, game2!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
                // A signal that comes while the scene still loads is acted on at the first frame; on a
                // machine busy with other builds the load and the shutdown can take well over half a minute.
                var signalled = Stopwatch.StartNew();
                Assert.True(p.WaitForExit(120_000), $"the game did not end within {signalled.Elapsed.TotalSeconds:0} s after SIG{signal}");
                _ = p.StandardOutput.ReadToEnd();
                Assert.True(p.ExitCode == 0, $"SIG{signal}: exit {p.ExitCode}: {await err}");
            }
            finally
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
            }
            using var store = SqlitePreferenceStore.InFolder(folder);
            Assert.NotEmpty(store.Keys);
        }
    }

    [Fact]
    public void TheConsoleShowsOnlyTheGamesOwnLinesWhileTheSoundDeviceOpens()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/xvfb-run")) return; // needs a virtual display
        var psi = new ProcessStartInfo("/usr/bin/xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24" }) psi.ArgumentList.Add(a);
        // Not muted: the device is opened, or found missing, as on a player's machine.
        var game = Game(new Dictionary<string, string?>(), "--data-dir", _folder, "--frames", "20", "--width", "640", "--height", "480");
        psi.ArgumentList.Add(game.FileName);
        foreach (var a in game.ArgumentList) psi.ArgumentList.Add(a);
        // That variable asks for the libraries' own messages.
        psi.Environment.Remove("FROSTLINE_RAYLIB_LOG");
        var (exit, output, error) = RunToEnd(psi, 120);
        Assert.Equal(0, exit);
        var console = output + error;
        Assert.DoesNotContain("ALSA lib", console);
        Assert.DoesNotContain("AUDIO:", console);
    }

    static string CommandLineOf(int pid)
    {
        try { return File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' '); }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }
}
