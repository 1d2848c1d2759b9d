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

/// <summary>Wraps one character model: its clips, its sounds, its clothes texture and its ragdoll.</summary>
public class ModelControl : Behaviour
{
    public const float RunClipSpeed = 1.2f;
    public const float JumpClipSpeed = 0.3f;
    public const float BlendTime = 0.12f;

    public string runName = "run", jumpName = "jump", slipeName = "slide", idleName = "idle", headName = "head", anryName = "angry";
    public AudioSource? hitWallSound, slideSound, fallSound, runSound, jumpSound;
    public GameObject? book;
    public GameObject? ragdollTemplate;
    public GameObject? ragdoll;
    public string[] clothes = [];
    public Transform? clothTrans;
    public Animation? ani;

    protected override void Awake()
    {
        ani ??= GetComponent<Animation>() ?? GetComponentInChildren<Animation>(true);
        if (ani == null) return;
        if (ani.HasClip(runName)) ani[runName].Speed = RunClipSpeed;
        if (ani.HasClip(jumpName))
        {
            var jump = ani[jumpName];
            jump.Speed = JumpClipSpeed;
            jump.WrapMode = WrapMode.ClampForever;
        }
    }

    /// <summary>
    /// Starts a clip with a short blend from the current pose; the clip already playing carries on, since
    /// the player asks for its clip again every physics step. One still fading out takes over again.
    /// </summary>
    void PlayClip(string name)
    {
        if (ani == null || !ani.HasClip(name)) return;
        ani.CrossFade(name, BlendTime);
    }

    protected override void Update()
    {
        if (book == null) return;
        bool idle = ani != null && ani.IsPlaying(idleName);
        if (book.ActiveSelf != idle) book.SetActive(idle);
    }

    public void playRun()
    {
        PlayClip(runName);
        if (runSound != null && !runSound.IsPlaying) runSound.Play();
    }

    public void playJump()
    {
        PlayClip(jumpName);
        if (runSound != null && runSound.IsPlaying) runSound.Stop();
    }

    public void playSlide()
    {
        PlayClip(slipeName);
        if (runSound != null && runSound.IsPlaying) runSound.Stop();
        if (slideSound != null && !slideSound.IsPlaying) slideSound.Play();
    }

    public void playIdle() => PlayClip(idleName);

    public void PlayHead() => PlayClip(headName);

    public void PlayAngry() => PlayClip(anryName);

    public void StopPlay() => ani?.Stop();

    public void HitWallSound()
    {
        if (hitWallSound != null && !hitWallSound.IsPlaying) hitWallSound.Play();
    }

    public void FallSound()
    {
        if (fallSound != null && !fallSound.IsPlaying) fallSound.Play();
    }

    public void JumpSound()
    {
        if (jumpSound == null) return;
        jumpSound.Stop();
        jumpSound.Play();
    }

    /// <summary>Hides the model and drops its ragdoll in its place.</summary>
    public void EnableRagdoll()
    {
        if (runSound != null && runSound.IsPlaying) runSound.Stop();
        GameObject.SetActive(false);
        if (ragdollTemplate == null) return;
        // One copy per figure, made at its first death and hidden between deaths: a copy is a whole
        // figure of parts, too much to make again at every death.
        if (ragdoll == null || ragdoll.IsDestroyed) ragdoll = PrefabLibrary.Instantiate(ragdollTemplate);
        else if (ragdoll.ActiveSelf) ragdoll.SetActive(false);
        if (ragdoll == null) return;
        ragdoll.Transform.Position = Transform.Position;
        ragdoll.Transform.Rotation = Transform.Rotation;
        if (ragdoll.GetComponent<Rigidbody>() is { } body)
        {
            // Still or tumbling from the fall before: this one starts from rest.
            body.Sleep();
            body.WakeUp();
        }
        ragdoll.SetActive(true);
    }

    /// <summary>Shows the model again in its idle clip and hides the ragdoll.</summary>
    public void DisableRagdoll()
    {
        GameObject.SetActive(true);
        playIdle();
        if (ragdoll != null && !ragdoll.IsDestroyed && ragdoll.ActiveSelf) ragdoll.SetActive(false);
    }

    public void ChangeClothes(int index)
    {
        if (index < 0 || index >= clothes.Length) return;
        var renderer = clothTrans?.GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.MainTexture = clothes[index];
    }
}
