namespace Frostline.Engine;

/// <summary>What <see cref="PreferenceNotices"/> keeps for one set of engine services.</summary>
internal sealed class PreferenceNoticesState
{
    public readonly object Lock = new();
    public readonly List<string> Waiting = new();
    public Action<string>? Show;
}
