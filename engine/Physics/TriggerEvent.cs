namespace Frostline.Engine;

/// <summary>An entry or exit found during a step, delivered after detection has finished.</summary>
internal struct TriggerEvent
{
    public Collider A;
    public Collider B;
    public bool Enter;
}
