using System.Collections;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A stone that waits above the road and, on "Active", drops onto its parent's place within about a second.</summary>
public class FallStoneControl : Behaviour
{
    internal Vector3 initLoc, targetLoc;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable()
    {
        initLoc = tr.Position;
        targetLoc = tr.Parent != null ? tr.Parent.Position : tr.Position;
    }

    // Ready for the piece's next use, even if it had fallen.
    protected override void OnDisable() => tr.Position = initLoc;

    public void Active() => StartCoroutine(Fall());

    IEnumerator Fall()
    {
        float progress = 0f;
        do
        {
            progress += Time.DeltaTime;
            tr.Position = MathUtil.Lerp(tr.Position, targetLoc, progress);
            yield return null;
        } while (progress <= 1f);
    }
}
