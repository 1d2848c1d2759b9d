namespace Frostline.Engine;

/// <summary>Receives the colliders a ray walk passes; <see cref="Best"/> lets the walk stop early.</summary>
internal interface IRayVisitor
{
    float Best { get; }
    void Visit(Collider c);
}
