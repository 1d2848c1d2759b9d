namespace Frostline.Game;

/// <summary>The stake a <see cref="StubTrigger"/> wakes: its Active sets it moving from the start.</summary>
public interface IStubController
{
    void Active();
}
