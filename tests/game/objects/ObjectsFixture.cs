using System.Numerics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Tests.Game.Objects;

/// <summary>A fresh world, an empty store, a seeded random source and a running player standing still.</summary>
public abstract class ObjectsFixture : IDisposable
{
    protected readonly World world = new();
    protected readonly Player player;

    protected ObjectsFixture()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(7);
        MissionDialog.ShowDialog = null;
        var body = new GameObject("Player");
        body.AddComponent<CharacterController>();
        player = body.AddComponent<Player>();
        player.canRun = false;
        player.m_playerState = PlayerState.normal;
        player.magnetLastTime = -1f;
        player.invincibleLastTime = -1f;
        player.downLastTime = -1f;
        player.attribute.Armor = 1;
    }

    protected void Frames(int n) => world.Run(n, 1 / 60f);

    /// <summary>A pool template of the tag, built by <paramref name="build"/> under an inactive root.</summary>
    protected static GameObject Template(string tag, Action<GameObject> build)
    {
        PrefabLibrary.Register(tag, build, startsActive: false);
        return new GameObject(tag, active: false);
    }

    protected static ObjectPool Pool(params GameObject[] templates) =>
        new GameObject("pool").AddComponent<ObjectPool>(p => p.templates = templates);

    /// <summary>Spots across a piece: spot i stands 10 × i ahead, turned by <paramref name="yaw"/>.</summary>
    protected static Transform[] Spots(Transform piece, int count, float yaw = 0f)
    {
        var spots = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var s = new GameObject("trap spot", piece).Transform;
            s.LocalPosition = new Vector3(0, 0, 10 * (i + 1));
            s.LocalRotation = MathUtil.Euler(0, yaw, 0);
            spots[i] = s;
        }
        return spots;
    }

    /// <summary>Enters the behaviour's volume as the engine would report it.</summary>
    protected void Touch(Behaviour b) => b.OnTriggerEnter(player.GetComponent<CharacterController>()!);

    public virtual void Dispose()
    {
        Time.TimeScale = 1f;
        Rng.Unseed();
        MissionDialog.ShowDialog = null;
        Preferences.Store = new MemoryPreferenceStore();
        GC.SuppressFinalize(this);
    }
}
