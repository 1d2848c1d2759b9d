/*
 * Run pairs the PNGs of the first folder with files of the same name in the second, goes through
 * them in ordinal name order and prints one line for each. A picture found only in the second
 * folder is not reported. Differences don't alter the exit code: Run returns 1 only for missing
 * arguments.
 */
using Raylib_cs;

namespace Frostline.Bench;

/// <summary>Compares two folders of screenshots picture by picture: how many pixels differ, and by how much.</summary>
sealed unsafe class ShotDiff : IBenchCommand
{
    public string Name => "shotdiff";
    public string Description => "compare the PNGs of two --shots folders: FOLDER_A FOLDER_B";

    public int Run(string[] args)
    {
        if (args.Length < 2) { Console.Error.WriteLine("usage: shotdiff FOLDER_A FOLDER_B"); return 1; }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var a in Directory.GetFiles(args[0], "*.png").OrderBy(f => f, StringComparer.Ordinal))
        {
            var b = Path.Combine(args[1], Path.GetFileName(a));
            if (!File.Exists(b)) { Console.WriteLine($"{Path.GetFileName(a)}: missing in {args[1]}"); continue; }
            var ia = Raylib.LoadImage(a);
            var ib = Raylib.LoadImage(b);
            try
            {
                if (ia.Width != ib.Width || ia.Height != ib.Height) { Console.WriteLine($"{Path.GetFileName(a)}: sizes differ"); continue; }
                // Both pictures become four bytes a pixel here, which the span lengths and the
                // loop's step of 4 rely on. It must come before Data is read, as the conversion
                // can replace the pixel buffer.
                Raylib.ImageFormat(ref ia, PixelFormat.UncompressedR8G8B8A8);
                Raylib.ImageFormat(ref ib, PixelFormat.UncompressedR8G8B8A8);
                var pa = new ReadOnlySpan<byte>(ia.Data, ia.Width * ia.Height * 4);
                var pb = new ReadOnlySpan<byte>(ib.Data, ib.Width * ib.Height * 4);
                int differ = 0, over8 = 0, over32 = 0; long sum = 0;
                for (int i = 0; i < pa.Length; i += 4)
                {
                    // The largest of the red, green and blue gaps; alpha is left out. (10, 20, 30)
                    // against (12, 20, 50) gives 20, which counts as over 8 but not over 32.
                    int d = Math.Max(Math.Abs(pa[i] - pb[i]), Math.Max(Math.Abs(pa[i + 1] - pb[i + 1]), Math.Abs(pa[i + 2] - pb[i + 2])));
                    if (d == 0) continue;
                    differ++; sum += d;
                    if (d > 8) over8++;
                    if (d > 32) over32++;
                }
                int n = ia.Width * ia.Height;
                Console.WriteLine($"{Path.GetFileName(a)}: {differ} pixels, {100.0 * differ / n:0.00}% of pixels differ (mean {(differ > 0 ? (double)sum / differ : 0):0.0} levels), {100.0 * over8 / n:0.00}% by more than 8, {100.0 * over32 / n:0.00}% by more than 32");
            }
            finally
            {
                Raylib.UnloadImage(ia);
                Raylib.UnloadImage(ib);
            }
        }
        return 0;
    }
}
