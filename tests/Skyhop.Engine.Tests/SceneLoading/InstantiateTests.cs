/*
 * Checks what EngineObject.Instantiate makes of a live hierarchy and of a dormant prefab. One test
 * wires a Part on a root to a child, an outside object, arrays, lists, plain data and a delegate,
 * copies the root and compares both sides reference by reference. The prefab test goes through
 * Resources, which runs a registered builder once and hands out the same template. Stepper counts
 * fixed steps to show that a copy made in mid-run is driven separately from its source.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.SceneLoading;

public class InstantiateTests : EngineFixture
{
    [Serializable]
    private sealed class Tuning
    {
        public float Value = 1f;
    }

    private sealed class Part : Behaviour
    {
        public Transform? Wheel;
        public Part? Sibling;
        public GameObject? Outside;
        public Transform[] Lights = [];
        public List<Part> Others = new();
        public Tuning Tuning = new();
        public ResponseCurve Curve = ResponseCurve.Linear(0, 0, 1, 1);
        public Action? Callback;
        public int Awoken;
        public int Hits;
        public void Hit() => Hits++;
        protected internal override void Awake() => Awoken++;
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesWhatLiesOutside()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("plane");
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(root.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 0);
        var a = root.AddComponent<Part>();
        var b = wheel.AddComponent<Part>();
        a.Wheel = wheel.Transform;
        a.Sibling = b;
        a.Outside = outside;
        a.Lights = [wheel.Transform];
        a.Others.Add(b);
        // The delegate is bound to the child's Part, so the copy's delegate must be bound anew to
        // the copied child: calling it later gives cb one hit and b none.
        a.Callback = b.Hit;

        var copy = EngineObject.Instantiate(root, new Vector3(0, 10, 0), Quaternion.Identity);
        var ca = copy.GetComponent<Part>()!;
        var cb = copy.Transform.Find("wheel")!.GetComponent<Part>()!;

        Assert.NotSame(a, ca);
        Assert.Same(cb.Transform, ca.Wheel);
        Assert.Same(cb, ca.Sibling);
        Assert.Same(outside, ca.Outside);
        Assert.Same(cb.Transform, ca.Lights[0]);
        // Looking at the source's array again catches a copy that redirects elements inside an
        // array it still shares.
        Assert.Same(wheel.Transform, a.Lights[0]);
        Assert.Same(cb, ca.Others[0]);
        Assert.NotSame(a.Tuning, ca.Tuning);
        Assert.NotSame(a.Curve, ca.Curve);
        ca.Tuning.Value = 5f;
        Assert.Equal(1f, a.Tuning.Value);
        ca.Callback!();
        Assert.Equal(1, cb.Hits);
        Assert.Equal(0, b.Hits);
        // The count is copied with the other fields and then raised by the copy's own Awake, hence
        // one more than the source.
        Assert.Equal(a.Awoken + 1, ca.Awoken);
        // The root lands at (0, 10, 0) unrotated and the child keeps its local (1, 0, 0), which
        // gives (1, 10, 0).
        Assert.Equal(new Vector3(1, 10, 0), cb.Transform.Position);
    }

    [Fact]
    public void PrefabsAreDormantTemplatesAndResourcesLoadOnce()
    {
        int builds = 0;
        Resources.Register("TestPrefab", () =>
        {
            builds++;
            var go = new GameObject("prefab");
            go.AddComponent<Part>();
            return go;
        });
        var template = Resources.Load<GameObject>("TestPrefab")!;
        Assert.Same(template, Resources.Load<GameObject>("TestPrefab"));
        Assert.Equal(1, builds);
        // The builder adds a Part, yet its Awake must not have run: a template wakes nothing until
        // it is instantiated.
        Assert.Equal(0, template.GetComponent<Part>()!.Awoken);
        Assert.Null(GameObject.Find("prefab"));

        var live = EngineObject.Instantiate(template);
        Assert.Equal(1, live.GetComponent<Part>()!.Awoken);
        Assert.NotNull(GameObject.Find("prefab"));
        Assert.Null(Resources.Load<GameObject>("NoSuchThing"));
    }

    private sealed class Stepper : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void ACopyOfALiveObjectRunsItsOwnSteps()
    {
        var live = new GameObject("live").AddComponent<Stepper>();
        Host.Run(2);
        var copy = EngineObject.Instantiate(live.GameObject).GetComponent<Stepper>()!;
        // The copy starts with the 2 steps already counted by its source. Cleared, it shows just
        // its own 3, while the source reaches 2 + 3 = 5.
        copy.Steps = 0;
        Host.Run(3);
        Assert.Equal(5, live.Steps);
        Assert.Equal(3, copy.Steps);
    }
}
