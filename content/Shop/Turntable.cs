using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Turns its object slowly round, in real time, so a character shows every side.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 28f;
    float angle = 200f;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = MathUtil.Euler(0f, angle, 0f);
    }
}
