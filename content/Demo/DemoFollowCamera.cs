using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>Keeps the camera behind and above its target with damped motion.</summary>
public sealed class DemoFollowCamera : Behaviour
{
    public Transform? target;
    public float distance = 9f;
    public float height = 4.5f;
    public float damping = 4f;

    protected override void Start()
    {
        if (target != null) Transform.Position = Wanted();
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        float k = MathUtil.Clamp01(Time.UnscaledDeltaTime * damping);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(), k);
        Transform.LookAt(target.Position + new Vector3(0f, 1.2f, 0f));
    }

    // Behind along the world's -Z so left and right on screen stay left and right for the player.
    Vector3 Wanted() => target!.Position + new Vector3(0f, height, -distance);
}
