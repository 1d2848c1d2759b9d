namespace Frostline.Engine;

/// <summary>Oscillator shapes for <see cref="SoundSynth"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
