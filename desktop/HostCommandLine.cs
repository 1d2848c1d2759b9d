/*
 * Turns the argument array into a HostOptions, or into an exit code when there is nothing to run.
 * Parse asks Build for a root command that holds the static option objects and their checks;
 * parsing then runs the custom parsers and validators, which record problems on the result.
 * Recorded problems are printed and end the attempt; otherwise one action is invoked, and only the
 * root action fills the options. The static objects both register an option and read its value
 * back, so a new one needs a field, a place in Build's list and a line in Parse.
 */
using System.CommandLine;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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

namespace Frostline.Desktop;

/// <summary>The desktop host's command line.</summary>
public static class HostCommandLine
{
    /// <summary>
    /// Both ends are allowed: --width 320 and --width 7680 pass, 319 and 7681 do not. MaxSize
    /// limits width and height alike.
    /// </summary>
    public const int MinWidth = 320, MinHeight = 240, MaxSize = 7680;

    static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for saved data (default here: " + Application.DefaultDataPath() + ")", HelpName = "folder" };
    static readonly Option<int?> Seed = new("--seed") { Description = "Seed the random source so a run is reproducible", HelpName = "number", CustomParser = r => WholeNumber(r, "--seed") };
    static readonly Option<bool> Editor = new("--editor") { Description = "Start in editor mode (services answer with fixed replies)" };
    /// <summary>
    /// The 0 only appears beside an error that WholeNumber has already recorded, and Parse stops on
    /// errors, so no window is ever asked for with it.
    /// </summary>
    static readonly Option<int> Width = new("--width") { Description = "Window width in pixels", DefaultValueFactory = _ => 1280, CustomParser = r => WholeNumber(r, "--width") ?? 0 };
    static readonly Option<int> Height = new("--height") { Description = "Window height in pixels", DefaultValueFactory = _ => 720, CustomParser = r => WholeNumber(r, "--height") ?? 0 };
    static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start full screen" };
    static readonly Option<bool> Mute = new("--mute") { Description = "Play no sound" };
    static readonly Option<int?> Frames = new("--frames") { Description = "Run this many frames, then exit", HelpName = "count", CustomParser = r => WholeNumber(r, "--frames") };
    static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the last frame as a PNG file", HelpName = "file" };
    static readonly Option<string?> Scene = new("--scene") { Description = "Scene to start: " + string.Join(", ", Content.SceneCatalog.Names), HelpName = "name" };
    static readonly Option<bool> FailIfBlank = new("--fail-if-blank") { Description = "Exit with an error when the last frame is one flat colour" };
    static readonly Option<bool> Msaa = new("--msaa") { Description = "Smooth edges with 4x multisampling (slow on software OpenGL)" };
    static readonly Option<bool> Bench = new("--bench") { Description = "Render 600 primitives with fog as fast as possible and print the mean frame time" };
    /// <summary>
    /// Zero or one value makes a bare --autoplay legal. Its value is then null, so Parse reads the
    /// option's presence and its value separately.
    /// </summary>
    static readonly Option<string?> Autoplay = new("--autoplay")
    {
        Description = "Let the autopilot play (demos, screenshots, soak runs); \"human\" plays as a player who sees only the screen and reacts in a quarter second",
        HelpName = "human",
        Arity = ArgumentArity.ZeroOrOne,
    };
    static readonly Option<string?> WriteIcon = new("--write-icon") { Description = "Save the game's icon as a PNG file and exit (for desktop entries)", HelpName = "file" };
    static readonly Option<string?> Replay = new("--replay") { Description = "Watch a recorded run (a file from the data folder's replays/ or one written with --record)", HelpName = "file" };
    static readonly Option<string?> Record = new("--record") { Description = "Write the recording of the next run to this file (for a bug report)", HelpName = "file" };
    /// <summary>
    /// Each word offered here must also be the name of an AdsMode member, because Parse converts it
    /// with Enum.Parse.
    /// </summary>
    static readonly Option<string> Ads = new("--ads") { Description = "Simulated ads: off (none unasked), capped (as real networks: a few minutes apart) or always (every ad asked for, for testing)", HelpName = "off|capped|always", DefaultValueFactory = _ => "capped" };

