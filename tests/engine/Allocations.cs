namespace Frostline.Tests.Engine;

/// <summary>Measures what a piece of code allocates on the test's own thread.</summary>
static class Allocations
{
    /// <summary>
    /// The least that <paramref name="body"/> allocates over a few tries. The runtime itself sometimes
    /// allocates on the calling thread (a method moving to its optimised code mid-run, which tests side by
    /// side make more likely at any given moment); code that allocates every time shows in every try.
    /// </summary>
    public static long Least(Action body, int tries = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < tries && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            body();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
