namespace Frostline.Content;

/// <summary>The runner's state checksum before frame <see cref="Frame"/>, at whole second <see cref="Second"/> of the run.</summary>
public readonly record struct RunCheck(int Frame, int Second, uint Sum);
