/*
 * Checks when the engine calls each lifecycle method of a behaviour, by comparing the text log the
 * calls leave behind. Make builds a labelled Recorder, Host.Run plays whole frames, and each test
 * then compares or searches the shared static log. Tests clear the log between stages so that a
 * later comparison covers only the frames just run.
 */
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    /// <summary>
    /// Static, so recorders on different objects write into one list and their relative order can
    /// be compared.
    /// </summary>
    private static readonly List<string> calls = new();

    private static string nextLabel = "";

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// The field initialiser runs while the component is being constructed, before Awake, so
        /// Make has to set nextLabel before it calls AddComponent.
        /// </summary>
        public string Label = nextLabel;
        public Action<Recorder>? OnUpdate;
        protected internal override void Awake() => calls.Add(Label + ".Awake");
        protected internal override void OnEnable() => calls.Add(Label + ".OnEnable");
        protected internal override void Start() => calls.Add(Label + ".Start");
        protected internal override void FixedUpdate() => calls.Add(Label + ".FixedUpdate");
        protected internal override void Update()
        {
            calls.Add(Label + ".Update");
            OnUpdate?.Invoke(this);
        }
        protected internal override void LateUpdate() => calls.Add(Label + ".LateUpdate");
        protected internal override void OnDisable() => calls.Add(Label + ".OnDisable");
        protected internal override void OnDestroy() => calls.Add(Label + ".OnDestroy");
    }

    private static Recorder Make(string label, GameObject? on = null)
    {
        var go = on ?? new GameObject(label);
        nextLabel = label;
        var r = go.AddComponent<Recorder>();
        // Marks the return of AddComponent. Awake and OnEnable logged before it prove that they
        // ran inside that call, and on an inactive object this is the only entry.
        calls.Add(label + ".created");
        return r;
    }

    /// <summary>
    /// The test framework builds a new instance for each test, so the static log starts empty every
    /// time.
    /// </summary>
    public LifecycleTests() : base(frameTime: 0.02f) => calls.Clear();

    [Fact]
    public void FirstFrameRunsStartFixedUpdateUpdateLateUpdateInOrder()
    {
        Make("a");
        Host.Run(1);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.created", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, calls);
    }

    [Fact]
    public void BehaviourCreatedDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var spawner = Make("a");
        Recorder? child = null;
        spawner.OnUpdate = self =>
        {
            // The null check limits the spawning to one child, as this handler runs again in the
            // second frame.
            if (child == null) child = Make("b");
        };
        Host.Run(1);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.created", "a.Start", "a.FixedUpdate", "a.Update", "b.Awake", "b.OnEnable", "b.created", "a.LateUpdate" }, calls);
        calls.Clear();
        Host.Run(1);
        Assert.Equal(new[] { "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, calls);
    }

    [Fact]
    public void InactiveObjectsAreNotWokenUntilActivatedAndDisabledBehavioursSkipUpdates()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        Make("c", child);
        Host.Run(2);
        Assert.Equal(new[] { "c.created" }, calls);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.created", "c.Awake", "c.OnEnable" }, calls);

        var r = child.GetComponent<Recorder>()!;
        r.Enabled = false;
        calls.Clear();
        Host.Run(1);
        // The suffix also matches FixedUpdate and LateUpdate, so this rules out all three.
        Assert.DoesNotContain(calls, c => c.EndsWith("Update"));
        Assert.DoesNotContain("c.Start", calls);

        r.Enabled = true;
        Host.Run(1);
        Assert.Contains("c.Start", calls);
        Assert.Contains("c.Update", calls);
    }

    [Fact]
    public void DestructionHappensAtTheEndOfTheFrame()
    {
        var r = Make("a");
        Host.Run(1);
        calls.Clear();
        r.OnUpdate = self => EngineObject.Destroy(self.GameObject);
        Host.Run(1);
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, calls);
        // Uses the == operator because the reference itself is still there, so Assert.Null would
        // fail on it.
        Assert.True(r.GameObject == null, "a destroyed object tests as null");
        Assert.Empty(Scenes.ActiveScene.RootObjects);
        calls.Clear();
        Host.Run(1);
        Assert.Empty(calls);
    }

    [Fact]
    public void LongFrameCatchesUpWithSeveralFixedStepsAndTimeScaleZeroRunsNone()
    {
        Make("a");
        Host.FrameTime = 0.1f;
        Host.Run(1);
        // 0.1 s divided into fixed steps of 0.02 s gives 5.
        Assert.Equal(5, calls.Count(c => c == "a.FixedUpdate"));

        calls.Clear();
        // Of these 5 s only a third of a second counts, and 0.333 / 0.02 is 16.7, so 16 whole
        // steps run.
        Host.FrameTime = 5f;
        Host.Run(1);
        // A stall counts as a third of a second at most.
        Assert.Equal(16, calls.Count(c => c == "a.FixedUpdate"));

        calls.Clear();
        Time.TimeScale = 0f;
        Host.FrameTime = 0.1f;
        Host.Run(3);
        Assert.Equal(0, calls.Count(c => c == "a.FixedUpdate"));
        Assert.Equal(3, calls.Count(c => c == "a.Update"));
    }
}
