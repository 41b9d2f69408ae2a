using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A developer scene for the cameras that do not draw straight to the whole screen. A studio camera draws
/// a red block (left), a blue block (right) and a yellow bar (top) on green into a render texture; the
/// left monitor shows that texture, the right monitor shows the copy read back to the CPU. A corner camera
/// with a higher depth draws a magenta ball on cyan into the top-right quarter of the screen.
/// </summary>
public static class RenderTargetsScene
{
    public const int StudioLayer = 8;
    public const int CornerLayer = 9;

    public static readonly Color Backdrop = new(0.1f, 0.1f, 0.1f);
    public static readonly Color StudioBackdrop = new(0.1f, 0.7f, 0.2f);
    public static readonly Color CornerBackdrop = new(0.1f, 0.8f, 0.9f);
    public static readonly Color Left = new(0.9f, 0.1f, 0.1f);
    public static readonly Color Right = new(0.1f, 0.2f, 0.9f);
    public static readonly Color Top = new(0.95f, 0.85f, 0.1f);
    public static readonly Color Ball = new(0.9f, 0.1f, 0.8f);

    public static void Build(Scene scene)
    {
        RenderSettings.Fog = false;

        var main = NewCamera("Main Camera", new Vector3(0f, 0f, -10f), Backdrop, depth: 0f);
        main.GameObject.Tag = Camera.MainCameraTag;
        main.CullingMask = ~((1 << StudioLayer) | (1 << CornerLayer));

        var canvas = new RenderTexture(128, 128) { Name = "Studio picture" };
        var studio = NewCamera("Studio camera", new Vector3(0f, 100f, -5f), StudioBackdrop, depth: -1f);
        studio.TargetTexture = canvas;
        studio.CullingMask = 1 << StudioLayer;
        Block("Left block", new Vector3(-1.2f, 100f, 0f), new Vector3(1.5f, 3f, 0.5f), Left, StudioLayer);
        Block("Right block", new Vector3(1.2f, 100f, 0f), new Vector3(1.5f, 3f, 0.5f), Right, StudioLayer);
        Block("Top bar", new Vector3(0f, 101.75f, 0f), new Vector3(4f, 0.4f, 0.5f), Top, StudioLayer);

        Monitor("Live monitor", new Vector3(-2.5f, 0f, 0f), canvas);
        var copy = Monitor("Read-back monitor", new Vector3(2.5f, 0f, 0f), null);
        var reader = copy.GameObject.AddComponent<ReadBackDisplay>();
        reader.Source = canvas;
        reader.Shown = copy.Material!;

        var corner = NewCamera("Corner camera", new Vector3(0f, -100f, -4f), CornerBackdrop, depth: 1f);
        corner.Viewport = new Rect(0.75f, 0.75f, 0.25f, 0.25f);
        corner.CullingMask = 1 << CornerLayer;
        var ball = new GameObject("Ball") { Layer = CornerLayer };
        ball.Transform.Position = new Vector3(0f, -100f, 0f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1f);
        renderer.Material = new Material(ShaderKind.Unlit, Ball);
    }

    private static Camera NewCamera(string name, Vector3 position, Color backdrop, float depth)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = backdrop;
        camera.Depth = depth;
        camera.FarClipPlane = 50f;
        return camera;
    }

    private static void Block(string name, Vector3 position, Vector3 size, Color color, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(size);
        renderer.Material = new Material(ShaderKind.Unlit, color);
    }

    private static MeshRenderer Monitor(string name, Vector3 position, Texture? picture)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Quad(4f);
        renderer.Material = new Material(ShaderKind.Unlit, Color.White, picture);
        return renderer;
    }
}

/// <summary>Asks for the render texture's picture on the CPU every frame and shows the newest copy.</summary>
public sealed class ReadBackDisplay : Behaviour
{
    public RenderTexture? Source { get; set; }

    public Material? Shown { get; set; }

    protected override void Update()
    {
        if (Source == null || Shown == null) return;
        if (Source.Readback != null) Shown.MainTexture = Source.Readback;
        Source.RequestReadback();
    }
}
