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
/// The running character: run state, power-up timers, forward motion, tilt steering, jumps,
/// slides, turns at junctions, death and revive, and the spline-guided navigation mode.
/// Everything happens once per physics step.
/// </summary>
public class Player : Behaviour
{
    public enum TurnType { none = 0, left = 1, right = 2, both = 3, turned = 4 }
    public enum LeanWall { none = 0, left = 1, right = 2 }

    /// <summary>How far before the turn point a turn is taken (a swipe made earlier waits for it).</summary>
    public const float TurnReach = 5f;
    public const float JumpBuffer = 0.1f;
    public const float SlideLength = 1f;
    public const float SpeedGrowth = 0.002f;
    public const float StallProgress = 0.1f;
    public const int StallSteps = 3;
    public const float ReviveInvincibility = 2f;
    public const float PowerUpBase = 9f;
    /// <summary>The cave's extra forward speed.</summary>
    public const float CaveSpeed = 20f;
    /// <summary>How fast a level's extra speed comes and goes, per second: the cave's 20 over three seconds, so a turn window does not shrink in one frame.</summary>
    public const float LevelSpeedRamp = 20f / 3f;

    public CharacterController controller = null!;
    public static Player self = null!;
    public PlayerState m_playerState = PlayerState.initing;
    public float accelerationLastTime;
    public float magnetLastTime;
    public float invincibleLastTime;
    public float m_shiftSpeed = 400f;
    public float m_rotationSpeed = 10f;
    public float m_moveSpeed = 15f;
    public float m_accelerationSpeed;
    public float jumpSpeed = 1000f;
    public float downLastTime;
    public bool canHit;
    public bool canRun = true;
    public float playTime = 1f;
    public float doingJumpTime;
    public bool doingJump;
    public Transform m_headTransform = null!;
    public Vector3 m_forwardDirection = Vector3.UnitZ;
    public int turnDirection;
    public TurnType turnType;
    public float turnDelayTime;
    public Transform? turnTrans;
    public Vector3 moveDirection = new(0f, 0f, 1f);
    public Vector3 motion;
    public Transform tr = null!;
    public Transform?[] rolesTrans = [];
    public GameObject? invincibleObj, magnetObj;
    public Transform? curRoleTrans;
    public GameObject? startRoad;
    public Transform? reviveTrans;
    public Gesture m_gestureId;
    public ModelControl? modelControl;
    public Quaternion m_targetRot = Quaternion.Identity;
    public Vector3 initLocation;
    public Quaternion initRotation = Quaternion.Identity;
    public PlayerAttribute attribute = null!;
    public int curLevel = 1;
    public AudioSource? fireSound, waterSound, backgroundSound;
    public LeanWall leanWall;
    public bool autoNavigation;
    public Spline? naviSpline;
    public float naviShift;
    public float naviMaxShift;
    public float naviTime;
    public float naviAcceleration = 1f;
    public Vector3 naviPos, naviPrePos;
    public bool naviCanJump = true;
    public float naviJumpHeight;
    public Vector3 deathForce;
    public float jumpTime;
    public float jumpGravity = -500f;
    public Vector3 preLocation;
    public int cantMoveCount;
    /// <summary>The level's extra forward speed as it stands now, ramping toward <see cref="LevelSpeedTarget"/>.</summary>
    public float levelSpeed;
    /// <summary>
    /// The frame a junction ahead was last on screen (its cue says so): while one is, a turn swipe does
    /// not lapse but is held for its turn zone, so a player who swipes on seeing the junction turns.
    /// </summary>
    public int junctionSeenFrame = int.MinValue / 2;

    public bool JunctionInSight => Time.FrameCount - junctionSeenFrame <= 1;

    public float LevelSpeedTarget => curLevel == 3 ? CaveSpeed : 0f;

    Routine? deathRoutine;
    StepRoutines? deaths;
    static readonly WaitForSeconds s_onTheGround = new(1f);

    protected override void Awake()
    {
        controller = GetComponent<CharacterController>()!;
        tr = Transform;
        attribute = new PlayerAttribute();
        initLocation = tr.Position;
        initRotation = tr.Rotation;
        m_targetRot = tr.Rotation;
        preLocation = tr.Position;
        m_forwardDirection = tr.Forward;
        self = this;
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null!;
    }

    // ---- entry points ----

