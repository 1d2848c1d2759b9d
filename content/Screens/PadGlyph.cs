namespace Frostline.Content;

/// <summary>The pad's buttons a hint can show.</summary>
public enum PadGlyph { A, B, LB, RB, Start, Cross }
