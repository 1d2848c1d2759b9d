using System.Numerics;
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
/// The main camera: wanders around the menu scenery between runs, follows the character from
/// behind and above during a run, and blends the per-level fog, background and view distance.
/// </summary>
#pragma warning disable CS8981 // the lowercase name is the one every other behaviour reaches the camera by
public class smoothfollow : Behaviour
#pragma warning restore CS8981
{
    public static smoothfollow? self;

    public CameraAttribute attribute1 = new(), attribute2 = new(), attribute3 = new(), attribute4 = new();
    public CameraAttribute forestAttribute = new();
    public CameraAttribute curAttribute = new();
    public bool iflook;
    public Spline? pathController;
    public float wanderSpeed = 0.05f;
    public Transform? wanderTarget;
    public bool isWander;
    public float wanderTime;
    public AudioSource? wanderSound, startSound;
    public Transform positionTrans = null!;
    public Transform? target;
    public Transform tr = null!;
    public float curHeight, curDistance, curShift;
    public float curFogStart, curFogEnd, curCameraFar;
    public Color curFogColor, curBackgroundColor;
    public float fogSpeed = 1f;
    public float targetShift;
    public float wantedHeight, currentHeight;
    public int curLevel;
    public Vector3 lookPosition;
    public GameObject? sky;
    /// <summary>
    /// Most degrees a second the camera swings round the runner and turns its view while it comes in
    /// behind the runner at a run's start, from wherever the menu left it: an ease, not a whip.
    /// </summary>
    public float startTurnRate = 90f;
    /// <summary>Seconds over which that swing gathers speed from rest.</summary>
    public float startEaseIn = 0.4f;

    /// <summary>Whether the camera is still coming in behind the runner after a run's start.</summary>
    public bool EasingIn => _easing >= 0f;
    float _easing = -1f;
    // Seconds the wandering camera has been on screen: a view that has not been seen is not eased from.
    float _wanderShown;
    const float ShownBeforeEase = 0.5f;
    Vector3 _easeTarget;

    Camera? cam;

    protected override void Awake()
    {
        self = this;
        tr = Transform;
        positionTrans ??= tr;
        cam = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    protected override void Start()
    {
        target = Player.self?.m_headTransform;
        Reset();
        pathController?.Prepare(false);
    }

    /// <summary>Back to the menu: wandering, level 4's look at once, and a fresh course.</summary>
    public void Reset()
    {
        iflook = false;
        isWander = true;
        wanderTime = 0f;
        _easing = -1f;
        SetCurAttribute(4);
        curHeight = curAttribute.height;
        curDistance = curAttribute.distance;
        curFogStart = curAttribute.fogStart;
        curFogEnd = curAttribute.fogEnd;
        curFogColor = curAttribute.fogColor;
        curBackgroundColor = curAttribute.backgroudColor;
        curCameraFar = curAttribute.cameraFarValue;
        MapManager.self?.StartInitRoads();
    }

    /// <summary>
    /// Also hands the level and its jump speed to the player, so changing a camera set changes how
    /// the character jumps.
    /// </summary>
    public void SetCurAttribute(int level)
    {
        curLevel = level;
        var player = Player.self;
        if (player != null) player.curLevel = level;
        curAttribute = level switch
        {
            1 => attribute1,
            2 => attribute2,
            3 => attribute3,
            4 => attribute4,
            _ => forestAttribute,
        };
        // Levels 1 to 3 hide the sky; 4 shows it, and so does any number that falls through to the
        // forest set, such as 0 or 5.
        bool skyShown = level < 1 || level > 3;
        if (sky != null && sky.ActiveSelf != skyShown) sky.SetActive(skyShown);
        // Drops a sideways shift requested earlier, so a caller that wants one must set it after
        // this call.
        targetShift = 0f;
        if (player != null) player.jumpSpeed = curAttribute.jumpSpeed;
    }

    /// <summary>Raised as a run begins, before the runner sets off (recordings start here).</summary>
    public static event Action? RunStarting;

    public void StartRun()
    {
        RunStarting?.Invoke();
        var player = Player.self;
        target = player?.m_headTransform;
        iflook = true;
        isWander = false;
        // Behind another camera (the intro's), or barely shown, the run's view is a cut: it starts in place
        // behind the runner. Shown for a while (the menu's wander), it eases in from where it is.
        if (Covered() || _wanderShown < ShownBeforeEase) SnapBehind();
        else _easing = 0f;
        _wanderShown = 0f;
        if (player != null)
        {
            player.m_playerState = PlayerState.normal;
            player.attribute.InitArmor();
        }
        if (wanderSound != null && wanderSound.IsPlaying) wanderSound.Stop();
        startSound?.Play();
    }

    bool Covered()
    {
        var scene = cam?.GameObject.World.FindSystem<RenderScene>();
        if (cam == null || scene == null) return false;
        var cameras = scene.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c != cam && c.IsDrawing && c.Depth > cam.Depth) return true;
        }
        return false;
    }

    void SnapBehind()
    {
        _easing = -1f;
        if (target == null) return;
        var p = target.Position;
        var wanted = p - target.Forward * curDistance + target.Right * curShift;
        wanted.Y = p.Y + curHeight;
        positionTrans.Position = wanted;
        lookPosition = p;
        tr.LookAt(p);
    }

    // While easing in the view may lag its turn, but never so far that the runner leaves the middle of the screen.
    const float MostOffCentre = 25f;

    /// <summary>The damped follow; the player calls it once per physics step.</summary>
    public void UpdateFollow()
    {
        if (!iflook || target == null) return;
        float dt = Time.DeltaTime;
        curHeight = MathUtil.Lerp(curHeight, curAttribute.height, dt * 5f);
        curDistance = MathUtil.Lerp(curDistance, curAttribute.distance, dt * 5f);
        curShift = MathUtil.Lerp(curShift, targetShift, dt * 5f);

        var targetPos = target.Position;
        wantedHeight = targetPos.Y + curHeight;
        currentHeight = MathUtil.Lerp(positionTrans.Position.Y, wantedHeight, curAttribute.heightDamping * dt);
        var wanted = targetPos - target.Forward * curDistance + target.Right * curShift;
        wanted.Y = currentHeight;
        float maxTurn = float.PositiveInfinity;
        var from = positionTrans.Position;
        if (_easing >= 0f)
        {
            // Carried along with the runner, so its running past does not swing the view: only the ease turns it.
            if (_easing > 0f) from += targetPos - _easeTarget;
            _easeTarget = targetPos;
            _easing += dt;
            maxTurn = startTurnRate * MathUtil.Deg2Rad * dt * MathF.Min(1f, _easing / MathF.Max(startEaseIn, 1e-3f));
        }
        positionTrans.Position = SwingToward(from, targetPos, wanted, dt * 10f, maxTurn, out float left);

        lookPosition = MathUtil.Lerp(lookPosition, targetPos, dt * 10f);
        if (_easing < 0f)
        {
            tr.LookAt(lookPosition);
            return;
        }
        var look = lookPosition - tr.Position;
        if (look.LengthSquared() < 1e-6f) return;
        var want = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        float behind = MathUtil.Angle(tr.Rotation, want);
        tr.Rotation = MathUtil.RotateTowards(tr.Rotation, want, maxTurn * MathUtil.Rad2Deg);
        float off = MathUtil.Angle(tr.Rotation, want);
        if (off > MostOffCentre) tr.Rotation = MathUtil.RotateTowards(tr.Rotation, want, off - MostOffCentre);
        // In place: from here the follow is the usual one.
        if ((left < 0.01f && behind < 0.5f) || _easing > 8f) _easing = -1f;
    }

    /// <summary>
    /// Moves the camera toward <paramref name="wanted"/> round the target rather than straight at it:
    /// from the menu's place in front of the runner a straight line passes right over its head.
    /// </summary>
    static Vector3 SwingToward(Vector3 from, Vector3 around, Vector3 wanted, float fraction, float maxTurn, out float turnLeft)
    {
        float k = Math.Clamp(fraction, 0f, 1f);
        turnLeft = 0f;
        var o0 = new Vector2(from.X - around.X, from.Z - around.Z);
        var o1 = new Vector2(wanted.X - around.X, wanted.Z - around.Z);
        float r0 = o0.Length(), r1 = o1.Length();
        if (r0 < 1e-3f || r1 < 1e-3f) return MathUtil.Lerp(from, wanted, k);
        float a0 = MathF.Atan2(o0.Y, o0.X);
        float turn = MathF.Atan2(o1.Y, o1.X) - a0;
        if (turn > MathF.PI) turn -= MathF.Tau;
        else if (turn < -MathF.PI) turn += MathF.Tau;
        // The distance and height follow as usual; only the swing round is held to its rate.
        float swing = Math.Clamp(turn * k, -maxTurn, maxTurn);
        turnLeft = MathF.Abs(turn - swing);
        float a = a0 + swing, r = r0 + (r1 - r0) * k;
        return new Vector3(around.X + MathF.Cos(a) * r, MathUtil.Lerp(from.Y, wanted.Y, k), around.Z + MathF.Sin(a) * r);
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (isWander)
        {
            if (!Covered()) _wanderShown += dt;
            else _wanderShown = 0f;
            // Reduced motion holds the menu camera still on its path.
            if (!World.Current.Display.ReducedMotion) wanderTime += dt * wanderSpeed;
            if (pathController != null) positionTrans.Position = pathController.GetPosition(wanderTime % 1f);
            if (target != null) lookPosition = target.Position;
            if (wanderTarget != null) tr.LookAt(wanderTarget.Position);
            var music = Player.self?.backgroundSound;
            if (music != null && music.IsPlaying) music.Stop();
            if (wanderSound != null && !wanderSound.IsPlaying) wanderSound.Play();
        }

        float k = dt * fogSpeed;
        curFogStart = MathUtil.Lerp(curFogStart, curAttribute.fogStart, k);
        curFogEnd = MathUtil.Lerp(curFogEnd, curAttribute.fogEnd, k);
        curFogColor = Color.Lerp(curFogColor, curAttribute.fogColor, k);
        curBackgroundColor = Color.Lerp(curBackgroundColor, curAttribute.backgroudColor, k);
        curCameraFar = MathUtil.Lerp(curCameraFar, curAttribute.cameraFarValue, k * 5f);

        RenderSettings.FogStart = curFogStart;
        RenderSettings.FogEnd = curFogEnd;
        RenderSettings.FogColor = curFogColor;
        if (cam != null)
        {
            cam.BackgroundColor = curBackgroundColor;
            cam.FarClip = curCameraFar;
        }
    }
}
