using System.Diagnostics;
using System.Globalization;
using System.Text;
using Xunit.Sdk;

namespace Frostline.EndToEnd;

/// <summary>
/// The real game in a window of its own Xvfb display, driven only as a person would (xdotool's pointer
/// and keys, a window manager's close request, focus loss, signals) and watched through its state trace
/// and screenshots. Every wait has a time limit and fails with the last trace lines and the game's log.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const int Width = 1280, Height = 720;
    static bool? s_hasAdsOption;

    readonly Process _xvfb;
    readonly StringBuilder _log = new();
    readonly List<TraceLine> _lines = new();
    readonly StringBuilder _partial = new();
    Process? _game;
    FileStream? _traceFile;
    long _tracePos;
    int _launch;

    public string Display { get; }
    public string DataDir { get; }
    public string Work { get; }
    public string TracePath => Path.Combine(Work, $"trace-{_launch}.jsonl");
    public ulong Window { get; private set; }
    public int Pid => _game?.Id ?? 0;
    /// <summary>Every line read since the last launch, oldest first.</summary>
    public IReadOnlyList<TraceLine> Lines => _lines;
    public TraceLine? Last => _lines.Count > 0 ? _lines[^1] : null;

    public GameSession(string name)
    {
        if (WindowTools.Missing is string missing) throw new XunitException("The window suite needs " + missing + ".");
        Work = Path.Combine(Path.GetTempPath(), "frostline-e2e", name + "-" + Guid.NewGuid().ToString("N")[..8]);
        DataDir = Path.Combine(Work, "data");
        Directory.CreateDirectory(DataDir);
        (_xvfb, Display) = StartXvfb();
    }

    static (Process, string) StartXvfb()
    {
        // Xvfb picks a free display itself and names it on the descriptor given: its standard output here.
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var line = p.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(30)) && int.TryParse(line.Result?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return (p, ":" + n);
        if (!p.HasExited) p.Kill();
        throw new XunitException("Xvfb did not start within 30 s: " + (err.Wait(2000) ? err.Result : ""));
    }

    static string GameDll => Path.Combine(AppContext.BaseDirectory, "frostline.dll");

    static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";

    /// <summary>Whether this build of the game knows <c>--ads off|capped|always</c> (older builds show every ad, as "always").</summary>
    public static bool HasAdsOption
    {
        get
        {
            if (s_hasAdsOption is bool known) return known;
            var psi = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(GameDll);
            psi.ArgumentList.Add("--help");
            using var p = Process.Start(psi)!;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit(30_000);
            return (s_hasAdsOption = text.Contains("--ads", StringComparison.Ordinal)).Value;
        }
    }

    /// <summary>Starts the game and waits until its first screen is up. Every launch shares the data folder.</summary>
    public void Launch(bool autoplay = false, bool alwaysAds = true, int seed = 7, IDictionary<string, string>? env = null, params string[] extra)
    {
        if (_game is { HasExited: false }) throw new InvalidOperationException("the game is already running");
        _launch++;
        _lines.Clear();
        _partial.Clear();
        _tracePos = 0;
        _traceFile?.Dispose();
        _traceFile = null;
        var psi = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        var args = new List<string> { GameDll, "--data-dir", DataDir, "--mute", "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        if (autoplay) args.Add("--autoplay");
        if (HasAdsOption) args.AddRange(["--ads", alwaysAds ? "always" : "off"]);
        args.AddRange(extra);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment["FROSTLINE_STATE_TRACE"] = TracePath;
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;
        _game = Process.Start(psi)!;
        _game.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_log) _log.AppendLine(e.Data); };
        _game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_log) _log.AppendLine(e.Data); };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
        // The scene loads for a few seconds on a software renderer; more on a busy machine.
        WaitFor(l => l.Top != null && l.Buttons.Count > 0, 120, "the first screen");
        Window = FindWindow();
    }

    ulong FindWindow()
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            var (code, output) = Xdotool("search", "--name", "^Frostline$");
            var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && first != null && ulong.TryParse(first.Trim(), out var id)) return id;
            if (DateTime.UtcNow > until) throw Fail("xdotool found no window named Frostline");
            Thread.Sleep(200);
        }
    }

    // ---- reading the trace ----

    /// <summary>Reads the lines written since the last read; returns how many came.</summary>
    public int Read()
    {
        if (_traceFile == null)
        {
            if (!File.Exists(TracePath)) return 0;
            _traceFile = new FileStream(TracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        _traceFile.Position = _tracePos;
        var buffer = new byte[1 << 16];
        int count = 0, n;
        while ((n = _traceFile.Read(buffer, 0, buffer.Length)) > 0)
        {
            _tracePos += n;
            _partial.Append(Encoding.UTF8.GetString(buffer, 0, n));
        }
        var text = _partial.ToString();
        int end = text.LastIndexOf('\n');
        if (end < 0) return 0;
        foreach (var raw in text[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // The game writes each line whole: anything else is a fault of the trace, not noise to skip.
            var line = TraceLine.Parse(raw) ?? throw new XunitException($"a state trace line that is not the trace's JSON: {raw[..Math.Min(raw.Length, 300)]}");
            _lines.Add(line);
            count++;
        }
        _partial.Clear().Append(text[(end + 1)..]);
        return count;
    }

    /// <summary>Waits for the first new line that matches; fails after <paramref name="seconds"/> with what it waited for.</summary>
    public TraceLine WaitFor(Func<TraceLine, bool> match, double seconds, string what)
    {
        int from = _lines.Count;
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Read();
            for (int i = from; i < _lines.Count; i++)
                if (match(_lines[i])) return _lines[i];
            from = _lines.Count;
            if (_game is { HasExited: true }) { Read(); throw Fail($"the game ended (exit {_game.ExitCode}) while waiting for {what}"); }
            if (watch.Elapsed.TotalSeconds > seconds) throw Fail($"no {what} within {seconds:0} s");
            Thread.Sleep(20);
        }
    }

    /// <summary>The lines of the next <paramref name="seconds"/>.</summary>
    public IReadOnlyList<TraceLine> Watch(double seconds)
    {
        int from = _lines.Count;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (_game is { HasExited: true }) break;
            Thread.Sleep(30);
            Read();
        }
        Read();
        return _lines.Skip(from).ToArray();
    }

    /// <summary>The line just read (after reading what came).</summary>
    public TraceLine Now()
    {
        Read();
        return Last ?? throw Fail("the game has written no state yet");
    }

    // ---- acting as a person ----

    /// <summary>Clicks a button of the screen by its name, held as a person holds a click (80 ms) or not at all.</summary>
    public void Click(string button, bool hold = true)
    {
        var line = WaitFor(l => l.Button(button) != null, 15, $"button '{button}' that a click reaches");
        var (x, y) = line.Button(button)!.Rect.Centre;
        ClickAt(x, y, hold);
    }

    public void ClickAt(int x, int y, bool hold = true)
    {
        var xs = x.ToString(CultureInfo.InvariantCulture);
        var ys = y.ToString(CultureInfo.InvariantCulture);
        var (code, output) = hold
            ? Xdotool("mousemove", xs, ys, "mousedown", "1", "sleep", "0.08", "mouseup", "1")
            : Xdotool("mousemove", xs, ys, "click", "1");
        if (code != 0) throw Fail("xdotool could not click: " + output);
    }

    /// <summary>Presses keys one after another (X key names: Return, Escape, Tab, p …), <paramref name="gapMs"/> apart.</summary>
    public void Keys(int gapMs, params string[] keys)
    {
        var args = new List<string> { "key", "--delay", gapMs.ToString(CultureInfo.InvariantCulture) };
        args.AddRange(keys);
        var (code, output) = Xdotool([.. args]);
        if (code != 0) throw Fail("xdotool could not type: " + output);
    }

    public void Key(string key) => Keys(120, key);

    /// <summary>Moves the keyboard focus with Tab until <paramref name="widget"/> has it (at most 30 steps).</summary>
    public void FocusWith(string widget, string key = "Tab")
    {
        var now = WaitFor(_ => true, 5, "a frame");
        for (int i = 0; i < 30; i++)
        {
            now = Now();
            if (now.FocusName == widget && now.FocusRing) return;
            var (name, ring) = (now.FocusName, now.FocusRing);
            Key(key);
            // Decide on what the key did, not on a frame drawn before it arrived.
            try { now = WaitFor(l => l.FocusName != name || l.FocusRing != ring, 2, "the focus to move"); }
            catch (Xunit.Sdk.XunitException) when (!HasExited) { }
        }
        throw Fail($"Tab never brought the focus to '{widget}'");
    }

    /// <summary>Gives the window the keyboard, as a click on its title would.</summary>
    public void FocusWindow()
    {
        var (code, output) = Xdotool("windowfocus", "--sync", Window.ToString(CultureInfo.InvariantCulture));
        if (code != 0) throw Fail("xdotool could not focus the window: " + output);
    }

    /// <summary>Takes the keyboard from the window, as another window taking it would.</summary>
    public void LoseFocus() => X11.DropFocus(Display);

    /// <summary>The close button of the window's title bar: WM_DELETE_WINDOW.</summary>
    public void RequestClose() => X11.RequestClose(Display, Window);

    public void Signal(int signal) => X11.Signal(Pid, signal);

    /// <summary>Waits for the game to end by itself; returns its exit code.</summary>
    public int WaitForExit(double seconds, string after)
    {
        if (_game == null) throw new InvalidOperationException("not launched");
        if (!_game.WaitForExit(TimeSpan.FromSeconds(seconds))) throw Fail($"the game did not end within {seconds:0} s after {after}");
        _game.WaitForExit();
        Read();
        return _game.ExitCode;
    }

    public bool HasExited => _game?.HasExited ?? true;

    /// <summary>Saves the whole display as a PNG in the session's folder and returns its path.</summary>
    public string Screenshot(string name)
    {
        var file = Path.Combine(Work, name + ".png");
        Run("import", ["-display", Display, "-window", "root", file], 20);
        return file;
    }

    (int Code, string Output) Xdotool(params string[] args) => Run("xdotool", args, 20);

    (int Code, string Output) Run(string program, string[] args, int seconds)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000))
        {
            p.Kill(true);
            return (-1, program + " hung");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A failure that says what the game showed last and what it logged.</summary>
    public XunitException Fail(string message)
    {
        Read();
        var sb = new StringBuilder(message).AppendLine();
        sb.AppendLine($"last trace lines ({TracePath}):");
        foreach (var l in _lines.Skip(Math.Max(0, _lines.Count - 4))) sb.AppendLine("  " + l.Short());
        if (_game is { HasExited: false })
        {
            try { sb.AppendLine("screenshot: " + Screenshot("failure-" + DateTime.UtcNow.ToString("HHmmssfff", CultureInfo.InvariantCulture))); }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        }
        string log;
        lock (_log) log = _log.ToString();
        var tail = log.Split('\n').TakeLast(15);
        sb.AppendLine("game log (last lines):").AppendLine(string.Join('\n', tail));
        return new XunitException(sb.ToString());
    }

    public void Dispose()
    {
        if (_game is { HasExited: false })
        {
            try { _game.Kill(true); _game.WaitForExit(10_000); } catch (InvalidOperationException) { }
        }
        _game?.Dispose();
        _traceFile?.Dispose();
        // Asked to stop (not killed) so that it takes its lock file and socket away.
        try
        {
            if (!_xvfb.HasExited) X11.Signal(_xvfb.Id, 15);
            if (!_xvfb.WaitForExit(5000)) _xvfb.Kill();
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
        // Kept when a test failed and asked for it (FROSTLINE_E2E_KEEP=1): trace, screenshots and data.
        if (Environment.GetEnvironmentVariable("FROSTLINE_E2E_KEEP") != "1")
            try { Directory.Delete(Work, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
