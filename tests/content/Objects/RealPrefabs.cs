using Frostline.Content;
using Frostline.Engine;

namespace Frostline.Tests.Content.Objects;

/// <summary>The track objects' own prefabs, registered afresh: other tests file stand-ins under the same names.</summary>
static class RealPrefabs
{
    public static void Register()
    {
        TrackCatalog.Register();
        TrapModels.Register((name, build) => PrefabLibrary.Register(name, build, startsActive: false));
        PickupPrefabs.Register((name, build) => PrefabLibrary.Register(name, build, startsActive: false));
    }
}
