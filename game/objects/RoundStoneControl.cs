using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A boulder swinging 20 degrees either way about its local z axis, on the game clock.</summary>
public class RoundStoneControl : Behaviour
{
    internal bool actived = true;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void Update()
    {
        if (!actived) return;
        tr.LocalRotation = MathUtil.Euler(0f, 0f, 20f * MathF.Sin(Time.GameTime));
    }
}
