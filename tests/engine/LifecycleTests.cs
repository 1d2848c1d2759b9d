/*
 * Steps a World by known times and checks when behaviours get their callbacks, how coroutines
 * wait, when objects are destroyed and when posted work runs. Recorder writes its callbacks to a
 * shared static log that the constructor empties before each test, and Waiter shows by a stage
 * number how far its coroutine has come. World is built first in each test, so the objects made
 * after it belong to it. Step plays one frame, while Run and RunFor play several.
 */
using System.Collections;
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so that entries from several objects would fall into one order. The tests of one
        /// xUnit class do not run side by side, which keeps them from mixing their entries.
        /// </summary>
        public static readonly List<string> Log = new();
        /// <summary>
        /// Has to be set in the AddComponent callback: that runs before Awake, so the first log
        /// entry already carries the name.
        /// </summary>
        public string Id = "";
        protected internal override void Awake() => Log.Add(Id + ":Awake");
        protected internal override void OnEnable() => Log.Add(Id + ":OnEnable");
        protected internal override void Start() => Log.Add(Id + ":Start");
        protected internal override void Update() => Log.Add(Id + ":Update");
        protected internal override void FixedUpdate() => Log.Add(Id + ":FixedUpdate");
        protected internal override void LateUpdate() => Log.Add(Id + ":LateUpdate");
        protected internal override void OnDisable() => Log.Add(Id + ":OnDisable");
        protected internal override void OnDestroy() => Log.Add(Id + ":OnDestroy");
#pragma warning disable IDE0051 // reached only by message name
        /// <summary>
        /// Found by name through SendMessage, as is Echo, which takes the message's argument.
        /// Renaming either would make the message go nowhere.
        /// </summary>
        void Ping() => Log.Add(Id + ":Ping");
        void Echo(string s) => Log.Add(Id + ":Echo " + s);
