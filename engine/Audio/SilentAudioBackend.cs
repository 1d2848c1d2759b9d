/*
 * Discards each call, yet sources still run and end on time, because AudioSource and AudioSystem
 * keep the playback state themselves.
 */
using Frostline.Engine.Animations;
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

namespace Frostline.Engine.Audio;

/// <summary>Plays nothing; the default, and what tests and headless runs use.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>
    /// One-shots and fades reach these empty bodies through the interface's defaults; pause, resume
    /// and pitch defaults do nothing either.
    /// </summary>
    public void Play(AudioSource source, AudioClip clip, bool oneShot) { }
    public void Stop(AudioSource source) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void Update() { }
}
