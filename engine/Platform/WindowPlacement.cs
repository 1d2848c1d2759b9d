using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>The window's place and size on the desktop, in screen pixels, as the player last left it.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public override string ToString() => $"{X},{Y},{Width},{Height}";

    /// <summary>Reads "x,y,width,height"; anything else, or a size below <paramref name="minWidth"/> × <paramref name="minHeight"/> or beyond 16384, is no placement.</summary>
    public static WindowPlacement? Parse(string text, int minWidth, int minHeight)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) return null;
        var v = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out v[i])) return null;
        if (v[2] < minWidth || v[3] < minHeight || v[2] > 16384 || v[3] > 16384) return null;
        if (Math.Abs(v[0]) > 65536 || Math.Abs(v[1]) > 65536) return null;
        return new WindowPlacement(v[0], v[1], v[2], v[3]);
    }

    /// <summary>
    /// The placement moved and shrunk onto a monitor when it is not on one (a monitor unplugged since,
    /// a resolution lowered): a window with less than a good grip of its title bar on any monitor
    /// goes to the middle of the first, no bigger than it.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<WindowPlacement> monitors)
    {
        if (monitors.Count == 0) return this;
        const int grip = 64;
        foreach (var m in monitors)
        {
            // The top strip (where the title bar is) must be reachable with the mouse.
            int left = Math.Max(X, m.X), right = Math.Min(X + Width, m.X + m.Width);
            if (right - left >= grip && Y >= m.Y - 8 && Y < m.Y + m.Height - grip && Width <= m.Width * 2 && Height <= m.Height * 2)
                return this;
        }
        var first = monitors[0];
        int w = Math.Min(Width, first.Width), h = Math.Min(Height, first.Height);
        return new WindowPlacement(first.X + (first.Width - w) / 2, first.Y + (first.Height - h) / 2, w, h);
    }
}