    public void SetGestureId(Gesture _gesture)
    {
        if (m_playerState == PlayerState.dead || m_playerState == PlayerState.pause) return;
        m_gestureId = _gesture;
    }

    /// <summary>What ended the last run: the trigger or behaviour that called <see cref="Dead"/>, or the player itself for a stall.</summary>
    public Component? killedBy;

    public void Dead(bool _isHitWall, Component? by = null)
    {
        if (m_playerState == PlayerState.dead) return;
        killedBy = by;
        if (_isHitWall) modelControl?.HitWallSound();
        else modelControl?.FallSound();
        m_playerState = PlayerState.dead;
        deaths ??= new StepRoutines(this, DeathStep);
        deathRoutine = deaths.Start().Routine;
    }

    public void OnHurt()
    {
        modelControl?.HitWallSound();
        attribute.Armor -= 1;
    }

    public void activeMagnetMode() => magnetLastTime = UpgradeItem.MagnetDuration();

    public void activeInvincibleMode() => invincibleLastTime = UpgradeItem.InvincibleDuration();

    public void ChangeClothes(int index) => modelControl?.ChangeClothes(index);

    public void SetModel(int index)
    {
        if (curRoleTrans != null) curRoleTrans.GameObject.SetActive(false);
        var role = index >= 0 && index < rolesTrans.Length ? rolesTrans[index] : null;
        if (role == null)
        {
            Log.Warning($"No character model {index}; showing model 0.");
            role = rolesTrans.Length > 0 ? rolesTrans[0] : null;
        }
        curRoleTrans = role;
        if (role != null)
        {
            role.Position = tr.Position;
            role.Rotation = tr.Rotation;
            role.SetParent(tr, true);
            modelControl = role.GameObject.GetComponent<ModelControl>();
            role.GameObject.SetActive(true);
        }
        Init();
    }

    public void Init()
    {
        recordedRun = false;
        // The camera shows the level it was last set to (the village after a reset); the level's sound and
        // speed must follow what is on screen, not a level the player cannot see.
        curLevel = smoothfollow.self is { curLevel: > 0, IsDestroyed: false } cam && cam.GameObject.World == GameObject.World ? cam.curLevel : 1;
        levelSpeed = LevelSpeedTarget;
        accelerationLastTime = -1f;
        magnetLastTime = -1f;
        canHit = false;
        autoNavigation = false;
        naviJumpHeight = 0f;
        playTime = 1f;
        doingJumpTime = -1f;
        downLastTime = -1f;
        turnDirection = 0;
        turnType = TurnType.none;
        m_gestureId = Gesture.none;
        reviveTrans = null;
        invincibleObj?.SetActive(false);
        magnetObj?.SetActive(false);
        m_forwardDirection = tr.Forward;
        m_playerState = PlayerState.pause;
        if (controller != null) controller.Enabled = true;
        modelControl?.DisableRagdoll();
    }

    public void InitPlayerLocation()
    {
        tr.Position = initLocation;
        tr.Rotation = initRotation;
        preLocation = tr.Position;
    }

    public void Restart()
    {
        // A death still counting down belongs to the run being thrown away.
        StopCoroutine(deathRoutine);
        deathRoutine = null;
        Time.TimeScale = 1f;
        InitPlayerLocation();
        if (startRoad != null)
        {
            if (startRoad.ActiveSelf) startRoad.SetActive(false);
            startRoad.SetActive(true);
        }
        smoothfollow.self?.Reset();
        Init();
    }

    public void Revive()
    {
        if (controller != null) controller.Enabled = true;
        modelControl?.DisableRagdoll();
        if (reviveTrans != null)
        {
            tr.Position = reviveTrans.Position;
            tr.Rotation = reviveTrans.Rotation;
        }
        else
        {
            tr.Position = initLocation;
            tr.Rotation = initRotation;
        }
        // The jump back to the revive point is not progress of the run.
        preLocation = tr.Position;
        NaviReset();
        invincibleLastTime = ReviveInvincibility;
        m_forwardDirection = tr.Forward;
        if (RunScreens.Current != null) RunScreens.Current.Revive();
        else m_playerState = PlayerState.normal;
    }

    /// <summary>Adds the run's results to the saved totals.</summary>
    public void checkMission()
    {
        var saved = PersistValues.self;
        if (saved == null) return;
        // After a video revive the same run goes on with its counters: what was recorded at the last death is not added twice.
        if (recordedRun) saved.RecordRun(attribute.CurCoin, attribute.CurDistance, attribute.CurScore, recordedCoin, recordedDistance);
        else saved.RecordRun(attribute.CurCoin, attribute.CurDistance, attribute.CurScore);
        recordedRun = true;
        recordedCoin = attribute.CurCoin;
        recordedDistance = attribute.CurDistance;
    }

