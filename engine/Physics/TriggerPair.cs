namespace Frostline.Engine;

/// <summary>Two colliders currently overlapping where at least one is a trigger.</summary>
internal sealed class TriggerPair
{
    public Collider A = null!;
    public Collider B = null!;
    public int SeenStep;
}
