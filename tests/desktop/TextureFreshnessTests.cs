/*
 * Checks the choice that TextureFreshness makes for a label on each frame: build its texture,
 * reuse it, or draw the text directly. A test calls Decide once a frame and, when told to build,
 * reports the outcome through Built. That report decides whether the next quiet frame may reuse
 * the texture.
 */
using Frostline.Desktop;
using Xunit;
using static Frostline.Desktop.TextureFreshness.Verdict;

namespace Frostline.Tests.Desktop;

public class TextureFreshnessTests
{
    // Each step: did the label change since the last frame, is there budget left, what is to be done.
    // A build that the verdict asked for succeeds.
    public static IEnumerable<object[]> Cases()
    {
        yield return new object[] { "first sight builds, then reuses", new[] { (false, true, Build), (false, true, Reuse), (false, true, Reuse) } };
        yield return new object[] { "a change after quiet frames builds at once", new[] { (false, true, Build), (false, true, Reuse), (true, true, Build), (false, true, Reuse) } };
        // One change after a quiet frame builds. A second change in a row means the label is still
        // moving, so it is drawn directly until a frame without change builds once more.
        yield return new object[] { "a fade is drawn directly until it settles", new[] { (false, true, Build), (false, true, Reuse), (true, true, Build), (true, true, Direct), (true, true, Direct), (false, true, Build), (false, true, Reuse) } };
        yield return new object[] { "no budget: drawn directly, built on a later frame", new[] { (false, false, Direct), (false, false, Direct), (false, true, Build), (false, true, Reuse) } };
        // The old texture shows the old text: never reused after a change, whatever the budget.
        yield return new object[] { "a change without budget never shows the old text", new[] { (false, true, Build), (true, false, Direct), (false, false, Direct), (false, true, Build) } };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void BuildsWhenSettledAndNeverShowsStaleText(string what, (bool Changed, bool Budget, TextureFreshness.Verdict Expected)[] steps)
    {
        var f = new TextureFreshness();
        for (int i = 0; i < steps.Length; i++)
        {
            var (changed, budget, expected) = steps[i];
            // The number goes up by one a frame. Decide asks whether the label is unchanged, the
            // opposite of what the steps store, hence the negation.
            var verdict = f.Decide(100 + i, !changed, budget);
            Assert.True(expected == verdict, $"{what}: frame {i} gave {verdict}, expected {expected}");
            if (verdict == Build) f.Built(true);
            // Holds after a reported build and while reusing. After Direct it must be false, or a
            // later frame could show the old text.
            Assert.Equal(verdict is Build or Reuse, f.Valid);
        }
    }

    [Fact]
    public void AFailedBuildIsTriedAgainAndNotReused()
    {
        var f = new TextureFreshness();
        Assert.Equal(Build, f.Decide(1, true, true));
        // The label is unchanged on the next frame and would be reused after a good build; the
        // failure must lead to Build again.
        f.Built(false);
        Assert.Equal(Build, f.Decide(2, true, true));
        f.Built(true);
        Assert.Equal(Reuse, f.Decide(3, true, true));
    }
}