    /// <summary>
    /// The game is quitting: a run in progress (running, paused, falling or counting down to a revive)
    /// has its results saved as its death would save them. False when there is no run or nothing new
    /// since it was last saved; <paramref name="recordedBefore"/> tells whether an earlier part of this
    /// run (before a video revive) was saved already.
    /// </summary>
    public bool SaveRunForQuit(out bool recordedBefore)
    {
        recordedBefore = recordedRun;
        if (m_playerState != PlayerState.normal && m_playerState != PlayerState.dead) return false;
        if (recordedRun && attribute.CurCoin == recordedCoin && attribute.CurDistance == recordedDistance) return false;
        StopCoroutine(deathRoutine);
        deathRoutine = null;
        checkMission();
        return true;
    }

    bool recordedRun;
    int recordedCoin;
    float recordedDistance;

    // A frame, the fall as a ragdoll, a second on the ground, then the fail screen or a revive.
    object? DeathStep(StepRoutine r)
    {
        switch (r.Step)
        {
            case 0: return null;
            case 1:
                if (controller != null) controller.Enabled = false;
                magnetLastTime = -1f;
                invincibleLastTime = -1f;
                modelControl?.EnableRagdoll();
                return s_onTheGround;
        }
        deathRoutine = null;
        if (attribute.Revivable <= 0)
        {
            checkMission();
            RunScreens.Current?.ShowFail();
        }
        else
        {
            attribute.Revivable -= 1;
            Revive();
        }
        return StepRoutine.End;
    }

