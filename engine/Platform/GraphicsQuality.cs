namespace Frostline.Engine;

/// <summary>How much the renderer draws beyond the course itself; the lowest keeps a weak machine at 60 frames a second.</summary>
public enum GraphicsQuality { Low, Medium, High }