#pragma warning restore IDE0051
    }

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one.
    /// </summary>
    public LifecycleTests() => Recorder.Log.Clear();

    [Fact]
    public void FrameRunsPhasesInOrder()
    {
        var world = new World();
        new GameObject("a").AddComponent<Recorder>(r => r.Id = "a");
        // A step of 0.02 s is exactly one fixed step, so FixedUpdate shows up once, ahead of
        // Update.
        world.Step(0.02f);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void InactiveParentHidesChildrenUntilActivated()
    {
        var world = new World();
        var parent = new GameObject("p", active: false);
        var child = new GameObject("c", parent.Transform);
        child.AddComponent<Recorder>(r => r.Id = "c");
        world.Step(1 / 60f);
        // Under an inactive parent even Awake is held back, though the child itself was not
        // switched off.
        Assert.Empty(Recorder.Log);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(GameObject.Find("c"));
        parent.SetActive(true);
        // Activation calls Awake and OnEnable straight away; Start is missing because no frame has
        // run since.
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, Recorder.Log);
        parent.SetActive(false);
        Assert.Equal("c:OnDisable", Recorder.Log[^1]);
    }

    [Fact]
    public void MessagesReachOnlyBehavioursWithTheMethod()
    {
        var world = new World();
        var go = new GameObject("m");
        go.AddComponent<Recorder>(r => r.Id = "m");
        go.SendMessage("Ping");
        go.SendMessage("Echo", "hi");
        // A message without a matching method is ignored: it neither throws nor leaves an entry.
        go.SendMessage("Missing");
        Assert.Equal(new[] { "m:Awake", "m:OnEnable", "m:Ping", "m:Echo hi" }, Recorder.Log);
    }

    sealed class Waiter : Behaviour
    {
        public int Stage;
        /// <summary>
        /// Sets the stage before each wait, so the number tells which wait the routine is in: 1 for
        /// game time, 2 for real time, 3 when done.
        /// </summary>
        public IEnumerator Body()
        {
            Stage = 1;
            yield return new WaitForSeconds(1f);
            Stage = 2;
            yield return new WaitForSecondsRealtime(1f);
            Stage = 3;
        }
    }

    [Fact]
    public void GameTimeWaitsFreezeUnderTimeScaleZeroButRealTimeWaitsDoNot()
    {
        var world = new World();
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Body());
        // StartCoroutine runs the body up to its first yield at once, without waiting for a frame.
        Assert.Equal(1, w.Stage);
        Time.TimeScale = 0f;
        // Three seconds pass, but at scale zero none of them count towards the one-second game
        // wait.
        world.RunFor(3f);
        Assert.Equal(1, w.Stage);
        Time.TimeScale = 1f;
        // Slightly more than the one second needed, so that whole frames are sure to cover it.
        world.RunFor(1.05f);
        Assert.Equal(2, w.Stage);
        Time.TimeScale = 0f;
        world.RunFor(1.05f);
        Assert.Equal(3, w.Stage);
    }

    [Fact]
    public void RoutinesStopWhenObjectBecomesInactive()
    {
        var world = new World();
        var go = new GameObject("w");
        var w = go.AddComponent<Waiter>();
        w.StartCoroutine(w.Body());
        go.SetActive(false);
        // Switching the object on again does not bring the routine back, so the stage stays at 1
        // even after three seconds.
        go.SetActive(true);
        world.RunFor(3f);
        Assert.Equal(1, w.Stage);
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndLongFramesAreCapped()
    {
        var world = new World();
        var go = new GameObject("f");
        go.AddComponent<Recorder>(r => r.Id = "f");
        world.Step(0.06f);
        // 0.06 s holds three fixed steps of 0.02 s.
        Assert.Equal(3, Recorder.Log.Count(l => l == "f:FixedUpdate"));
        Recorder.Log.Clear();
        world.Step(5f); // a stall
        // Five seconds would hold 250 fixed steps; the cap of five keeps one long frame from
        // causing an even longer one.
        Assert.Equal(5, Recorder.Log.Count(l => l == "f:FixedUpdate"));
    }

    [Fact]
    public void DestroyHappensAtEndOfFrame()
    {
        var world = new World();
        var go = new GameObject("d");
        go.AddComponent<Recorder>(r => r.Id = "d");
        // Two steps of 0.005 s stay below one fixed step, so no FixedUpdate gets into the expected
        // log.
        world.Step(0.005f);
        Recorder.Log.Clear();
        go.Destroy();
        Assert.False(go.IsDestroyed);
        world.Step(0.005f);
        Assert.True(go.IsDestroyed);
        // The object still gets its updates in the frame after Destroy is called, and is then
        // disabled before it is destroyed.
        Assert.Equal(new[] { "d:Update", "d:LateUpdate", "d:OnDisable", "d:OnDestroy" }, Recorder.Log);
    }

    [Fact]
    public void PrefabCopiesKeepTheTemplateName()
    {
        var world = new World();
        var prefab = PrefabLibrary.Register("item 01", root => new GameObject("mesh", root.Transform));
        var a = prefab.Instantiate();
        a.Name = "renamed";
        // Instantiating from a copy builds the template's children again, but takes the name the
        // copy has now.
        var b = PrefabLibrary.Instantiate(a)!;
        Assert.Equal("renamed", b.Name);
        Assert.Equal("mesh", b.Transform.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void PostedWorkRunsAtTheNextFrameStartAndWorkItQueuesWaitsAFrameMore()
    {
        var world = new World();
        var runs = new List<int>();
        // Posts itself again from inside the call. The limit of ten ends the test with a wrong
        // list, not an endless loop, if such work ran in the same frame.
        void Again() { runs.Add(Time.FrameCount); if (runs.Count < 10) world.Post(Again); }
        world.Post(Again);
        // Post only queues; nothing runs before the next step.
        Assert.Empty(runs);
        world.Run(3);
        Assert.Equal(new[] { 1, 2, 3 }, runs);
    }
}
