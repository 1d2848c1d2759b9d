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

namespace Frostline.Engine.UI;

/// <summary>Line breaking shared by the layout and the drawing side.</summary>
public static class TextLayout
{
    /// <summary>Characters of Chinese, Japanese and Korean text (and full-width forms): each may start a new line.</summary>
    public static bool IsWide(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF');

    /// <summary>
    /// Splits <paramref name="text"/> into lines at new-line characters and, when <paramref name="maxWidth"/>
    /// is positive, wherever a line would grow wider than it: after a space or between wide characters;
    /// a single word wider than the limit is cut between characters.
    /// </summary>
    public static void BreakLines(string? text, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int end = i > start && text[i - 1] == '\r' ? i - 1 : i;
            if (maxWidth > 0f) Wrap(text, start, end, fontSize, maxWidth, measurer, lines);
            else lines.Add(text.Substring(start, end - start));
            start = i + 1;
        }
    }

    static void Wrap(string text, int start, int end, float fontSize, float maxWidth, ITextMeasurer m, List<string> lines)
    {
        int lineStart = start;
        while (lineStart < end)
        {
            int breakAt = -1, resumeAt = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                if (i > lineStart)
                {
                    // Candidate ends of this line, each known to fit: at a space, or beside a wide character.
                    if (text[i] == ' ') { breakAt = i; resumeAt = i + 1; }
                    else if (IsWide(text[i]) || IsWide(text[i - 1])) { breakAt = i; resumeAt = i; }
                    if (m.MeasureWidth(text.AsSpan(lineStart, i - lineStart + 1), fontSize) > maxWidth) break;
                }
            }
            if (i >= end)
            {
                lines.Add(text.Substring(lineStart, end - lineStart).TrimEnd(' '));
                return;
            }
            if (breakAt <= lineStart) { breakAt = i; resumeAt = i; } // a single word wider than the line: cut it
            lines.Add(text.Substring(lineStart, breakAt - lineStart).TrimEnd(' '));
            lineStart = resumeAt;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }
}
