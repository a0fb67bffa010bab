/*
 * Pins down the order of lifecycle callbacks: creation, first frame, fixed step, update, late
 * update and disable. Recorder subclasses add notes, throw, start a routine or switch other
 * objects, and the shared static list is compared with the expected sequence. Creation callbacks
 * of an added component run at once, while Start waits for a frame. Tests therefore clear the list
 * after set-up and choose frame lengths that decide whether a 0.02 s fixed step falls due.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : WorldTest
{
    private sealed class FindsChildOnAwake : Recorder
    {
        protected internal override void Awake()
        {
            base.Awake();
            // The scene function attaches B only after adding this component, so finding B shows
            // that Awake waited until the whole scene was built.
            Note(Transform.Find("B") is null ? "child missing" : "child found");
        }
    }

    /// <summary>
    /// Lower numbers run first, so -100 puts this ahead of a plain Recorder in the frame phases.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class Early : Recorder { }

    private sealed class Thrower : Recorder
    {
        protected internal override void Update()
        {
            base.Update();
            throw new InvalidOperationException("boom");
        }
    }

    private class SingletonBase : Recorder
    {
        /// <summary>
        /// Leaves a note that must not appear once a subclass replaces this method.
        /// </summary>
        protected internal override void Start() => Note("Init");
    }

    private sealed class OwnFirstFrame : SingletonBase
    {
        /// <summary>
        /// Does not call base.Start, so the base's "Init" note is left out; the routine's first
        /// step runs at once, inside Start.
        /// </summary>
        protected internal override void Start() => StartCoroutine(FirstFrame());

        private System.Collections.IEnumerator FirstFrame()
        {
            Note("first step");
            // Yielding null hands control back until the next frame.
            yield return null;
            Note("second step");
        }
    }

    // switches another hierarchy on or off from its own enable and disable callbacks
    private sealed class Switcher : Recorder
    {
        public GameObject? Other;

        protected internal override void OnEnable()
        {
            base.OnEnable();
            // Other is still null when AddComponent first fires this callback, because the test
            // assigns it afterwards.
            Other?.SetActive(true);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            Other?.SetActive(false);
        }
    }

    /// <summary>
    /// Leftover time carries from frame to frame, so a short frame may or may not bring a fixed
    /// step; tests of other phases filter those notes out.
    /// </summary>
    private static IEnumerable<string> WithoutFixedSteps() => Recorder.Calls.Where(c => !c.EndsWith(".FixedUpdate", StringComparison.Ordinal));

    [Fact]
    public void ALoadedSceneRunsEveryCreationCallbackBeforeAnyFirstFrameStepThenTheFramePhases()
    {
        SceneRegistry.Register("Lifecycle", () =>
        {
            var a = new GameObject("A");
            a.AddComponent<FindsChildOnAwake>();
            var b = new GameObject("B");
            b.AddComponent<Recorder>();
            b.Transform.SetParent(a.Transform, false);
            new GameObject("C").AddComponent<Recorder>();
        });
        SceneManager.LoadSceneAsync("Lifecycle");

        // A frame of 0.02 s makes exactly one fixed step due; the 0.01 s frame further down leaves
        // time short of another, so FixedUpdate is missing there.
        Frames(1, 0.02f);
        Assert.Equal(
        [
            "A.Awake", "A.child found", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable",
            "A.Start", "B.Start", "C.Start",
            "A.FixedUpdate", "B.FixedUpdate", "C.FixedUpdate",
            "A.Update", "B.Update", "C.Update",
            "A.LateUpdate", "B.LateUpdate", "C.LateUpdate",
        ], Recorder.Calls);

        Recorder.Calls.Clear();
        Frames(1, 0.01f);
        Assert.Equal(["A.Update", "B.Update", "C.Update", "A.LateUpdate", "B.LateUpdate", "C.LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void ALowerExecutionOrderRunsFirstInEveryPhaseAndAComponentAddedMidFrameStartsBeforeItsFirstUpdate()
    {
        new GameObject("Late").AddComponent<Recorder>();
        new GameObject("Early").AddComponent<Early>();
        Frames(1, 0.01f);
        // Awake and OnEnable follow the order in which the components were added; execution order
        // takes over from Start onwards.
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Early.Awake", "Early.OnEnable", "Early.Start", "Late.Start", "Early.Update", "Late.Update", "Early.LateUpdate", "Late.LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        new GameObject("Added").AddComponent<Recorder>();
        Assert.Equal(["Added.Awake", "Added.OnEnable"], Recorder.Calls);
        Recorder.Calls.Clear();
        Frames(1, 0.01f);
        // Added.Start comes before Early.Update because pending starts are run ahead of the update
        // phase. Taking four entries stops before the LateUpdate notes.
        Assert.Equal(["Added.Start", "Early.Update", "Late.Update", "Added.Update"], WithoutFixedSteps().Take(4));
    }

    [Fact]
    public void AnEnableCallbackThatSwitchesAnotherHierarchyLetsBothWalksFinish()
    {
        GameObject Tree(string name)
        {
            var root = new GameObject(name);
            var child = new GameObject(name + "1");
            child.AddComponent<Recorder>();
            child.Transform.SetParent(root.Transform);
            var grandchild = new GameObject(name + "2");
            grandchild.AddComponent<Recorder>();
            grandchild.Transform.SetParent(child.Transform);
            return root;
        }
        GameObject first = Tree("A"), second = Tree("B");
        // The child now carries a Recorder and a Switcher, which is itself a Recorder, so A1 is
        // noted twice per change.
        first.Transform.GetChild(0).GameObject.AddComponent<Switcher>().Other = second;
        // B goes off first, so when A's Switcher then asks for the same thing there is nothing
        // left to change.
        second.SetActive(false);
        first.SetActive(false);
        Frames(1);

        Recorder.Calls.Clear();
        first.SetActive(true);
        // B's walk runs nested inside A's: the Switcher on A1 enables B1 and B2, then A's own walk
        // goes on to A2.
        Assert.Equal(["A1.OnEnable", "A1.OnEnable", "B1.OnEnable", "B2.OnEnable", "A2.OnEnable"], Recorder.Calls);

        Recorder.Calls.Clear();
        first.SetActive(false);
        Assert.Equal(["A1.OnDisable", "A1.OnDisable", "B1.OnDisable", "B2.OnDisable", "A2.OnDisable"], Recorder.Calls);
        Assert.False(second.Transform.GetChild(0).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void EnableAndDisableFireOnlyWhenTheEffectiveStateChangesAndStartRunsOnce()
    {
        var parent = new GameObject("P");
        parent.AddComponent<Recorder>();
        var child = new GameObject("C");
        var childBehaviour = child.AddComponent<Recorder>();
        child.Transform.SetParent(parent.Transform);
        Frames(1);

        (Action Change, string[] Expected)[] steps =
        [
            (() => child.SetActive(false), ["C.OnDisable"]),
            (() => parent.SetActive(false), ["P.OnDisable"]),
            (() => child.SetActive(true), []),
            (() => parent.SetActive(true), ["P.OnEnable", "C.OnEnable"]),
            (() => childBehaviour.Enabled = false, ["C.OnDisable"]),
            (() => parent.SetActive(false), ["P.OnDisable"]),
            (() => parent.SetActive(true), ["P.OnEnable"]),
            (() => childBehaviour.Enabled = true, ["C.OnEnable"]),
        ];
        // Each step starts from the state the last one left. For example, switching the child on
        // under an inactive parent fires nothing, because it is still inactive in effect;
        // switching the parent on then enables both. Later the child component is disabled, so the
        // parent's changes fire only P's callbacks.
        foreach ((Action change, string[] expected) in steps)
        {
            Recorder.Calls.Clear();
            change();
            Assert.Equal(expected, Recorder.Calls);
        }

        childBehaviour.Enabled = false;
        Recorder.Calls.Clear();
        Frames(1, 0.01f);
        // The child's disabled component gets no update calls, and no Start shows up because both
        // ran in the first frame.
        Assert.Equal(["P.Update", "P.LateUpdate"], WithoutFixedSteps());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABehaviourSwitchedOffBeforeItsFirstFrameStartsOnlyOnceSwitchedOn(bool byObject)
    {
        var gameObject = new GameObject("Late");
        var behaviour = gameObject.AddComponent<Recorder>();
        // Both ways of switching off, through the object or through the component, must give the
        // same callbacks.
        Action<bool> switchTo = byObject ? gameObject.SetActive : on => behaviour.Enabled = on;
        switchTo(false);
        Frames(2);
        // AddComponent had already fired Awake and OnEnable before the switch, and two frames
        // while off bring no Start.
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Late.OnDisable"], Recorder.Calls);

        Recorder.Calls.Clear();
        switchTo(true);
        Frames(1, 0.01f);
        Assert.Equal(["Late.OnEnable", "Late.Start", "Late.Update", "Late.LateUpdate"], WithoutFixedSteps());
    }

    [Fact]
    public void AClassCanReplaceItsBaseFirstFrameStepWithARoutine()
    {
        new GameObject("Battle").AddComponent<OwnFirstFrame>();
        // The first of two frames: the routine runs to its yield here and finishes in the second.
        Frames(1);
        Assert.Contains("Battle.first step", Recorder.Calls);
        Assert.DoesNotContain("Battle.second step", Recorder.Calls);
        Frames(1);
        Assert.Contains("Battle.second step", Recorder.Calls);
        Assert.DoesNotContain("Battle.Init", Recorder.Calls);
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        using LogCapture log = Log.Capture();
        // Created before Good, so its Update throws first and Good's later calls prove that the
        // frame carried on.
        new GameObject("Bad").AddComponent<Thrower>();
        new GameObject("Good").AddComponent<Recorder>();
        Frames(2);

        Assert.Equal(2, Recorder.Calls.Count(c => c == "Good.LateUpdate"));
        // Two updates in two frames show that a throwing behaviour is not switched off.
        Assert.Equal(2, Recorder.Calls.Count(c => c == "Bad.Update"));
        Assert.True(log.Contains(LogLevel.Error, "Thrower.Update on \"Bad\" failed"));
    }
}
