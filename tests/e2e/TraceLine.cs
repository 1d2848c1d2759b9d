/*
 * Turns one raw JSON line of the game's state trace into an immutable object that tests can query.
 * Parse is the way in: it reads the root object through Number, Int, Text and Rect, and gives null
 * for a line it cannot use. At the top level only frame and screens are required; the other fields
 * fall back to zero, false, null or an empty list. Raw keeps the whole line so that Short can cut
 * it down for a failure message.
 */
using System.Text.Json;

namespace Frostline.EndToEnd;

/// <summary>A rectangle in window pixels, origin top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Integer division rounds down, so X 10 with Width 5 gives 12, a pixel inside the rectangle.
    /// </summary>
    public (int X, int Y) Centre => (X + Width / 2, Y + Height / 2);
    public override string ToString() => $"[{X},{Y} {Width}x{Height}]";
}

public sealed record TraceButton(string Name, PixelRect Rect, bool Disabled);

public sealed record TraceAd(string Kind, int Position, bool CanClose, bool Watched, PixelRect Close);

/// <summary>One frame of the game's state trace (FROSTLINE_STATE_TRACE).</summary>
public sealed class TraceLine
{
    public required string Raw { get; init; }
    public int Frame { get; init; }
    public double Real { get; init; }
    public double GameTime { get; init; }
    public double TimeScale { get; init; }
    public bool Focused { get; init; }
    public IReadOnlyList<string> Screens { get; init; } = [];
    public string? Top { get; init; }
    public bool Intro { get; init; }
    public string? State { get; init; }
    public int RunCrystals { get; init; }
    public long Score { get; init; }
    public double Distance { get; init; }
    public int Crystals { get; init; }
    public int MaxScore { get; init; }
    public int Runs { get; init; }
    public int ReviveTimes { get; init; }
    public string? Countdown { get; init; }
    public TraceAd? Ad { get; init; }
    public string? FocusName { get; init; }
    public bool FocusRing { get; init; }
    public IReadOnlyList<TraceButton> Buttons { get; init; } = [];

    public bool Shows(string screen) => Screens.Contains(screen);
    /// <summary>
    /// A disabled button counts as absent, so null means either not on screen or switched off;
    /// search Buttons directly to tell the two apart.
    /// </summary>
    public TraceButton? Button(string name) => Buttons.FirstOrDefault(b => b.Name == name && !b.Disabled);

    /// <summary>The line without its long button list, for failure messages.</summary>
    public string Short()
    {
        // The cut drops everything from the button list onward, closing brace included, so it
        // relies on the list being written last and without a space after the colon. Without that
        // marker the whole line is kept.
        int at = Raw.IndexOf(",\"buttons\":", StringComparison.Ordinal);
        var head = at < 0 ? Raw : Raw[..at];
        // Names are appended in trace order, for example ", buttons: Store Back(off)" when Back is
        // disabled.
        return head + (Buttons.Count > 0 ? ", buttons: " + string.Join(" ", Buttons.Select(b => b.Name + (b.Disabled ? "(off)" : ""))) : "");
    }

    public static TraceLine? Parse(string raw)
    {
        try
        {
            // The document is disposed on return, so the lists below are built with ToArray while
            // its elements are still readable; a lazy Select would throw when first enumerated.
            using var doc = JsonDocument.Parse(raw);
            var r = doc.RootElement;
            // The initialisers run in order, and FocusRing reuses the element fetched for
            // FocusName. If "focus" is missing, that element has kind Undefined and FocusRing
            // becomes false.
            return new TraceLine
            {
                Raw = raw,
                Frame = r.GetProperty("frame").GetInt32(),
                Real = Number(r, "real"),
                GameTime = Number(r, "gameTime"),
                TimeScale = Number(r, "timeScale"),
                Focused = r.TryGetProperty("focused", out var f) && f.ValueKind == JsonValueKind.True,
                Screens = r.GetProperty("screens").EnumerateArray().Select(s => s.GetString()!).ToArray(),
                Top = Text(r, "top"),
                Intro = r.TryGetProperty("intro", out var i) && i.ValueKind == JsonValueKind.True,
                State = Text(r, "state"),
                RunCrystals = Int(r, "runCrystals"),
                Score = (long)Number(r, "score"),
                Distance = Number(r, "distance"),
                Crystals = Int(r, "crystals"),
                MaxScore = Int(r, "maxScore"),
                Runs = Int(r, "runs"),
                ReviveTimes = Int(r, "reviveTimes"),
                Countdown = Text(r, "countdown"),
                Ad = r.TryGetProperty("ad", out var ad) && ad.ValueKind == JsonValueKind.Object
                    ? new TraceAd(ad.GetProperty("kind").GetString()!, ad.GetProperty("position").GetInt32(),
                        ad.GetProperty("canClose").GetBoolean(), ad.GetProperty("watched").GetBoolean(), Rect(ad.GetProperty("close")))
                    : null,
                FocusName = r.TryGetProperty("focus", out var fo) && fo.ValueKind == JsonValueKind.Object ? fo.GetProperty("name").GetString() : null,
                FocusRing = fo.ValueKind == JsonValueKind.Object && fo.GetProperty("ring").GetBoolean(),
                Buttons = r.TryGetProperty("buttons", out var bs)
                    ? bs.EnumerateArray().Select(b => new TraceButton(b.GetProperty("name").GetString()!, Rect(b.GetProperty("rect")),
                        b.TryGetProperty("disabled", out var d) && d.ValueKind == JsonValueKind.True)).ToArray()
                    : [],
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, a missing required property, a value of the wrong kind and a number
            // that does not fit an int all end here.
            return null;
        }
    }

    /// <summary>
    /// An absent field and one that is not a number both give 0, so callers cannot tell them from a
    /// real zero.
    /// </summary>
    static double Number(JsonElement r, string name) => r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;
    /// <summary>
    /// Going through double accepts 12.0, which GetInt32 would reject, and the cast drops any
    /// fraction: 12.9 gives 12.
    /// </summary>
    static int Int(JsonElement r, string name) => (int)Number(r, name);
    static string? Text(JsonElement r, string name) => r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Expects an array of whole numbers in the order x, y, width, height.
    /// </summary>
    static PixelRect Rect(JsonElement a)
    {
        var v = a.EnumerateArray().Select(e => e.GetInt32()).ToArray();
        return new PixelRect(v[0], v[1], v[2], v[3]);
    }
}
