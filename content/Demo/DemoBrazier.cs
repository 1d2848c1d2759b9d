using System.Collections;
using Frostline.Engine;

namespace Frostline.Content.Demo;

/// <summary>A fire bowl that throws a burst of sparks every few seconds, from a routine.</summary>
public sealed class DemoBrazier : Behaviour
{
    public ParticleEmitter? sparks;
    public AudioSource? crackle;
    public float interval = 1.5f;
    public int burst = 40;
    public int Bursts { get; private set; }

    protected override void OnEnable() => StartCoroutine(Crackle());

    IEnumerator Crackle()
    {
        while (true)
        {
            yield return new WaitForSeconds(interval);
            sparks?.Burst(burst);
            crackle?.Play();
            Bursts++;
        }
    }
}
