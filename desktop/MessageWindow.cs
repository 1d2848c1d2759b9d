/*
 * Shows a short message in a raylib window of its own and blocks the caller until it is dismissed
 * or a limit is reached. Show opens the window, loads two sizes of the embedded font, wraps the
 * body once and redraws the same picture in a loop. A null font means raylib's built-in one, and
 * Text and Measure both follow that rule so that lines are wrapped in the face they are drawn in.
 * Fonts live in the window's OpenGL context: they are loaded after it opens and unloaded before it
 * closes.
 */
using System.Numerics;
using System.Reflection;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// A small window that tells the player why the game cannot start (another one is running), in the
/// game's colours. It closes on any key, a click, its close button, or after a while.
/// </summary>
public static class MessageWindow
{
    const int Width = 720, Height = 260;

    /// <summary>
    /// The time limit counts from after the fonts are loaded. A null frameLimit sets no limit; 0
    /// draws no frame at all.
    /// </summary>
    public static void Show(string title, string body, double seconds, int? frameLimit)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Has to precede InitWindow, which reads the flags when it creates the window.
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "Frostline");
        if (!Raylib.IsWindowReady()) return;
        // Takes away Escape's role as raylib's exit key, so it is handled below like any other
        // key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var font = LoadFont(30);
        var small = LoadFont(20);
        try
        {
            var lines = Wrap(body, small, 20, Width - 80);
            int frames = 0;
            double start = Raylib.GetTime();
            while (!Raylib.WindowShouldClose() && Raylib.GetTime() - start < seconds && (frameLimit is not int limit || frames < limit))
            {
                // Keys and clicks are ignored for the first 11 frames, about 0.2 seconds, so a
                // press from before the window appeared does not close it unread.
                if (frames > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(16, 34, 58, 255));
                Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Color(26, 56, 92, 255), new Color(12, 24, 42, 255));
                Raylib.DrawRectangleRounded(new Rectangle(24, 24, Width - 48, Height - 48), 0.12f, 8, new Color(235, 244, 252, 235));
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(24, 24, Width - 48, Height - 48), 0.12f, 8, 3f, new Color(120, 180, 230, 255));
                Text(font, title, new Vector2(48, 44), 30, new Color(20, 52, 92, 255));
                for (int i = 0; i < lines.Count; i++)
                    Text(small, lines[i], new Vector2(48, 98 + i * 28), 20, new Color(40, 60, 84, 255));
                Text(small, "Press any key to close", new Vector2(48, Height - 62), 18, new Color(90, 120, 150, 255));
                Raylib.EndDrawing();
                frames++;
            }
        }
        finally
        {
            if (font is { } f) Raylib.UnloadFont(f);
            if (small is { } s) Raylib.UnloadFont(s);
            Raylib.CloseWindow();
        }
    }

    static void Text(Font? font, string text, Vector2 at, int size, Color color)
    {
        if (font is { } f) Raylib.DrawTextEx(f, text, at, size, 0f, color);
        else Raylib.DrawText(text, (int)at.X, (int)at.Y, size, color);
    }

    static float Measure(Font? font, string text, int size) =>
        font is { } f ? Raylib.MeasureTextEx(f, text, size, 0f).X : Raylib.MeasureText(text, size);

    static List<string> Wrap(string text, Font? font, int size, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            // The length test keeps a word wider than the column from putting an empty line before
            // it; such a word gets a line to itself and runs over.
            if (line.Length > 0 && Measure(font, candidate, size) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        // Four lines start at 98, 126, 154 and 182; a fifth at 210 would run into the closing hint
        // at 198.
        return lines.Take(4).ToList();
    }

    static Font? LoadFont(int size)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Frostline.Fonts.DejaVuSans-Bold.ttf");
        if (stream == null) return null;
        using var ms = new MemoryStream();
        stream.CopyTo(ms);
        var codepoints = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0)).Append(0x2026).Append(0x2019).ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", ms.ToArray(), size, codepoints, codepoints.Length);
        // raylib hands back its default font when loading fails, so that is recognised by its
        // texture and turned into null.
        if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
