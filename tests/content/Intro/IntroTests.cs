/*
 * Plays the intro in front of a run and checks when the run begins, with which model and under
 * which camera. The constructor builds the role models, the main camera and the intro, then adds a
 * recorder to the intro's object that notes each keyframe message. A test saves a character
 * choice, calls StartAnimation or DirectStart, steps frames and reads the intro, the player and
 * the record. The choice has to be saved before the start call, and the player needs its roles
 * before a model is set.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Tests.game.runner;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Intro;

/// <summary>The intro as the game builds it, in front of a runner whose models are plain stand-ins.</summary>
public sealed class IntroTests : RunFixture
{
    /// <summary>Hears the clip's keyframes after the intro has acted on them, with what the run looked like then.</summary>
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// State and camera depth are copied when the message arrives, since by the end of the clip
        /// both have changed. Not to be confused with the fixture's Steps method, which advances
        /// frames.
        /// </summary>
        public readonly List<(string Step, PlayerState State, float Depth)> Steps = new();
        public StartManager? intro;
        void Note(string step) => Steps.Add((step, Player.self.m_playerState, intro!.startCamera!.Depth));
#pragma warning disable IDE0051 // reached by the clip's keyframe messages
        /// <summary>
        /// These method names are the messages the clip sends. Renaming one would drop its step
        /// from the record.
        /// </summary>
        void IntroOpening() => Note(nameof(IntroOpening));
        void HideGifts() => Note(nameof(HideGifts));
        void SantaHeadAnimation() => Note(nameof(SantaHeadAnimation));
        void SantaAngryAnimation() => Note(nameof(SantaAngryAnimation));
        void SantaRun() => Note(nameof(SantaRun));
        void CharacterRun() => Note(nameof(CharacterRun));
        void SantaReady() => Note(nameof(SantaReady));
        void OtherCharacterReady() => Note(nameof(OtherCharacterReady));
#pragma warning restore IDE0051
    }

    readonly StartManager intro;
    readonly Recorder recorder;
    /// <summary>
    /// Indexed by model number, so a test can tell from the transform which model the player took.
    /// </summary>
    readonly Transform[] roles = new Transform[CharacterModels.Count];
    readonly List<string> warnings = new();

    public IntroTests()
    {
        for (int i = 0; i < roles.Length; i++)
        {
            // Created inactive, so none of the models shows until the player picks one.
            var role = new GameObject($"role {i:00}", active: false);
            role.AddComponent<ModelControl>();
            roles[i] = role.Transform;
        }
        // Must be set before SetModel, which picks from this array.
        player.rolesTrans = roles;
        player.SetModel(0);
        // The tag is what lets Camera.Main find this camera.
        var camObj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camObj.AddComponent<Camera>();
        camObj.AddComponent<smoothfollow>();
        intro = IntroScene.Build(cam);
        // Added after Build, so it comes behind the StartManager on the same object and sees what
        // the intro has already done. The callback fills in the reference that Note needs.
        recorder = intro.GameObject.AddComponent<Recorder>(r => r.intro = intro);
        Log.LineWritten += OnLog;
        // Two frames let the new components start before a test acts on them.
        Steps(2);
    }

    void OnLog(LogLevel level, string line) { if (level >= LogLevel.Warning) warnings.Add(line); }

    public override void Dispose()
    {
        // The log event is static and would otherwise go on calling this finished instance and
        // keep it alive.
        Log.LineWritten -= OnLog;
        base.Dispose();
    }

    Camera StartCamera => intro.startCamera!;
    GameObject Figure(int i) => intro.otherCharacters[i]!;

    /// <summary>
    /// Rounds up to whole frames and adds half a second, so the last keyframe is surely passed. A
    /// 9.5 s clip with 0.25 s frames would take 40.
    /// </summary>
    void PlayThrough() => Steps((int)MathF.Ceiling((IntroClip.Length + 0.5f) / Dt));

    [Fact]
    public void BehindTheMenusTheOpeningPoseWaitsFrozenAndTheIntroCameraDrawsNothing()
    {
        // Nothing has started the intro, so even 100 frames must not send a keyframe.
        Steps(100);
        Assert.Empty(recorder.Steps);
        Assert.Equal(StartManager.HiddenDepth, StartCamera.Depth);
        Assert.False(StartCamera.IsDrawing);
        Assert.True(intro.santaClause!.ActiveSelf);
        Assert.Same(intro.santaTrans, intro.santaClause.Transform.Parent);
        Assert.True(intro.gift!.ActiveSelf);
        // An empty slot counts as hidden, as not every character has a figure here.
        Assert.All(intro.otherCharacters, f => Assert.False(f?.ActiveSelf ?? false));
        var clip = intro.ani![StartManager.StartClip];
        Assert.Equal(0f, clip.Time);
        // Speed 0 at time 0 holds the opening pose while the clip stays in place, ready to run.
        Assert.Equal(0f, clip.Speed);
        // The stage is the intro camera's alone.
        var main = Camera.Main!;
        Assert.False(main.Sees(IntroScene.Layer));
        // The mask has one bit set, the stage's layer; layer 3, say, would give 8. With the main
        // camera blind to that layer, neither camera draws the other's scene.
        Assert.Equal(1 << IntroScene.Layer, StartCamera.CullingMask);
        // Passing true includes inactive children, so the hidden figures are checked as well.
        Assert.All(intro.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(IntroScene.Layer, r.GameObject.Layer));
        // No colliders on the stage means the runner can't bump into it.
        Assert.Empty(intro.GetComponentsInChildren<Collider>(true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(CharacterModels.Penguin)]
    public void TheClipFiresTheStepsInOrderOverTheIntroCameraAndTheRunBeginsWithTheChosenModel(int choice)
    {
        saved.CharacterIndex = choice;
        intro.StartAnimation();
        Steps(1);
        Assert.True(StartCamera.IsDrawing);
        Assert.True(Figure(choice).ActiveSelf);
        // One frame in, the intro is on screen but the run is still held.
        Assert.Equal(PlayerState.pause, player.m_playerState);
        PlayThrough();

        // The whole order matters: here Santa's ready step comes before the other character's, and
        // only the last one may start the run.
        Assert.Equal(new[]
        {
            "IntroOpening", "HideGifts", "SantaHeadAnimation", "SantaAngryAnimation",
            "SantaRun", "CharacterRun", "SantaReady", "OtherCharacterReady",
        }, recorder.Steps.Select(s => s.Step));
        // Everything before the character's ready step plays over the main camera, with the run not yet begun.
        Assert.All(recorder.Steps.SkipLast(1), s => Assert.Equal((PlayerState.pause, StartManager.ShownDepth), (s.State, s.Depth)));
        // The recorder runs after the intro, so this last entry already shows the run begun and
        // the intro camera put back.
        Assert.Equal((PlayerState.normal, StartManager.HiddenDepth), (recorder.Steps[^1].State, recorder.Steps[^1].Depth));
        Assert.Same(roles[choice], player.curRoleTrans);
        Assert.False(intro.gift!.ActiveSelf);
        Assert.False(intro.ani!.IsPlaying(StartManager.StartClip));
        Steps(2);
        Assert.False(StartCamera.IsDrawing);
    }

    [Fact]
    public void WithSantaChosenHisReadyStepStartsTheRunAndStopsTheClip()
    {
        saved.CharacterIndex = StartManager.SantaIndex;
        intro.StartAnimation();
        // Santa has no figure on the character stand: the kid stands and runs beside him.
        Assert.Same(Figure(0).GetComponent<ModelControl>(), intro.otherCharacterController);
        PlayThrough();

        // The clip is stopped at this step, so OtherCharacterReady, which comes later in it, is
        // never sent.
        Assert.Equal("SantaReady", recorder.Steps[^1].Step);
        Assert.Equal((PlayerState.normal, StartManager.HiddenDepth), (recorder.Steps[^1].State, recorder.Steps[^1].Depth));
        Assert.Same(roles[StartManager.SantaIndex], player.curRoleTrans);
        Assert.False(intro.ani!.IsPlaying(StartManager.StartClip));
    }

    [Fact]
    public void WithSantaChosenTheOtherFigureLeavesAtItsReadyStep()
    {
        saved.CharacterIndex = StartManager.SantaIndex;
        intro.DirectStart();
        // Figure 0 stands in beside Santa, so it has to go even when the intro is skipped.
        Assert.False(Figure(0).ActiveSelf);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.Same(roles[StartManager.SantaIndex], player.curRoleTrans);
    }

    [Fact]
    public void SkippedThePlayerRunsInTheSameFrameWithoutTheIntroCamera()
    {
        saved.CharacterIndex = CharacterModels.Elf;
        intro.DirectStart();
        // No frame is stepped after DirectStart, so the state, model and depth must all be set
        // within the call.
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.Same(roles[CharacterModels.Elf], player.curRoleTrans);
        Assert.Equal(StartManager.HiddenDepth, StartCamera.Depth);
        // Running for the clip's full length shows that a skipped intro does not send its steps
        // later.
        PlayThrough();
        Assert.Empty(recorder.Steps);
        Assert.False(StartCamera.IsDrawing);
    }

    /// <summary>
    /// One index above the range and one below it.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-3)]
    public void AChoiceBeyondTheFiguresShowsFigureZeroAndStillAsksThePlayerForThatModel(int choice)
    {
        saved.CharacterIndex = choice;
        intro.StartAnimation();
        Assert.True(Figure(0).ActiveSelf);
        // The stage falls back to figure 0, yet the player is still asked for the saved number,
        // which is why the warning below names 42 or -3 and not 0.
        Assert.Same(Figure(0).GetComponent<ModelControl>(), intro.otherCharacterController);
        PlayThrough();
        Assert.Equal(PlayerState.normal, player.m_playerState);
        // The player has no such model either: it warns and runs with model 0.
        Assert.Same(roles[0], player.curRoleTrans);
        Assert.Contains(warnings, w => w.Contains($"No character model {choice}"));
    }

    [Fact]
    public void TheNextIntroOpensAgainWithTheGiftAndBothFiguresBackOnTheirStands()
    {
        intro.StartAnimation();
        PlayThrough();
        // Santa hangs from this anchor and the clip moves it, so its local position tells how far
        // he has run.
        var santaAnchor = intro.santaTrans!;
        Assert.True(santaAnchor.LocalPosition.Z > 3f); // ran off down the path

        // Emptied so that the first entry below belongs to the second showing.
        recorder.Steps.Clear();
        // The first showing left the player running, so the run is restarted before the intro
        // plays again.
        player.Restart();
        intro.StartAnimation();
        Steps(2);
        Assert.True(intro.gift!.ActiveSelf);
        // The anchor was more than 3 units down the path and must be back at its stand exactly.
        Assert.Equal(IntroClip.SantaStand, santaAnchor.LocalPosition);
        Assert.True(intro.santaController!.ani!.IsPlaying(RunnerClips.Idle));
        Assert.Equal("IntroOpening", recorder.Steps[0].Step);
    }

    [Fact]
    public void AnIntroWithoutItsClipStartsTheRunRatherThanHangingOnTheIntroCamera()
    {
        // Stopped while the reference is still there; after it is cleared, the intro has no clip
        // to wait for.
        intro.ani!.Stop();
        intro.ani = null;
        saved.CharacterIndex = CharacterModels.Elf;
        intro.StartAnimation();
        // Checked without stepping a frame: StartAnimation itself must start the run, since no
        // keyframe will come to do it.
        Assert.Equal(PlayerState.normal, player.m_playerState);
        Assert.Same(roles[CharacterModels.Elf], player.curRoleTrans);
        Assert.Equal(StartManager.HiddenDepth, StartCamera.Depth);
        Assert.Contains(warnings, w => w.Contains("no \"StartAnimation\" clip"));
    }
}
