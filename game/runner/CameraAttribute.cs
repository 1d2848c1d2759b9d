/*
 * Holds plain mutable settings with no logic of its own, so a level that leaves a field unset
 * keeps the default given here.
 */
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
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>The look of one scenery level: follow offsets, fog, background, view distance and jump speed.</summary>
public class CameraAttribute
{
    /// <summary>
    /// Fog and background both start from this colour, so distant scenery fades into what lies
    /// behind it; changing only one of the two would make far shapes stand out.
    /// </summary>
    static readonly Color WinterHaze = new(0.72f, 0.82f, 0.92f);

    public float distance = 35f;
    public float height = 5f;
    public float heightDamping = 30f;
    public Color fogColor = WinterHaze;
    public float fogStart = 30f;
    /// <summary>
    /// Stays below cameraFarValue, 300 against 600 by default, so fog has closed before the view
    /// distance cuts scenery off.
    /// </summary>
    public float fogEnd = 300f;
    public Color backgroudColor = WinterHaze;
    public float cameraFarValue = 600f;
    public float jumpSpeed = 10f;
}
