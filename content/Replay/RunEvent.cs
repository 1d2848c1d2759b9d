namespace Frostline.Content;

/// <summary>A decision taken during frame <see cref="Frame"/> of a recorded run (-1: in the frame the run began).</summary>
public readonly record struct RunEvent(int Frame, RunEventKind Kind, bool Ok);
