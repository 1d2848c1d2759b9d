/*
 * Checks that crystals collected in quick succession chime at rising pitches, and that a pause
 * returns the chime to pitch 1.
 */
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Objects;

public class PickupChimeTests
{
    [Fact]
    public void ATrailOfCrystalsClimbsTheScaleAndAPauseStartsAgain()
    {
        var world = new World();
        world.Step(0.02f);
        var pitches = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            pitches.Add(PickupChime.NextPitch());
            // Pickups 0.1 s apart count as one trail. The extra second after the loop breaks it,
            // so the next pitch is 1 again.
            world.RunFor(0.1f, 0.02f);
        }
        Assert.Equal(1f, pitches[0]);
        for (int i = 1; i < pitches.Count; i++) Assert.True(pitches[i] > pitches[i - 1], $"crystal {i} does not climb");
        Assert.Equal(2f, pitches[5], 3); // an octave up at the sixth
        world.RunFor(1f, 0.02f);
        Assert.Equal(1f, PickupChime.NextPitch());
    }

    [Theory]
    [InlineData(false, 2, 4)]  // A B C sharp: in D and A major
    [InlineData(true, 3, 5)]   // A C D: in G major and D minor
    public void TheChimeWalksTheScaleItIsGiven(bool minor, int second, int third)
    {
        var world = new World();
        world.Step(0.02f);
        // Steps is static, so the finally block puts Major back for other tests. A step is a
        // semitone: 2 gives 2^(2/12), about 1.122, and 3 about 1.189.
        PickupChime.Steps = minor ? PickupChime.Minor : PickupChime.Major;
        try
        {
            var heard = new List<float>();
            for (int i = 0; i < 3; i++)
            {
                heard.Add(PickupChime.NextPitch());
                world.RunFor(0.1f, 0.02f);
            }
            Assert.Equal(1f, heard[0]);
            Assert.Equal(MathF.Pow(2f, second / 12f), heard[1], 4);
            Assert.Equal(MathF.Pow(2f, third / 12f), heard[2], 4);
        }
        finally { PickupChime.Steps = PickupChime.Major; }
    }
}
