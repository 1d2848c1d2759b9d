/*
 * Maps scene names to the delegates that build them, with one table behind both the lookups and
 * the start of a scene. Load walks the table to the first matching name, applies the shared look,
 * then hands the caller's options to that entry's builder. Names, Contains and Describe read the
 * same table, so a new entry shows up in them without further work.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;

namespace Frostline.Content;

/// <summary>
/// The scenes the desktop host can start by name (--scene). Each entry builds its scene into the
/// current world. Add a scene with one line in <see cref="Entries"/>.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene started when none is named.</summary>
    public const string DefaultScene = "game";

    /// <summary>
    /// Names must be unique, since Load stops at the first match. Entries written with "_ =&gt;"
    /// drop the options, so a setting such as Autoplay reaches only "game", "river", "forest" and
    /// "cave".
    /// </summary>
    static readonly (string Name, string Description, Action<SceneOptions> Build)[] Entries =
    [
        ("demo", "Engine demo: a capsule to walk over boxes and a ramp, fog trigger, spline, widgets, snow", _ => Demo.DemoScene.Build()),
        ("game", "The endless course: four levels of road pieces laid ahead of the runner and recycled behind it", GameScene.Build),
        ("objects", "Showroom of the track objects: the fifteen traps, the moving hazards, the pickups and the power-up effects", _ => ObjectsScene.Build()),
        ("characters", "The ten characters side by side, in their coats and in armour", _ => CharactersScene.Build()),
        ("river", "A run straight into the frozen river's streets, without menus or tutorial", o => LevelPreviewScene.Build(1, o)),
        ("forest", "A run straight into the pine forest's streets, without menus or tutorial", o => LevelPreviewScene.Build(2, o)),
        ("cave", "A run straight into the lava cave's streets, without menus or tutorial", o => LevelPreviewScene.Build(3, o)),
        ("course", "Runner test course: start road with a low bar and a gap, a junction, a slope, walls and a sled run", _ => CourseScene.Build()),
        ("bench", "600 primitives in fog for measuring the rendered frame time", _ => Demo.BenchScene.Build()),
        ("uitest", "Every kind of widget: HUD, options dialog, buttons, sliders, check boxes, icons, six languages", _ => UiTest.UiTestScene.Build()),
    ];

    public static IEnumerable<string> Names => Entries.Select(e => e.Name);

    /// <summary>
    /// The match is exact and case-sensitive: "Game" is not found. Null gives false here, although
    /// Load accepts it as the default.
    /// </summary>
    public static bool Contains(string? name) => name != null && Entries.Any(e => e.Name == name);

    /// <summary>
    /// With no match, FirstOrDefault yields a tuple of nulls rather than null itself, so
    /// Description can be read and becomes "".
    /// </summary>
    public static string Describe(string name) => Entries.FirstOrDefault(e => e.Name == name).Description ?? "";

    /// <summary>Builds the named scene into the current world; an unknown name is logged and builds the default.</summary>
    public static void Load(string? name, SceneOptions? options = null)
    {
        name ??= DefaultScene;
        foreach (var e in Entries)
        {
            if (e.Name != name) continue;
            // Runs before the builder, so whatever look the scene sets itself comes last and
            // stands.
            GameLook.ApplySceneDefaults();
            e.Build(options ?? SceneOptions.Default);
            return;
        }
        global::Frostline.Engine.Diagnostics.Log.Error($"Unknown scene '{name}'; starting '{DefaultScene}'.");
        // The recursion ends after one step only because DefaultScene has an entry; rename the two
        // together.
        Load(DefaultScene, options);
    }
}
