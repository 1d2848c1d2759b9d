/*
 * Eases the global fog settings toward one of two looks, chosen each frame by whether the player
 * is inside the trigger. The trigger callbacks only set a flag and count entries; Update does the
 * blending. Start copies the scene's fog as the outside look, so the scene must set its fog before
 * then. DemoHud later overwrites the outside distances, and Update carries the change to the
 * screen.
 */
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
using Frostline.Content;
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

namespace Frostline.Content.Demo;

/// <summary>
/// A trigger volume that thickens the fog while the player stands in it, blending the scene's fog
/// toward its own look and back out again.
/// </summary>
public sealed class DemoFogZone : Behaviour
{
    public Color insideColor = new(0.55f, 0.70f, 0.86f);
    public float insideStart = 2f, insideEnd = 22f;
    public float blendRate = 2.5f;
    /// <summary>The look outside the zone; taken from the scene's settings at start.</summary>
    public Color outsideColor;
    public float outsideStart, outsideEnd;
    public AudioSource? chime;

    public bool PlayerInside { get; private set; }
    public int Entries { get; private set; }

    protected override void Start()
    {
        outsideColor = RenderSettings.FogColor;
        outsideStart = RenderSettings.FogStart;
        outsideEnd = RenderSettings.FogEnd;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Other colliders are ignored, so they neither sound the chime nor add to the count.
        if (!IsPlayer(other)) return;
        PlayerInside = true;
        Entries++;
        chime?.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other)) PlayerInside = false;
    }

    static bool IsPlayer(Collider c) => c.Tag == "Player" || c.Name == "Player";

    protected override void Update()
    {
        // The share of the remaining gap closed this frame: at 60 frames a second 2.5 / 60 is
        // about 0.04. The clamp stops a frame longer than 0.4 seconds from overshooting the
        // target.
        float k = MathUtil.Clamp01(Time.DeltaTime * blendRate);
        RenderSettings.FogColor = Color.Lerp(RenderSettings.FogColor, PlayerInside ? insideColor : outsideColor, k);
        RenderSettings.FogStart = MathUtil.Lerp(RenderSettings.FogStart, PlayerInside ? insideStart : outsideStart, k);
        RenderSettings.FogEnd = MathUtil.Lerp(RenderSettings.FogEnd, PlayerInside ? insideEnd : outsideEnd, k);
    }
}
