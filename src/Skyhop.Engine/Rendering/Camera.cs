using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// A perspective view from its object's transform, looking along the forward (+Z) axis. Cameras draw in
/// ascending <see cref="Depth"/>, each into its <see cref="Viewport"/> of the screen or of its target texture.
/// Screen points are in pixels with the origin at the bottom left; their z is the distance along the view axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Per layer, the distance beyond which its renderers are not drawn; 0 means the far clip plane.</summary>
    public float[] LayerCullDistances { get; set; } = new float[32];

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public float Depth { get; set; }

    /// <summary>
    /// Scales the distances at which renderers switch to their coarser forms (<see cref="MeshRenderer.Detail"/>):
    /// below 1 the coarse forms come nearer, which is how a lower quality level buys frames.
    /// </summary>
    public float DetailScale { get; set; } = 1f;

    /// <summary>
    /// The finest level of detail drawn of what is drawn by levels (0 the full form): above 0 even the ground
    /// under the camera takes a coarser form, and the full forms need never be built.
    /// </summary>
    public int FinestDetailLevel { get; set; }

    /// <summary>
    /// Renderers whose bounding sphere looks smaller than this fraction of the view's height are not drawn
    /// (0 draws everything): far small objects cost triangles and draw calls but cover hardly a pixel.
    /// </summary>
    public float SmallestDrawnSize { get; set; }

    /// <summary>
    /// The share of its viewport's width and height a camera drawing to the window fills with its own pixels
    /// (1 fills them all); below 1 the picture is drawn smaller and stretched over the viewport, softer but
    /// far cheaper where each pixel is shaded on the CPU. Screen points and the interface keep the window's
    /// full size. Only a camera that clears its colour (sky or solid colour) draws reduced.
    /// </summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>The part of the target drawn into, in 0..1 of its width and height from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The camera tagged "MainCamera", else the lowest-depth camera drawing to the screen.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera();

    /// <summary>The size in pixels of what the camera draws into (its texture, or the window).</summary>
    public Vector2 TargetSize => TargetTexture != null
        ? new Vector2(TargetTexture.Width, TargetTexture.Height)
        : RenderWorld.Current.ScreenSize;

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetSize;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height <= 0f ? 1f : rect.Width / rect.Height;
        }
    }

    /// <summary>World to view space: the camera at the origin looking along +Z, Y up (left-handed, as the world).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>
    /// View space to clip space with OpenGL's depth range (-1 near, +1 far). Because view space looks along +Z,
    /// clip space keeps the world's handedness: nothing is mirrored, and front faces stay clockwise on screen.
    /// </summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Maths.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>The draw distance for a layer: its cull distance when set and nearer than the far plane.</summary>
    public float CullDistance(int layer)
    {
        float d = layer >= 0 && layer < LayerCullDistances.Length ? LayerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d, FarClipPlane) : FarClipPlane;
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var rect = PixelRect;
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(
            rect.X + (clip.X / w * 0.5f + 0.5f) * rect.Width,
            rect.Y + (clip.Y / w * 0.5f + 0.5f) * rect.Height,
            clip.W);
    }

    /// <summary>The world point at screen position (x, y) and distance z along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var direction = ViewDirectionThrough(screen.X, screen.Y);
        return Transform.Position + Transform.TransformDirection(direction * screen.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var local = ViewDirectionThrough(screen.X, screen.Y);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world);
        var rect = PixelRect;
        return new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z);
    }

    // In view space, the direction whose z is 1 through a screen pixel.
    private Vector3 ViewDirectionThrough(float x, float y)
    {
        var rect = PixelRect;
        float ndcX = (x - rect.X) / rect.Width * 2f - 1f;
        float ndcY = (y - rect.Y) / rect.Height * 2f - 1f;
        float tan = MathF.Tan(FieldOfView * Maths.Deg2Rad * 0.5f);
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
