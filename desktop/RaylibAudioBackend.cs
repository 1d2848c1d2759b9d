using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// Plays the engine's sounds through raylib as one stream that the engine's own mixer fills from the
/// device's audio thread: loops run on without a seam whatever the frame rate, a slow frame cannot
/// starve the device, and a new sound is heard within one device period. (Feeding raylib's two stream
/// buffers from a thread of our own instead was tried: raylib rounds its buffers up to the device's period
/// and pads what we write with silence, a 2.5 ms gap every 37 ms here.) Without a sound device (or with
/// --mute) everything is silently ignored.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // The clips are made at 22050 Hz; the device's converter, with its low-pass, brings them to the device's rate.
    const int Rate = AudioClip.DefaultSampleRate;
    // Frames per device request: about 23 ms, enough margin for a loaded machine, little enough lag for a click.
    const int BufferFrames = 512;

    // raylib calls back into a static function; it reaches the one mixer through this field.
    static AudioMixer? s_mixer;
    static int s_failed;
    [ThreadStatic] static bool t_raised;

    readonly MixerAudioBackend _backend;
    AudioStream _stream;

    public bool HasDevice { get; }
    public AudioMixer Mixer => _backend.Mixer;

    /// <summary>Opens the sound device unless <paramref name="mute"/>; no device means silence, never a crash.</summary>
    public RaylibAudioBackend(bool mute)
    {
        _backend = new MixerAudioBackend(new AudioMixer(Rate));
        if (mute) { Log.Info("Sound is off (--mute)."); return; }
        try
        {
            SoundServerBuffer.Ask();
            using (SoundLibraryMessages.Quiet()) Raylib.InitAudioDevice();
            HasDevice = Raylib.IsAudioDeviceReady();
            if (HasDevice)
            {
                Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
                _stream = Raylib.LoadAudioStream(Rate, 32, AudioMixer.Channels);
                HasDevice = Raylib.IsAudioStreamValid(_stream);
                if (HasDevice)
                {
                    s_mixer = _backend.Mixer;
                    // The device's thread waits while a blocking collection runs: keep full collections in the background.
                    System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
                    // raylib's pan law takes 3.25 dB off a centred stream; give it back, so what the mixer
                    // writes (limited to -1 dBFS) is what the device plays.
                    Raylib.SetAudioStreamVolume(_stream, 1f / 0.6875f);
                    Raylib.SetAudioStreamCallback(_stream, &Fill);
                    Raylib.PlayAudioStream(_stream);
                }
                else Raylib.CloseAudioDevice();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            HasDevice = false;
        }
        if (!HasDevice) Log.Warning("No sound device could be opened; the game runs silent.");
    }

    /// <summary>The device asks for more sound: the mixer writes it straight into raylib's buffer.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* data, uint frames)
    {
        var output = new Span<float>(data, (int)frames * AudioMixer.Channels);
        try
        {
            if (!t_raised)
            {
                t_raised = true;
                AudioThreadPriority.RaiseCurrentThread();
            }
            var mixer = s_mixer;
            if (mixer == null) output.Clear();
            else mixer.Render(output, (int)frames);
        }
        catch (Exception e)
        {
            // Never let an exception cross into native code; silence this block and say so once.
            output.Clear();
            if (Interlocked.Exchange(ref s_failed, 1) == 0) Log.Error($"Sound mixing failed: {e}");
        }
    }

    public void Play(AudioSource source, AudioClip clip, bool oneShot)
    {
        if (HasDevice) _backend.Play(source, clip, oneShot);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (HasDevice) _backend.PlayOneShot(source, clip, volume);
    }

    public void Stop(AudioSource source)
    {
        if (HasDevice) _backend.Stop(source);
    }

    public void FadeOut(AudioSource source, float seconds)
    {
        if (HasDevice) _backend.FadeOut(source, seconds);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (HasDevice) _backend.SetVolume(source, volume);
    }

    public void SetPitch(AudioSource source, float pitch)
    {
        if (HasDevice) _backend.SetPitch(source, pitch);
    }

    public void Pause(AudioSource source)
    {
        if (HasDevice) _backend.Pause(source);
    }

    public void Resume(AudioSource source)
    {
        if (HasDevice) _backend.Resume(source);
    }

    public void Update()
    {
        if (HasDevice) _backend.Update();
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_mixer = null;
        Raylib.CloseAudioDevice();
    }
}
