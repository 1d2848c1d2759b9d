using Frostline.Autoplay;
using Frostline.Content;
using Frostline.Engine;
using Xunit;

namespace Frostline.Tests.Content;

public class SceneCatalogTests : IDisposable
{
    World? _world;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAutoplayOptionReachesTheGameSceneAndOnlyTheSceneItWasGivenTo(bool autoplay)
    {
        Preferences.Store = new MemoryPreferenceStore();
        _world = new World();
        SceneCatalog.Load("game", new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = autoplay });
        Assert.Equal(autoplay, _world.FindObjectOfType<Autopilot>(includeInactive: true) != null);

        // Nothing is left behind for the next scene to pick up.
        Clear();
        _world = new World();
        SceneCatalog.Load("game");
        Assert.Null(_world.FindObjectOfType<Autopilot>(includeInactive: true));
    }

    void Clear()
    {
        if (_world == null) return;
        foreach (var go in _world.Objects.Where(o => o.Transform.Parent == null).ToList()) _world.DestroyImmediate(go);
    }

    public void Dispose()
    {
        Clear();
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
    }
}
