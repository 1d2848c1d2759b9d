using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A stake that, once woken, tips over about its local x axis to -180 degrees and back, again and again.</summary>
public class StubControl : Behaviour, IStubController
{
    public const float TipSpeed = 100f;

    internal bool actived;
    internal float startTime;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable()
    {
        actived = false;
        tr.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void Active()
    {
        actived = true;
        startTime = 0f;
    }

    protected override void Update()
    {
        if (!actived) return;
        startTime += TipSpeed * Time.DeltaTime;
        tr.LocalRotation = MathUtil.Euler(-TrackMath.PingPong(startTime, 180f), 0f, 0f);
    }
}