    // ---- the physics step ----

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (m_playerState == PlayerState.dead || m_playerState == PlayerState.pause || Time.TimeScale == 0f)
        {
            m_gestureId = Gesture.none;
            smoothfollow.self?.UpdateFollow();
            applyState(dt);
            return;
        }
        applyState(dt);
        if (autoNavigation)
        {
            NaviRun(dt);
            calcMotion();
        }
        else NormalRun(dt);
        m_gestureId = Gesture.none;
        smoothfollow.self?.UpdateFollow();
    }

    void applyState(float dt)
    {
        magnetLastTime -= dt;
        accelerationLastTime -= dt;
        invincibleLastTime -= dt;
        SetShown(invincibleObj, invincibleLastTime > 0f);
        SetShown(magnetObj, magnetLastTime > 0f);

        // A level's loop belongs to that level only.
        if (curLevel != 3 && fireSound != null && fireSound.IsPlaying) fireSound.Stop();
        if (curLevel != 1 && waterSound != null && waterSound.IsPlaying) waterSound.Stop();
        if (curLevel == 3 && fireSound != null && !fireSound.IsPlaying) { fireSound.Play(); return; }
        if (curLevel == 1 && waterSound != null && !waterSound.IsPlaying) { waterSound.Play(); return; }

        var cam = smoothfollow.self;
        // The menu camera plays its own music; starting the run music under it would only be stopped again.
        if (cam != null && cam.isWander) return;
        bool startPlaying = cam?.startSound != null && cam.startSound.IsPlaying;
        if (!startPlaying && backgroundSound != null && !backgroundSound.IsPlaying) backgroundSound.Play();
    }

    static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }

    void NormalRun(float dt)
    {
        levelSpeed = MathUtil.MoveTowards(levelSpeed, LevelSpeedTarget, LevelSpeedRamp * dt);
        moveDirection.Z = m_moveSpeed * playTime + levelSpeed;
        playTime = Math.Clamp(playTime + dt * SpeedGrowth, 1f, 2f);
        bool grounded = controller.IsGrounded;
        if (grounded)
        {
            doingJump = false;
            moveDirection.Y = 0f;
        }
        // The body swings round onto the running direction for the look, in the air as well; the
        // motion below does not wait for it (a turn that followed the body ran on into the far wall).
        m_targetRot = Heading;
        tr.Rotation = MathUtil.Slerp(tr.Rotation, m_targetRot, m_rotationSpeed * dt);
        applyTurn(dt);
        applyJump(dt, grounded);
        applyShift();
        applyDown();
        applyAnimation(dt);
        motion = Vector3.Transform(moveDirection, Heading) * dt;
        if (!canRun) return;
        calcMotion();
        var flags = controller.Move(motion);
        leanWall = LeanWall.none;
        if ((flags & CollisionFlags.Sides) != 0) leanWall = moveDirection.X > 0f ? LeanWall.right : LeanWall.left;
    }

    /// <summary>
    /// The frame the run moves in: along <see cref="m_forwardDirection"/>, level and upright (a
    /// direction left pitched by a guided slope must not steer a jump into the ground).
    /// </summary>
    Quaternion Heading
    {
        get
        {
            var flat = m_forwardDirection with { Y = 0f };
            if (flat.LengthSquared() < 1e-8f) flat = tr.Forward with { Y = 0f };
            return flat.LengthSquared() < 1e-8f ? tr.Rotation : MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        }
    }

    Vector3 HeadingForward => Vector3.Transform(Vector3.UnitZ, Heading);

    Vector3 HeadingRight
    {
        get
        {
            var r = Vector3.Cross(Vector3.UnitY, m_forwardDirection);
            return r.LengthSquared() > 1e-8f ? Vector3.Normalize(r) : tr.Right;
        }
    }

    void applyTurn(float dt)
    {
        if (m_gestureId == Gesture.left || m_gestureId == Gesture.right)
        {
            turnDirection = m_gestureId == Gesture.left ? -1 : 1;
            m_gestureId = Gesture.none;
            turnDelayTime = 1f;
        }
        else if (turnDelayTime <= 0f)
        {
            turnDirection = 0;
            return;
        }
        if (!JunctionInSight) turnDelayTime -= dt;
        if (turnDirection == 0 || turnType == TurnType.none || turnTrans == null) return;
        float d = Vector3.Dot(turnTrans.Position - tr.Position, m_forwardDirection);
        if (d > TurnReach) return;
        // A corner has one way out: a swipe the other way is dropped, not run into the wall.
        if ((turnType == TurnType.left && turnDirection > 0) || (turnType == TurnType.right && turnDirection < 0))
        {
            turnDirection = 0;
            turnDelayTime = 0f;
            return;
        }
        // Square to the running direction, even while the body is still swinging from a turn before.
        m_forwardDirection = HeadingRight * turnDirection;
        turnDirection = 0;
        turnType = TurnType.none;
    }

    void applyJump(float dt, bool grounded)
    {
        if (m_gestureId == Gesture.down && doingJump) m_gestureId = Gesture.none;
        else if (m_gestureId == Gesture.up) doingJumpTime = JumpBuffer;

        if (grounded && doingJumpTime > 0f)
        {
            m_gestureId = Gesture.none;
            jumpTime = 0f;
            doingJumpTime = -1f;
            moveDirection.Y = jumpSpeed;
            doingJump = true;
            modelControl?.StopPlay();
            modelControl?.JumpSound();
            downLastTime = -1f;
        }
        if (doingJumpTime > 0f) doingJumpTime -= dt;
        if (doingJump)
        {
            jumpTime += dt;
            moveDirection.Y = jumpSpeed + jumpTime * jumpGravity;
        }
        else if (grounded) moveDirection.Y = 0f;
        else moveDirection.Y += jumpGravity * dt;
    }

    void applyShift()
    {
        float x = Math.Clamp(Input.Acceleration.X, -0.2f, 0.2f) * m_shiftSpeed
                + Math.Clamp(Input.GetAxis("Horizontal"), -0.2f, 0.2f) * m_shiftSpeed;
        if (leanWall == LeanWall.right && x > 0f) x = -1f;
        if (leanWall == LeanWall.left) x = Math.Clamp(x, 1f, MathF.Max(1f, m_shiftSpeed));
        moveDirection.X = x;
    }

    void applyDown()
    {
        // "Not sliding" includes a timer that ran out exactly at zero.
        if (m_gestureId != Gesture.down || downLastTime > 0f) return;
        m_gestureId = Gesture.none;
        downLastTime = SlideLength;
        modelControl?.playSlide();
    }

    void applyAnimation(float dt)
    {
        if (downLastTime > 0f) downLastTime -= dt;
        else if (doingJump) modelControl?.playJump();
        else modelControl?.playRun();
    }

    /// <summary>Measures the forward progress of the last step; counts it, or notices a stall against a wall.</summary>
    void calcMotion()
    {
        if (m_playerState != PlayerState.normal) return;
        var pos = tr.Position;
        var delta = pos - preLocation;
        preLocation = pos;
        // Along the running direction: the body may still be swinging round after a turn.
        float p = Vector3.Dot(delta, autoNavigation ? tr.Forward : HeadingForward);
        if (p < StallProgress && canHit)
        {
            cantMoveCount += 1;
            if (cantMoveCount >= StallSteps)
            {
                Dead(true, this);
                cantMoveCount = 0;
            }
            return;
        }
        // Progress in world units, so the counted distance does not depend on the physics step.
        attribute.CurDistance += p;
        attribute.CurScore += p;
        cantMoveCount = 0;
    }

    // ---- course contact ----

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Tag == "turn box")
        {
            turnType = obj.Name switch
            {
                "turn_both" => TurnType.both,
                "turn_left" => TurnType.left,
                _ => TurnType.right,
            };
            turnTrans = obj.Transform;
        }
        else if (obj.Tag == "end")
        {
            reviveTrans = obj.Transform.ChildCount > 0 ? obj.Transform.GetChild(0) : obj.Transform;
            if (obj.Name.Length > 3) MapManager.self?.TriggerEnd(obj);
        }
    }

    // ---- navigation ----

    public void EnterNavi(bool _autoNavi, Spline? _spline, float _maxShift)
    {
        autoNavigation = _autoNavi;
        if (!_autoNavi) return;
        naviSpline = _spline;
        naviMaxShift = _maxShift;
        NaviReset();
    }

    public void NaviReset()
    {
        naviCanJump = true;
        naviTime = 0f;
        naviAcceleration = 1f;
        if (naviSpline != null)
        {
            naviPrePos = naviSpline.GetPositionAtTime(0f);
            naviShift = Vector3.Dot(tr.Position - naviPrePos, tr.Right);
        }
        if (!doingJump) naviJumpHeight = 0f;
    }

    void NaviRun(float dt)
    {
        naviTime += dt * playTime * naviAcceleration;
        playTime = Math.Clamp(playTime + dt * SpeedGrowth, 1f, 2f);
        if (naviSpline == null) return;
        naviPos = naviSpline.GetPositionAtTime(naviTime);
        // Kept a unit vector: the turn window measures distance along it once the path lets go.
        if (naviPos != naviPrePos) m_forwardDirection = Vector3.Normalize(naviPos - naviPrePos);
        tr.Position = naviPos;

        if (RaycastGround(tr.Position + tr.Up * 10f, -tr.Up, out var normal))
            m_targetRot = MathUtil.LookRotation(m_forwardDirection, normal);
        tr.Rotation = MathUtil.Slerp(tr.Rotation, m_targetRot, m_rotationSpeed * dt);

        naviShift += Math.Clamp(Input.Acceleration.X, -0.2f, 0.2f) * m_shiftSpeed * dt;
        naviShift += Math.Clamp(Input.GetAxis("Horizontal"), -0.2f, 0.2f) * m_shiftSpeed * dt;
        naviShift = Math.Clamp(naviShift, -naviMaxShift, naviMaxShift);
        tr.Position += tr.Right * naviShift;

        ApplyNaviJump(dt);
        applyDown();
        tr.Position += tr.Up * naviJumpHeight;
        applyAnimation(dt);
        naviPrePos = naviPos;
    }

    public void ApplyNaviJump(float dt)
    {
        if (m_gestureId == Gesture.up && !doingJump && naviCanJump)
        {
            doingJump = true;
            jumpTime = 0f;
            downLastTime = -1f;
            modelControl?.StopPlay();
            modelControl?.JumpSound();
        }
        if (doingJump)
        {
            jumpTime += dt;
            naviJumpHeight = jumpTime * jumpSpeed + jumpTime * jumpTime * jumpGravity * 0.5f;
        }
        if (naviJumpHeight <= 0f || !naviCanJump)
        {
            naviJumpHeight = 0f;
            doingJump = false;
        }
    }

    /// <summary>
    /// The ground under the character. Rays pass through character controllers, so the character's own
    /// capsule stays switched on: switching it off and on would lose its sweep through thin triggers.
    /// </summary>
    static bool RaycastGround(Vector3 origin, Vector3 direction, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        bool hit = Physics.Raycast(origin, direction, out var info, 50f) && !info.Collider.IsTrigger;
        if (hit) normal = info.Normal;
        return hit;
    }
}
