using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>What objects must share to be drawn in one instanced call.</summary>
public readonly record struct BatchKey(PrimitiveShape Shape, int Level, string? Texture, Vector2 TextureScale, bool Unlit, bool Fogged);
