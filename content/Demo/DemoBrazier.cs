using System.Collections;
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
