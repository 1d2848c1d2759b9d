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
            world.RunFor(0.1f, 0.02f);
        }
        Assert.Equal(1f, pitches[0]);
        for (int i = 1; i < pitches.Count; i++) Assert.True(pitches[i] > pitches[i - 1], $"crystal {i} does not climb");
        Assert.Equal(2f, pitches[5], 3); // an octave up at the sixth
        world.RunFor(1f, 0.02f);
        Assert.Equal(1f, PickupChime.NextPitch());
    }
}
