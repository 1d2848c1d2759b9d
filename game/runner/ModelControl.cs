using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Wraps one character model: its clips, its sounds, its clothes texture and its ragdoll.</summary>
public class ModelControl : Behaviour
{
    public const float RunClipSpeed = 1.2f;
    public const float JumpClipSpeed = 0.3f;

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
        var run = ani[runName];
        if (run != null) run.Speed = RunClipSpeed;
        var jump = ani[jumpName];
        if (jump != null)
        {
            jump.Speed = JumpClipSpeed;
            jump.WrapMode = WrapMode.ClampForever;
        }
    }

    protected override void Update()
    {
        if (book == null) return;
        bool idle = ani != null && ani.IsPlaying(idleName);
        if (book.ActiveSelf != idle) book.SetActive(idle);
    }

    public void playRun()
    {
        ani?.Play(runName);
        if (runSound != null && !runSound.IsPlaying) runSound.Play();
    }

    public void playJump()
    {
        ani?.Play(jumpName);
        if (runSound != null && runSound.IsPlaying) runSound.Stop();
    }

    public void playSlide()
    {
        ani?.Play(slipeName);
        if (runSound != null && runSound.IsPlaying) runSound.Stop();
        if (slideSound != null && !slideSound.IsPlaying) slideSound.Play();
    }

    public void playIdle() => ani?.Play(idleName);

    public void PlayHead() => ani?.Play(headName);

    public void PlayAngry() => ani?.Play(anryName);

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

    /// <summary>Hides the model and drops a ragdoll copy in its place.</summary>
    public void EnableRagdoll()
    {
        if (runSound != null && runSound.IsPlaying) runSound.Stop();
        GameObject.SetActive(false);
        if (ragdollTemplate == null) return;
        if (ragdoll != null) ragdoll.Destroy();
        ragdoll = PrefabLibrary.Instantiate(ragdollTemplate);
        if (ragdoll == null) return;
        ragdoll.Transform.Position = Transform.Position;
        ragdoll.Transform.Rotation = Transform.Rotation;
        if (!ragdoll.ActiveSelf) ragdoll.SetActive(true);
    }

    /// <summary>Shows the model again in its idle clip and removes the ragdoll.</summary>
    public void DisableRagdoll()
    {
        GameObject.SetActive(true);
        playIdle();
        if (ragdoll != null)
        {
            ragdoll.Destroy();
            ragdoll = null;
        }
    }

    public void ChangeClothes(int index)
    {
        if (index < 0 || index >= clothes.Length) return;
        var renderer = clothTrans?.GameObject.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.MainTexture = clothes[index];
    }
}
