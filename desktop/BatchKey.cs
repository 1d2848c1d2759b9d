using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>What objects must share to be drawn in one instanced call; the texture's layer and repeat travel with each instance.</summary>
public readonly record struct BatchKey(PrimitiveShape Shape, int Level, int TextureArray, bool Unlit, bool Fogged);