    static RootCommand Build()
    {
        var root = new RootCommand("""
            Frostline — a winter endless runner.

            Run: Left/Right steer, W, Up or Space jump, S or Down slide, A/D turn, P or Esc pause.
            Menus: arrows or Tab move, Enter or Space press, Esc goes back.
            Pad: stick or cross steers and moves, A jumps and presses, LB/RB turn, B goes back, Start pauses.
            F3 engine overlay, F4 ad inspector, F12 screenshot into the data folder.
            """);
        // The version as the game tells it, with its name and commit, instead of the raw assembly stamp.
        foreach (var v in root.Options.OfType<VersionOption>())
            v.Action = new PrintVersion();
        // The parser only knows options that are in this list; a declared field alone is not
        // enough.
        foreach (var o in new Option[] { DataDir, Seed, Editor, Width, Height, Fullscreen, Mute, Frames, Screenshot, Scene, Autoplay, FailIfBlank, Bench, Msaa, Ads, WriteIcon, Replay, Record })
        {
            // Flags skip the check below because giving one twice loses no value: "--mute --mute"
            // still means mute.
            root.Options.Add(o);
            // Given twice, one of them may have lost its value ("--data-dir a --data-dir"): which was meant is a guess.
            if (o.ValueType != typeof(bool))
                o.Validators.Add(r =>
                {
                    // Counts how often the option's name was typed, not its values, so "--seed 1
                    // --seed" is caught although only one value is there.
                    if (r.IdentifierTokenCount > 1) r.AddError($"{o.Name} is given more than once; give it once.");
                    // "--data-dir --mute": the next option was taken for the missing value.
                    else if (r.Tokens.Count == 1 && r.Tokens[0].Value.StartsWith("--", StringComparison.Ordinal))
                        r.AddError($"{o.Name} needs a value, not the option '{Shown(r.Tokens[0].Value)}' (a name that starts with '-' can be given as ./{Shown(r.Tokens[0].Value)}).");
                });
        }
        // Turns an unknown word into an ordinary error message before Parse reaches Enum.Parse,
        // which would throw on it.
        Ads.AcceptOnlyFromAmong("off", "capped", "always");
        Width.Validators.Add(r => CheckSize(r, Width, MinWidth));
        Height.Validators.Add(r => CheckSize(r, Height, MinHeight));
        Autoplay.Validators.Add(r =>
        {
            // "perfect" is the same as giving no word: Autoplay becomes true and AutoplayHuman
            // stays false.
            if (r.Tokens.Count > 0 && r.Tokens[0].Value is not ("human" or "perfect")) r.AddError("--autoplay takes nothing, \"human\" or \"perfect\".");
        });
        // A null from IntToken does not match "< 1", so text that is no number gets only
        // WholeNumber's message. 0 and -3 are refused here, 1 passes.
        Frames.Validators.Add(r => { if (IntToken(r) is < 1) r.AddError("--frames must be at least 1."); });
        Scene.Validators.Add(r =>
        {
            var name = r.GetValueOrDefault<string?>();
            if (name != null && !Content.SceneCatalog.Contains(name))
                r.AddError($"Unknown scene '{Shown(name)}'. Known scenes: {string.Join(", ", Content.SceneCatalog.Names)}.");
        });
        DataDir.Validators.Add(r =>
        {
            var dir = r.GetValueOrDefault<string?>();
            // Must come before GetFullPath, which throws on an empty path; returning at once also
            // keeps it to one message.
            if (string.IsNullOrWhiteSpace(dir)) { r.AddError("--data-dir needs a folder."); return; }
            string full;
            // Resolves a relative folder against the current directory for this check only.
            // HostOptions.DataDir keeps the text as it was typed.
            try { full = Path.GetFullPath(dir); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                r.AddError($"--data-dir '{Shown(dir)}' is not a usable path.");
                return;
            }
            // Problem's text is the whole message, so it gets the 400 characters that Parse allows
            // when printing, not Shown's default of 80.
            if (DataFolder.Problem(full) is string problem) r.AddError(Shown(problem, 400));
        });
        return root;
    }

    /// <summary>"Frostline 0.1.0 (commit 1a2b3c4)".</summary>
    public static string VersionLine() =>
        "Frostline " + BuildVersion.Number + (BuildVersion.Commit is string c ? $" (commit {c})" : "");

