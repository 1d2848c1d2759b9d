using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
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

namespace Frostline.Engine.UI;

/// <summary>The text measurer every label uses; the desktop host replaces the estimate with its fonts.</summary>
public static class UiText
{
    static UiTextState S => EngineServices.Current.UiText;

    public static ITextMeasurer Measurer
    {
        get => S.Measurer;
        set
        {
            S.Measurer = value ?? new ApproxTextMeasurer();
            Version++;
        }
    }

    /// <summary>Bumped whenever the measurer changes, so labels measure again.</summary>
    public static int Version { get => S.Version; private set => S.Version = value; }
}
