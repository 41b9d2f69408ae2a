using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Everything the cameras of one runtime can draw: enabled renderers, cameras, lights, glows and trails
/// on running objects, the scene lighting, the window size and the last frame's statistics. It also
/// records the trails' points after the late updates, so a headless run keeps them as a window would,
/// and the poses of rigid bodies and cameras after each fixed step, so that they are drawn smoothly.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    internal readonly RendererTable renderers = new();
    internal readonly RegisteredSet<Camera> cameras = new();
    internal readonly RegisteredSet<Light> lights = new();
    internal readonly RegisteredSet<LensFlare> flares = new();
    internal readonly RegisteredSet<TrailRenderer> trails = new();
    private readonly List<Camera> sortedCameras = new();
    private readonly LightReachOrder lightOrder = new();

    public RenderWorld() => DrawMatrix = Interpolation.DrawMatrix;

    public static RenderWorld Current => Runtime.Current.GetSystem<RenderWorld>();

    /// <summary>After the physics, which writes the bodies' poses in its fixed step.</summary>
    public override int Order => 500;

    /// <summary>The step poses that <see cref="DrawMatrix"/> draws between.</summary>
    public MotionInterpolation Interpolation { get; } = new();

    public SceneLighting Lighting { get; } = new();

    public FrameStats Stats { get; } = new();

    /// <summary>The window's drawable size in pixels, set by the host (1280 x 720 when headless).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    /// <summary>
    /// Where a transform is drawn: by default between the last two fixed-step poses of the rigid body or
    /// camera it is on (see <see cref="Interpolation"/>), so that motion at 50 steps a second looks smooth on
    /// a 60 Hz screen; the game logic keeps seeing the transform itself.
    /// </summary>
    public Func<Transform, Matrix4x4> DrawMatrix { get; set; }

    /// <summary>The drawn position and rotation of a transform (a camera's eye), from <see cref="DrawMatrix"/>.</summary>
    public (Vector3 Position, Quaternion Rotation) DrawPose(Transform transform)
    {
        var matrix = DrawMatrix(transform);
        if (!Matrix4x4.Decompose(matrix, out _, out var rotation, out var position))
            return (transform.Position, transform.Rotation);
        return (position, Quaternion.Normalize(rotation));
    }

    public int RendererCount => renderers.Count;

    public Renderer GetRenderer(int index) => renderers[index];

    public int LightCount => lights.Count;

    public Light GetLight(int index) => lights[index];

    public int FlareCount => flares.Count;

    public LensFlare GetFlare(int index) => flares[index];

    public int TrailCount => trails.Count;

    public TrailRenderer GetTrail(int index) => trails[index];

    internal void Add(Renderer r) => renderers.Add(r);
    internal void Remove(Renderer r) => renderers.Remove(r);
    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(LensFlare f) => flares.Add(f);
    internal void Remove(LensFlare f) => flares.Remove(f);
    internal void Add(TrailRenderer t) => trails.Add(t);
    internal void Remove(TrailRenderer t) => trails.Remove(t);

    /// <summary>The enabled cameras in drawing order: ascending depth, ties in the order they were enabled.</summary>
    public IReadOnlyList<Camera> CamerasInDrawOrder()
    {
        sortedCameras.Clear();
        for (int i = 0; i < cameras.Count; i++) sortedCameras.Add(cameras[i]);
        sortedCameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        return sortedCameras;
    }

    public Camera? MainCamera()
    {
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.CompareTag(Camera.MainCameraTag)) return c;
            if (c.TargetTexture == null && (best == null || c.Depth < best.Depth)) best = c;
        }
        return best;
    }

    /// <summary>The sun's direction of travel (from the sun towards the ground), normalised.</summary>
    public Vector3 SunDirection()
    {
        var sun = Lighting.Sun;
        if (sun != null && sun.IsActiveAndEnabled) return sun.Transform.Forward;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].Type == LightType.Directional) return lights[i].Transform.Forward;
        return SceneLighting.DefaultSunDirection;
    }

    /// <summary>The sun light in use, if any: the one set on the lighting, else the first directional light.</summary>
    public Light? ActiveSun()
    {
        var sun = Lighting.Sun;
        if (sun != null && sun.IsActiveAndEnabled) return sun;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].Type == LightType.Directional) return lights[i];
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with up to <paramref name="max"/> point and spot lights that reach nearest <paramref name="around"/>.</summary>
    public void NearestLocalLights(Vector3 around, List<Light> into, int max)
    {
        into.Clear();
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional || light.Intensity <= 0f) continue;
            into.Add(light);
        }
        if (into.Count > max)
        {
            lightOrder.Around = around;
            into.Sort(lightOrder);
            into.RemoveRange(max, into.Count - max);
        }
    }

    // Orders lights by how far outside its range each is from a point (negative when the point is lit); one
    // comparer kept for every frame rather than a new closure over the point.
    private sealed class LightReachOrder : IComparer<Light>
    {
        public Vector3 Around;

        public int Compare(Light? a, Light? b) => Reach(a!).CompareTo(Reach(b!));

        private float Reach(Light light) => Vector3.Distance(light.Transform.Position, Around) - light.Range;
    }

    protected internal override void FixedStep(float deltaTime)
    {
        var physics = Runtime.Current.FindSystem<PhysicsWorld>();
        if (physics != null)
            for (int i = 0; i < physics.MovingBodies.Count; i++) Interpolation.Record(physics.MovingBodies[i].Frame);
        for (int i = 0; i < cameras.Count; i++) Interpolation.Record(cameras[i].Transform);
        Interpolation.EndStep();
    }

    protected internal override void AfterLateUpdate(float deltaTime)
    {
        float now = Time.GameTime;
        for (int i = 0; i < trails.Count; i++) trails[i].Step(now);
        var clock = Runtime.Current.Clock;
        Interpolation.EndFrame(clock.FixedAccumulator / clock.FixedDeltaTime);
    }
}