    /// <summary>
    /// Replaces the action of the built-in version option. It runs instead of the root action, so
    /// the options stay null and Parse returns null with exit code 0.
    /// </summary>
    sealed class PrintVersion : System.CommandLine.Invocation.SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Writes to the writer the caller handed to Parse, which need not be the console.
            parseResult.InvocationConfiguration.Output.WriteLine(VersionLine());
            return 0;
        }
    }

    static void CheckSize(System.CommandLine.Parsing.OptionResult r, Option<int> o, int min)
    {
        // A value that is not a number is reported by the parser itself.
        if (IntToken(r) is not int v) return;
        if (v < min || v > MaxSize) r.AddError($"{o.Name} must be between {min} and {MaxSize}.");
    }

    /// <summary>The option's value as a whole number, or an error that says so in words (not in parser type names).</summary>
    static int? WholeNumber(System.CommandLine.Parsing.ArgumentResult r, string option)
    {
        // An option typed without its value has no token, so this must be checked before Tokens[0]
        // is read.
        if (r.Tokens.Count != 1)
        {
            r.AddError($"{option} needs a whole number.");
            return null;
        }
        var text = r.Tokens[0].Value;
        // Accepts a sign and surrounding spaces but no decimals or group separators, and the
        // invariant culture keeps the result the same under any system language. "-5" gives -5;
        // "1.5" and "3000000000" (too big for an int) fall through to the error.
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)) return v;
        r.AddError($"{option} needs a whole number, not '{Shown(text)}'.");
        return null;
    }

    /// <summary>Text from the command line as it may be printed: control characters as '?', long texts cut.</summary>
    internal static string Shown(string text, int max = 80)
    {
        // The line and paragraph separators do not count as control characters, so they are tested
        // by name. Each character is replaced by exactly one, which keeps the length.
        var clean = new string(text.Select(c => char.IsControl(c) || c is '\u2028' or '\u2029' ? '?' : c).ToArray());
        // The cut text is one character longer than max: 100 characters at the default become 80
        // plus the ellipsis.
        return clean.Length <= max ? clean : clean[..max] + "…";
    }

    /// <summary>
    /// Reads the typed token by the same rules as WholeNumber instead of the converted value. Text
    /// such as "abc" therefore gives null and not the 0 that --width falls back to, which could add
    /// a misleading range error. Without a token it is null too.
    /// </summary>
    static int? IntToken(System.CommandLine.Parsing.OptionResult r) =>
        r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>
    /// Parses the arguments. Returns the options, or null with the exit code to use: 0 after
    /// --help (printed to <paramref name="output"/>), 1 on errors (printed to <paramref name="error"/>).
    /// </summary>
    public static HostOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var root = Build();
        // Set by the action below, which runs inside Invoke and not during parsing; it stays null
        // when another action, such as help or version, runs instead.
        HostOptions? options = null;
        root.SetAction(p =>
        {
            // A result made from a default value is marked Implicit. That is how SizeGiven tells a
            // typed "--width 1280" from the default 1280, which GetValue alone cannot do.
            options = new HostOptions
            {
                DataDir = p.GetValue(DataDir),
                Seed = p.GetValue(Seed),
                Editor = p.GetValue(Editor),
                Width = p.GetValue(Width),
                Height = p.GetValue(Height),
                SizeGiven = p.GetResult(Width) is { Implicit: false } || p.GetResult(Height) is { Implicit: false },
                Fullscreen = p.GetValue(Fullscreen),
                Mute = p.GetValue(Mute),
                Frames = p.GetValue(Frames),
                Screenshot = p.GetValue(Screenshot),
                Scene = p.GetValue(Scene),
                FailIfBlank = p.GetValue(FailIfBlank),
                Bench = p.GetValue(Bench),
                Msaa = p.GetValue(Msaa),
                Autoplay = p.GetResult(Autoplay) != null,
                AutoplayHuman = p.GetValue(Autoplay) == "human",
                WriteIcon = p.GetValue(WriteIcon),
                Replay = p.GetValue(Replay),
                Record = p.GetValue(Record),
                Ads = Enum.Parse<Native.AdsMode>(p.GetValue(Ads) ?? "capped", ignoreCase: true),
            };
            return 0;
        });
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Each problem once, in words and without what a terminal would act on; the option list is one --help away.
            foreach (var message in result.Errors.Select(e => Shown(e.Message, 400)).Distinct()) error.WriteLine(message);
            error.WriteLine("Run with --help to see the options.");
            exitCode = ExitCodes.BadCommandLine;
            return null;
        }
        // Runs the chosen action: help, version or the one set above. Zero therefore does not mean
        // there are options, and a caller must test the returned value before using it.
        exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return exitCode == 0 ? options : null;
    }
}
