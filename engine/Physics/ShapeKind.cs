namespace Frostline.Engine;

/// <summary>The two primitive forms every collider reduces to: an oriented box, or a capsule (a sphere is a capsule of zero length).</summary>
internal enum ShapeKind
{
    Box,
    Capsule,
}
