using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Painting;

/// <summary>
/// A painter over a flat board in front of the camera: the board's texture coordinates run linearly across
/// it, so a pointer position maps to a known canvas pixel. The base texture is a plain grey.
/// </summary>
public abstract class PaintingFixture : GameFixture
{
    protected const int Layer = GarageScene.PaintSurfaceLayer;
    protected const int Size = 256;
    protected const float BoardSize = 4f;
    protected static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    protected static readonly Vector3 BoardCentre = new(0f, 0f, 5f);

    protected PaintingFixture()
    {
        GameContent.Register();
        Camera = new GameObject("Main Camera").AddComponent<Skyhop.Engine.Camera>();
        var board = new GameObject("Board") { Layer = Layer };
        board.Transform.Position = BoardCentre;
        float h = BoardSize / 2f;
        board.AddComponent<MeshCollider>().Mesh = new Mesh
        {
            Vertices = [new(-h, -h, 0f), new(h, -h, 0f), new(h, h, 0f), new(-h, h, 0f)],
            TextureCoordinates = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        Base = Texture2D.Filled(Size, Size, Grey);
        Painter = PainterRig.Build(Camera, Base, 1 << Layer);
        Painter.SetBrushSize(0.025f);
        Host.Run(1);
    }

    protected Skyhop.Engine.Camera Camera { get; }

    protected Texture2D Base { get; }

    protected TexturePainter Painter { get; }

    /// <summary>The baked texture under the stamps.</summary>
    protected Texture2D Baked => (Texture2D)Painter.baseMaterial!.MainTexture!;

    /// <summary>The base with the stamps not yet baked over it.</summary>
    protected byte[] Canvas => Painter.canvasCam!.Stamped!.RawPixels.ToArray();

    /// <summary>The window position (from the top left) of a texture coordinate of the board.</summary>
    protected Vector2 PointerAt(float u, float v)
    {
        var world = BoardCentre + new Vector3((u - 0.5f) * BoardSize, (v - 0.5f) * BoardSize, 0f);
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, Runtime.Input.ScreenSize.Y - screen.Y);
    }

    /// <summary>Presses at the first point, drags through the others one frame each, and releases at the last.</summary>
    protected void Stroke(params Vector2[] uvs)
    {
        Host.Run(uvs.Length + 1, (frame, input) =>
        {
            var uv = uvs[Math.Min(frame, uvs.Length - 1)];
            input.PointerPosition = PointerAt(uv.X, uv.Y);
            input.SetPointer(frame < uvs.Length);
        });
    }

    /// <summary>A stroke of <paramref name="stamps"/> frames along the board's middle row.</summary>
    protected void Line(int stamps, float v = 0.5f)
        => Stroke(Enumerable.Range(0, stamps).Select(i => new Vector2(0.2f + 0.6f * i / Math.Max(1, stamps - 1), v)).ToArray());

    protected static float Distance(int x, int y, Vector2 uv) => Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), uv * Size);
}
