using Xunit;

namespace Frostline.EndToEnd;

/// <summary>
/// A window test: skipped, and said so, where Xvfb, xdotool or ImageMagick is missing; on CI it runs
/// and fails at its start with the missing programs named, so a machine without them never passes.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowTools.Missing is string missing && !WindowTools.OnCi) Skip = "needs " + missing;
    }
}

/// <summary>The table form of <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowTools.Missing is string missing && !WindowTools.OnCi) Skip = "needs " + missing;
    }
}
