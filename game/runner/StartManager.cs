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

/// <summary>
/// The intro before each run: Santa and the chosen character stand before the intro camera, the
/// "StartAnimation" clip plays and its keyframes call the steps below in turn, and the ready steps
/// hand over to the run with the chosen model. With the intro switched off <see cref="DirectStart"/>
/// starts the run in the same frame. Character 9 is Santa himself.
/// </summary>
public class StartManager : Behaviour
{
    public static StartManager? self;

    public const string StartClip = "StartAnimation";
    public const int SantaIndex = 9;
    /// <summary>Intro camera depth while it shows over the main camera, and while it hides behind it.</summary>
    public const float ShownDepth = 0.1f, HiddenDepth = -1f;

    public Transform? otherTrans;
    public Transform? santaTrans;
    /// <summary>The intro figures of the selectable characters, by character index (null where there is none).</summary>
    public GameObject?[] otherCharacters = [];
    public GameObject? santaClause;
    public Camera? startCamera;
    public GameObject? gift;
    public ModelControl? santaController, otherCharacterController;
    /// <summary>Plays the "StartAnimation" clip; its events come to this object. The animation on this object when null.</summary>
    public Animation? ani;

    protected override void Awake()
    {
        self = this;
        ani ??= GetComponent<Animation>();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    static int Choice => PersistValues.self?.CharacterIndex ?? 0;

    protected override void OnEnable()
    {
        if (startCamera != null) startCamera.Depth = HiddenDepth;
        foreach (var figure in otherCharacters)
        {
            if (figure == null) continue;
            figure.Transform.SetParent(otherTrans, false);
            figure.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            figure.SetActive(false);
        }
        if (santaClause != null)
        {
            Seat(santaClause, santaTrans);
            santaClause.GetComponent<ModelControl>()?.ChangeClothes(1);
            santaClause.SetActive(true);
        }
        gift?.SetActive(true);
        // Frozen at its first frame: the intro's opening pose waits behind the menus.
        if (ani != null && ani.HasClip(StartClip))
        {
            ani.Play(StartClip);
            var state = ani[StartClip];
            state.Speed = 0f;
            state.Time = 0f;
        }
    }

    static void Seat(GameObject figure, Transform? stand)
    {
        figure.Transform.SetParent(stand, false);
        figure.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        figure.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>Shows only the intro figure of the saved character (figure 0 when there is none for it).</summary>
    public void ChangeCharacter()
    {
        int i = Choice;
        bool valid = i >= 0 && i < otherCharacters.Length && otherCharacters[i] != null;
        int shown = valid ? i : 0;
        otherCharacterController = null;
        for (int k = 0; k < otherCharacters.Length; k++)
        {
            var figure = otherCharacters[k];
            if (figure == null) continue;
            figure.SetActive(k == shown);
            if (k == shown) otherCharacterController = figure.GetComponent<ModelControl>();
        }
    }

    /// <summary>Play pressed with the intro on.</summary>
    public void StartAnimation()
    {
        foreach (var figure in otherCharacters)
            if (figure != null) Seat(figure, otherTrans);
        ChangeCharacter();
        if (santaClause != null)
        {
            Seat(santaClause, santaTrans);
            santaController = santaClause.GetComponent<ModelControl>();
        }
        // The gift is part of every intro's opening, not only the first one's.
        gift?.SetActive(true);
        if (ani == null || !ani.HasClip(StartClip))
        {
            // Without its clip nothing would ever call the ready steps: start the run rather than hang on the intro.
            Log.Warning($"The intro has no \"{StartClip}\" clip; the run starts at once.");
            SantaReady();
            OtherCharacterReady();
            return;
        }
        if (startCamera != null) startCamera.Depth = ShownDepth;
        var state = ani[StartClip];
        state.Time = 0f;
        state.Speed = 1f;
        ani.Play(StartClip);
    }

    /// <summary>Play pressed with the intro off: exactly one of the ready steps starts the run now.</summary>
    public void DirectStart()
    {
        ChangeCharacter();
        SantaReady();
        OtherCharacterReady();
    }

    // ---- the steps the intro clip fires ----

    public void HideGifts() => gift?.SetActive(false);

    public void SantaHeadAnimation() => santaController?.PlayHead();

    public void SantaAngryAnimation() => santaController?.PlayAngry();

    public void SantaRun() => santaController?.playRun();

    public void CharacterRun() => otherCharacterController?.playRun();

    public void SantaReady()
    {
        if (Choice != SantaIndex) return;
        BeginRun(SantaIndex);
    }

    public void OtherCharacterReady()
    {
        int choice = Choice;
        if (choice == SantaIndex)
        {
            otherCharacterController?.GameObject.SetActive(false);
            return;
        }
        BeginRun(choice);
    }

    void BeginRun(int model)
    {
        ani?.Stop(StartClip);
        Player.self?.SetModel(model);
        smoothfollow.self?.StartRun();
        if (startCamera != null) startCamera.Depth = HiddenDepth;
        var screens = PanelManager.self;
        if (screens != null && !screens.IsDestroyed) screens.ShowRunningPanel();
    }
}
