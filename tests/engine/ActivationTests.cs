/*
 * Checks when behaviours wake, start, update and die as objects are activated, moved and
 * destroyed, and how messages and lookups treat inactive objects. Each test makes a World first,
 * because the GameObjects made after it join it without being handed it. Recorder writes its
 * callbacks and messages into one list in call order. A test steps frames, often clears the list
 * to drop the setup's entries, and compares the rest exactly, so an extra callback fails it as
 * surely as a missing one.
 */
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

public class ActivationTests
{
    /// <summary>
    /// Log is one shared sequence for callbacks and messages, so an assertion on it checks order as
    /// well as presence.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Log = new();
        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void Start() => Log.Add("Start");
        protected internal override void Update() => Log.Add("Update");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");
        public void Count(int n) => Log.Add("Count " + n);
        public void Ping() => Log.Add("Ping");
        // Messages whose answer is dropped, one of them not public.
        public bool Answer(string s) { Log.Add("Answer " + s); return true; }
        internal int Tally() { Log.Add("Tally"); return Log.Count; }
    }

    /// <summary>
    /// Has no message methods, so SendMessage also meets a component with nothing to call; the
    /// lookup test uses it as a type to search for.
    /// </summary>
    sealed class Marker : Behaviour { }

    /// <summary>
    /// The first step uses up Awake, OnEnable, Start and the first Update, and the clear drops
    /// them. The step taken under the hidden parent adds no Update, and coming back brings OnEnable
    /// but no second Awake or Start.
    /// </summary>
    [Fact]
    public void ReparentingUnderAnInactiveParentDeactivatesTheObjectAndBack()
    {
        var world = new World();
        var hidden = new GameObject("hidden", active: false);
        var go = new GameObject("mover");
        var r = go.AddComponent<Recorder>();
        world.Step(1 / 60f);
        r.Log.Clear();

        go.Transform.SetParent(hidden.Transform);
        Assert.False(go.ActiveInHierarchy);
        // Find skips objects that are inactive through a parent, even though this one's own active
        // flag was not touched.
        Assert.Null(GameObject.Find("mover"));
        world.Step(1 / 60f);

        go.Transform.SetParent(null);
        Assert.True(go.ActiveInHierarchy);
        world.Step(1 / 60f);
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update" }, r.Log);
    }

    [Fact]
    public void ABehaviourDisabledBeforeItsFirstFrameStartsOnlyOnceEnabled()
    {
        var world = new World();
        var go = new GameObject("g");
        // The initialiser runs before the component is enabled, so this one gets Awake alone. The
        // next one is enabled on being added and then switched off, which logs OnEnable and
        // OnDisable at once, with no frame in between.
        var fromInit = go.AddComponent<Recorder>(b => b.Enabled = false);
        var later = go.AddComponent<Recorder>();
        later.Enabled = false;
        world.Run(3);
        Assert.Equal(new[] { "Awake" }, fromInit.Log);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, later.Log);

        // Enabling logs OnEnable, and the next frame runs Start just before its Update, so two
        // steps give one Start and two Updates.
        fromInit.Enabled = true;
        later.Enabled = true;
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update" }, fromInit.Log);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "Update" }, later.Log);
    }

    /// <summary>
    /// The object is destroyed without having been active, so neither Awake nor OnDestroy is
    /// logged, yet the component is marked destroyed after the step.
    /// </summary>
    [Fact]
    public void AnObjectMadeInactiveWakesOnlyWhenFirstActivatedAndIsDestroyedWithoutOnDestroyIfItNeverWoke()
    {
        var world = new World();
        var sleeper = new GameObject("sleeper", active: false);
        var never = sleeper.AddComponent<Recorder>();
        sleeper.Destroy();
        world.Step(1 / 60f);
        Assert.Empty(never.Log);
        Assert.True(never.IsDestroyed);
    }

    /// <summary>
    /// Each row holds the message name, the argument sent and the log expected. Arguments are
    /// converted to the parameter's type: "12" becomes 12, while unreadable text and null become 0.
    /// A name that no component has is ignored without an exception.
    /// </summary>
    public static TheoryData<string, object?, string[]> Messages => new()
    {
        { "Ping", null, new[] { "Ping" } },
        { "Count", 3, new[] { "Count 3" } },
        { "Count", 7L, new[] { "Count 7" } },            // a boxed long from parsed JSON
        { "Count", "12", new[] { "Count 12" } },
        { "Count", "not a number", new[] { "Count 0" } },
        { "Count", null, new[] { "Count 0" } },
        { "Missing", "x", new string[0] },
        { "Answer", "yes", new[] { "Answer yes" } },
        { "Tally", null, new[] { "Tally" } },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void MessagesWithAnArgumentAreConvertedOrDefaulted(string method, object? argument, string[] expected)
    {
        var world = new World();
        var go = new GameObject("target");
        var r = go.AddComponent<Recorder>();
        go.AddComponent<Marker>();
        // Adding the component has already logged Awake and OnEnable, which would spoil the exact
        // comparison.
        r.Log.Clear();
        go.SendMessage(method, argument);
        Assert.Equal(expected, r.Log);
    }

    /// <summary>
    /// Two messages are sent and one is heard: the disabled behaviour still receives the first, and
    /// the inactive object drops the second. Deactivating logs no OnDisable here, since the
    /// behaviour was already disabled.
    /// </summary>
    [Fact]
    public void MessagesSkipInactiveObjectsButReachDisabledBehaviours()
    {
        var world = new World();
        var go = new GameObject("target");
        var r = go.AddComponent<Recorder>();
        r.Enabled = false;
        r.Log.Clear();
        go.SendMessage("Ping");
        go.SetActive(false);
        go.SendMessage("Ping");
        Assert.Equal(new[] { "Ping" }, r.Log);
    }

    /// <summary>
    /// The tree is root, mid, leaf, with only the leaf inactive. Marker sits on the leaf and
    /// Recorder on the root, so a search down from root meets an inactive match, a search up from
    /// the leaf reaches an active one, and a search down from mid must not see its parent.
    /// </summary>
    [Fact]
    public void ComponentsAreFoundInChildrenAndParentsAndInactiveOnesOnlyWhenAsked()
    {
        var world = new World();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leafOff = new GameObject("leaf", mid.Transform, active: false);
        var inLeaf = leafOff.AddComponent<Marker>();
        var inRoot = root.AddComponent<Recorder>();

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(inLeaf, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Marker>());
        Assert.Same(inRoot, leafOff.GetComponentInParent<Recorder>());
        Assert.Null(mid.GetComponentInChildren<Recorder>());
        Assert.Same(leafOff.Transform, root.Transform.Find("mid/leaf"));
        Assert.Same(leafOff.Transform, root.Transform.FindDeep("leaf"));
        Assert.Null(GameObject.Find("leaf"));
        Assert.Same(leafOff, world.FindIncludingInactive("leaf"));
        // A path is matched segment by segment, and a leading slash ties it to the top level, so
        // "/mid" fails because mid has a parent.
        Assert.Same(mid, GameObject.Find("root/mid"));
        Assert.Same(mid, GameObject.Find("/root/mid"));
        Assert.Null(GameObject.Find("/mid"));
    }

    /// <summary>
    /// Destruction is deferred: the component can still be found right after the call and gets one
    /// more Update in the next step, before OnDisable and OnDestroy.
    /// </summary>
    [Fact]
    public void ADestroyedComponentLeavesAtFrameEndAndTheObjectStays()
    {
        var world = new World();
        var go = new GameObject("g");
        var r = go.AddComponent<Recorder>();
        world.Step(1 / 60f);
        r.Log.Clear();
        Behaviour.Destroy(r);
        Assert.Same(r, go.GetComponent<Recorder>());
        world.Step(1 / 60f);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
        Assert.Equal(new[] { "Update", "OnDisable", "OnDestroy" }, r.Log);
    }
}
