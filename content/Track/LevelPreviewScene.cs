using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Content;

/// <summary>
/// A run that goes straight into one level's streets, without the menus and the tutorial: for
/// looking at a level's road, scenery and dangers in the window (--scene river, forest, cave).
/// With --autoplay the autopilot runs it.
/// </summary>
public static class LevelPreviewScene
{
    public static void Build(int level, SceneOptions options)
    {
        GameScene.BuildRun();
        new GameObject("Level Preview").AddComponent<LevelPreview>(p => p.level = level);
        options.StartAutopilot(menus: false);
    }
}
