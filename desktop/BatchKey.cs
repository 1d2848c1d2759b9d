using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>What objects must share to be drawn in one instanced call; the texture's repeat travels with each instance.</summary>
public readonly record struct BatchKey(PrimitiveShape Shape, int Level, string? Texture, bool Unlit, bool Fogged);
