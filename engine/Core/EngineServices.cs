using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Core;

/// <summary>
/// Everything the engine keeps beyond one scene object: the registries (sprites, textures, prefabs,
/// clips, resources), the backends (preference store, sound output, timers, native classes), the log,
/// the application settings and what the facades (<see cref="Time"/>, <see cref="Input"/>,
/// <see cref="RenderSettings"/>, <see cref="Application"/>, <see cref="UiSound"/>) show. The host builds
/// one and its <see cref="World"/> holds it; the static facades reach it through <see cref="Current"/>.
/// </summary>
/// <remarks>
/// <see cref="Current"/> follows the flow of execution (threads started, timers and awaits carry it along),
/// so two hosts, or two tests, run side by side without seeing each other's state. A flow that has none
/// gets a fresh one on first use, so a new host or test starts clean.
/// </remarks>
public sealed class EngineServices
{
    static readonly AsyncLocal<EngineServices?> s_current = new();

    /// <summary>The services of the world that is running here; made on first use when there are none.</summary>
    public static EngineServices Current
    {
        get => s_current.Value ?? (s_current.Value = new EngineServices());
        set => s_current.Value = value;
    }

    /// <summary>The world that uses these services, once one is made.</summary>
    public World? World { get; internal set; }

    internal readonly object WorldLock = new();
    internal readonly List<Action> BeforeAnyWorld = new();

    internal SpriteAtlasState SpriteAtlas { get; } = new();
    internal TextureLibraryState TextureLibrary { get; } = new();
    internal PrefabLibraryState PrefabLibrary { get; } = new();
    internal AudioLibraryState AudioLibrary { get; } = new();
    internal AudioOutputState AudioOutput { get; } = new();
    internal AudioListenerState AudioListener { get; } = new();
    internal TimersState Timers { get; } = new();
    internal PreferencesState Preferences { get; } = new();
    internal PreferenceNoticesState PreferenceNotices { get; } = new();
    internal LogState Log { get; } = new();
    internal ApplicationState Application { get; } = new();
    internal InputState Input { get; } = new();
    internal TimeState Time { get; } = new();
    internal RenderSettingsState RenderSettings { get; } = new();
    internal UiSoundState UiSound { get; } = new();
    internal RngState Rng { get; } = new();
    internal ResourcesState Resources { get; } = new();
    internal NativeBridgeState NativeBridge { get; } = new();
    internal UiTextState UiText { get; } = new();
    internal ClockState Clock { get; } = new();
    // Sounds draw from their own source: how often a footstep varies must not change a seeded run's course.
    internal Random SoundVariation { get; } = new(7919);
}
