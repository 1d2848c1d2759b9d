using System.Collections;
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
/// A fire bowl that throws a burst of sparks every few seconds, from a routine, with a loud crackle; in
/// between, small crackles come at random moments, each a different one, so the fire never ticks like a clock.
/// </summary>
public sealed class DemoBrazier : Behaviour
{
    public ParticleEmitter? sparks;
    public AudioSource? crackle;
    public float interval = 1.5f;
    public int burst = 40;
    /// <summary>The random gap between the small crackles, seconds.</summary>
    public float minGap = 0.12f, maxGap = 0.9f;
    public int Bursts { get; private set; }

    protected override void OnEnable()
    {
        StartCoroutine(Sparks());
        StartCoroutine(Crackles());
    }

    IEnumerator Sparks()
    {
        while (true)
        {
            yield return new WaitForSeconds(interval);
            sparks?.Burst(burst);
            crackle?.Play();
            Bursts++;
        }
    }

    IEnumerator Crackles()
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(minGap, maxGap));
            if (crackle == null) continue;
            // A small one under whatever still sounds; the source rings a few at once.
            crackle.Play();
        }
    }
}
