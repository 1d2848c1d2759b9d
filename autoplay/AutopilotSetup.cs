using Frostline.Content;
using Frostline.Engine;

namespace Frostline.Autoplay;

/// <summary>How a host puts the autopilot on a scene (<see cref="SceneOptions.AttachAutopilot"/>).</summary>
public static class AutopilotSetup
{
    public static void Attach(GameObject pilot, SceneOptions options, bool menus)
    {
        pilot.AddComponent<Autopilot>(a => a.human = options.HumanAutoplay);
        if (menus) pilot.AddComponent<MenuAutopilot>();
    }
}
