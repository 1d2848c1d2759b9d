using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>The stake a <see cref="StubTrigger"/> wakes: its Active sets it moving from the start.</summary>
public interface IStubController
{
    void Active();
}
