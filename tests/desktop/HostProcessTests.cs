/*
 * Runs the built game as a child process and judges it from outside: by its exit code, its console
 * output and what it leaves in its data folder. Game builds the start information and RunToEnd
 * runs it to its end with both output streams drained. The two tests that need a window put
 * xvfb-run in front of the same command line, and the quit test drives the process itself because
 * it must act while the game runs. That test also swaps the static Preferences.Store to read the
 * saved data back, so the class sits in a shared xUnit collection, whose tests do not run in
 * parallel with one another.
 */
using System.Diagnostics;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Store;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Frostline.Tests.desktop;

/// <summary>The game's program started as its own process: how it leaves when it cannot or must not run.</summary>
[Collection(SerialTests.Name)]
public sealed class HostProcessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random part gives every theory row
    /// its own data folder and lock file.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "frostline-host-" + Guid.NewGuid().ToString("N"));

    public HostProcessTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Pooled SQLite connections keep the database file open after they are disposed; on
        // Windows an open file would stop the delete below.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    static string GameDll => Path.Combine(AppContext.BaseDirectory, "frostline.dll");

    /// <summary>
    /// Only prepares the process. The child inherits this process's environment, changed by env: a
    /// null value removes a variable, any other value sets it.
    /// </summary>
    static ProcessStartInfo Game(IDictionary<string, string?> env, params string[] args)
    {
        // The dotnet command sets this variable to its own path, so the game runs on the same host
        // as the tests. If it is unset, empty or names no existing file, "dotnet" is looked up on
        // the PATH.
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

    /// <summary>
    /// Both streams are read from the start, before the wait: a child that fills a pipe nobody
    /// reads blocks in its write and would never exit.
    /// </summary>
    static (int Exit, string Out, string Err) RunToEnd(ProcessStartInfo psi, int seconds = 60)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000))
        {
            // The kill has to come before Result is read, since the reads finish only when the
            // child's ends of the pipes are closed.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit: " + stdout.Result + stderr.Result);
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The null row removes DISPLAY altogether; the other names a display number on which no server
    /// is expected. WAYLAND_DISPLAY is removed in both, so a desktop session around the tests
    /// cannot supply a window.
    /// </summary>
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

    /// <summary>
    /// This process plays the first game by holding the lock while the child starts. DISPLAY is
    /// removed too, yet the expected code is DataFolderInUse and not NoWindow, so the lock must be
    /// refused before the missing display is noticed.
    /// </summary>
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
        // The lock is taken anew in this process to show that Dispose released it. The using on
        // held disposes it a second time at the end of the test, so Dispose has to stand being
        // called twice.
        using var again = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALockThatCannotBeTakenInAWritableFolderStopsTheGameAndSaysWhatToRemove()
    {
        var lockPath = Path.Combine(_folder, DataFolderLock.FileName);
        Directory.CreateDirectory(lockPath); // a folder where the lock file should be
        // This overload also hands back the reason for the refusal. The same wording is then
        // expected on the child's error stream, so the player gets the full path to remove.
        Assert.Null(DataFolderLock.TryAcquire(_folder, out var refused));
        Assert.Contains("Remove '" + lockPath + "'", refused);

        var (exit, _, err) = RunToEnd(Game(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", _folder, "--frames", "5"));
        Assert.Equal(ExitCodes.DataFolderInUse, exit);
        Assert.Contains("is a folder, not a file", err);
        Assert.Contains("Remove '" + lockPath + "'", err);
        Assert.False(File.Exists(Path.Combine(_folder, SqlitePreferenceStore.FileName)), "a game without its lock must not touch the saved data");

        // A named pipe there is refused alike, and never opened (that would block).
        Directory.Delete(lockPath);
        // Where no pipe can be made the test ends here as passed, with the folder case already
        // checked. The folder had to go first, as both use the same path.
        if (!global::Frostline.Tests.native.DataFolderFaultTests.MakePipe(lockPath)) return;
        Assert.Null(DataFolderLock.TryAcquire(_folder, out refused));
        Assert.Contains("is a named pipe", refused);
    }

    /// <summary>
    /// The path exists but is a plain file, so it can be neither opened nor created as a folder.
    /// The last assertion keeps out the "already exists" wording of .NET's own exception for
    /// creating a directory over a file.
    /// </summary>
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

    /// <summary>
    /// The window's close button (a WM_DELETE_WINDOW request), SIGTERM and SIGINT during an autopilot run:
    /// the game ends with 0 and the run is saved as its death would have saved it.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task AQuitRequestDuringARunEndsTheGameNormallyWithTheRunSaved(string request)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run"), "needs xvfb-run for a virtual display");
        // The request's name makes a separate subfolder. Its path holds the random part of
        // _folder, which is what later identifies the game among the running processes.
        var folder = Path.Combine(_folder, request);
        var psi = new ProcessStartInfo("/usr/bin/xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -a xvfb-run picks a free display number, so parallel runs do not collide; -s passes
        // the screen setup to Xvfb, the same 640 by 480 that the game is given as its window size.
        foreach (var a in new[] { "-a", "-s", "-screen 0 640x480x24" }) psi.ArgumentList.Add(a);
        // A test run started in the background (`dotnet test &`) passes SIGINT on as ignored, which a
        // program cannot take back; a shell's Ctrl+C reaches a game started in the foreground.
        if (request == "INT") foreach (var a in new[] { "/usr/bin/env", "--default-signal=INT" }) psi.ArgumentList.Add(a);
        // Only the file name and the arguments are taken over from this start information.
        // Variables put in its dictionary would not reach the game; they would have to be set on
        // psi.
        var game = Game(new Dictionary<string, string?>(), "--data-dir", folder, "--mute", "--autoplay", "--width", "640", "--height", "480");
        psi.ArgumentList.Add(game.FileName);
        foreach (var a in game.ArgumentList) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        try
        {
            // The autopilot is on the choose screen once it asks for that screen's advertisement; it then
            // plays, and a few seconds later the run is under way.
            var deadline = DateTime.UtcNow.AddSeconds(90);
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null && !line.Contains("ShowAdAndVideo >>> 2") && DateTime.UtcNow < deadline) { }
            // A null line means the output ended, so the game was gone before it reached the
            // choose screen.
            Assert.NotNull(line);
            // The rest of the output has to be drained in the background, or a full pipe would
            // stall the game. It can start only now, because a StreamReader allows one read at a
            // time.
            var output = p.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
            Thread.Sleep(12_000);
            // The process p is the xvfb-run script, so the game has to be looked up to receive the
            // signal itself. The script's command line holds the folder as well; the filter on the
            // process name keeps it out.
            var gameProcess = Process.GetProcesses().Where(x => x.ProcessName is "dotnet" or "frostline")
                .FirstOrDefault(x => CommandLineOf(x.Id).Contains(folder, StringComparison.Ordinal));
            Assert.NotNull(gameProcess);
            // xvfb-run chose the display and its key file, so both are read from the game's
            // environment and not from this process's. The count of 1 means that exactly one
            // window with the title was asked.
            if (request == "close")
                Assert.Equal(1, X11CloseRequest.Send(EnvironmentOf(gameProcess!.Id, "DISPLAY") ?? "", EnvironmentOf(gameProcess.Id, "XAUTHORITY"), "Frostline"));
            else
                using (var kill = Process.Start("kill", ["-" + request, gameProcess!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
            // On a machine busy with other builds the shutdown can take a while.
            var asked = Stopwatch.StartNew();
            Assert.True(p.WaitForExit(120_000), $"the game did not end within {asked.Elapsed.TotalSeconds:0} s after the {request} request");
            _ = await output;
            // xvfb-run ends with the exit status of the command it ran, so this is the game's own
            // code.
            Assert.True(p.ExitCode == 0, $"{request}: exit {p.ExitCode}: {await err}");
        }
        finally
        {
            // Reached with a live process only when a step above failed; killing the whole tree
            // takes the virtual display and the game along with the script.
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }

        // SavedValue reads through the static store, so it is pointed at the folder of the
        // finished game and put back in the finally block, whatever the assertion does.
        var before = Preferences.Store;
        Preferences.Store = SqlitePreferenceStore.InFolder(folder);
        try
        {
            // The default of 0 stands for a value that was not saved, and either one being 0 fails
            // the check below.
            int runs = SavedValue.GetInt(PersistValues.PlayTimeKey, 0), distance = SavedValue.GetInt(PersistValues.MaxDistanceKey, 0);
            Assert.True(runs >= 1 && distance > 0, $"{request}: {runs} runs saved, best distance {distance}");
        }
        finally
        {
            Preferences.Store.Dispose();
            Preferences.Store = before;
        }
    }

    /// <summary>
    /// Linux lists a process's starting environment as NAME=value entries separated by NUL
    /// characters. For "DISPLAY" the entry "DISPLAY=:99" matches and its first 8 characters are
    /// cut, leaving ":99"; the "=" in the prefix keeps longer names from matching. An unset
    /// variable gives null.
    /// </summary>
    static string? EnvironmentOf(int pid, string name)
    {
        var environment = File.ReadAllText($"/proc/{pid}/environ").Split('\0');
        return environment.FirstOrDefault(v => v.StartsWith(name + "=", StringComparison.Ordinal))?[(name.Length + 1)..];
    }

    [Fact]
    public void TheConsoleShowsOnlyTheGamesOwnLinesWhileTheSoundDeviceOpens()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run"), "needs xvfb-run for a virtual display");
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
        // Native libraries write to the console past the game's own code, so both streams are
        // searched together.
        var console = output + error;
        Assert.DoesNotContain("ALSA lib", console);
        Assert.DoesNotContain("AUDIO:", console);
    }

    /// <summary>
    /// A process can end between being listed and being read, or belong to another user. Both cases
    /// give an empty string, which cannot contain the folder searched for, so the process is passed
    /// over.
    /// </summary>
    static string CommandLineOf(int pid)
    {
        try { return File.ReadAllText($"/proc/{pid}/cmdline").Replace('\0', ' '); }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }
}
