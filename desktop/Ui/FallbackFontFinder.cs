/*
 * Builds an ordered list of font file paths that can supply Chinese, Japanese and Korean glyphs.
 * Find runs fc-list once per language through AskFontconfig, sorts each answer with Rank and keeps
 * one file from it, then appends the fixed paths that exist on disk. No state is kept between
 * calls, so each call starts the processes again and blocks until they finish or time out.
 */
using System.Diagnostics;
using Frostline.Desktop.AdInspector;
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

namespace Frostline.Desktop.Ui;

/// <summary>
/// Finds fonts on this computer for Chinese, Japanese and Korean text, which the shipped font lacks:
/// asks fontconfig for fonts of those languages, then tries the usual install places.
/// </summary>
public static class FallbackFontFinder
{
    /// <summary>
    /// Order matters: Find appends these as listed, without passing them through Rank.
    /// </summary>
    static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/truetype/unfonts-core/UnDotum.ttf",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\msgothic.ttc",
        @"C:\Windows\Fonts\malgun.ttf",
    ];

    /// <summary>Existing font files, best first; empty when the computer has none.</summary>
    public static IReadOnlyList<string> Find()
    {
        var found = new List<string>();
        // Each language adds its best-ranked file not already taken. If zh and ja both list only a
        // Bold and a Regular file, zh takes Bold and ja falls through to Regular.
        foreach (var lang in new[] { "zh", "ja", "ko" })
            foreach (var f in AskFontconfig(lang).OrderBy(Rank))
                if (!found.Contains(f)) { found.Add(f); break; }
        foreach (var p in KnownPaths)
            if (!found.Contains(p) && File.Exists(p)) found.Add(p);
        return found;
    }

    // Bold sans faces sit best beside the game's bold font; serif and mono faces last.
    static int Rank(string path)
    {
        var name = Path.GetFileName(path).ToLowerInvariant();
        // Lower is better, and each penalty below outweighs the smaller ones combined: a bold
        // serif .ttc scores 0 + 10 = 10, behind a plain sans at 3, while a wrong extension (100)
        // loses to the worst .ttf (3 + 10 + 50 = 63).
        int rank = name.Contains("bold") ? 0 : name.Contains("medium") ? 1 : name.Contains("regular") ? 2 : 3;
        if (name.Contains("serif") || name.Contains("mono") || name.Contains("ming")) rank += 10;
        // Variable fonts use outlines the loader does not read.
        if (name.Contains("-vf") || name.Contains("variable")) rank += 50;
        if (!(name.EndsWith(".ttf") || name.EndsWith(".otf") || name.EndsWith(".ttc"))) rank += 100;
        return rank;
    }

    static IEnumerable<string> AskFontconfig(string lang)
    {
        var lines = new List<string>();
        try
        {
            var psi = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(":lang=" + lang);
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}\n");
            using var p = Process.Start(psi);
            if (p == null) return lines;
            // Reading starts before the wait so that a long list cannot fill the pipe and stall
            // fc-list until the timeout.
            var output = p.StandardOutput.ReadToEndAsync();
            // After three seconds the process is killed and the language yields nothing; Kill may
            // throw if it has just exited, hence the empty catch.
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch { } return lines; }
            foreach (var line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                if (File.Exists(line)) lines.Add(line);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // A missing fc-list executable surfaces as Win32Exception; the list is still returned,
            // so Find carries on with KnownPaths.
            Log.Debug($"fc-list is not available: {e.Message}");
        }
        return lines;
    }
}
