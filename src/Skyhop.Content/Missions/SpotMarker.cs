using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// A gold ring floating high over a mission spot, turned to the camera and grown with the distance, so that the
/// spots can be found from the air; it shows and hides with the spot's own objects.
/// </summary>
public static class SpotMarker
{
    public const float Height = 9f;
    public const float RingSize = 0.6f;
    public const int TexturePixels = 64;
    public static readonly Vector2 ClampSize = new(1.5f, 45f);

    private static readonly Color Gold = new(1f, 0.78f, 0.18f, 0.9f);

    private static Mesh? mesh;
    private static Material? material;

    public static void Build(GameObject allGo)
    {
        mesh ??= Primitives.Quad(RingSize);
        material ??= new Material(ShaderKind.Transparent, Color.White) { Name = "Mission marker", MainTexture = Ring(), DoubleSided = true };
        // Three levels under the mission spot, where the marker looks for its mission.
        var pivot = new GameObject("Marker");
        pivot.Transform.SetParent(allGo.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        var board = new GameObject("BillBoard");
        board.Transform.SetParent(pivot.Transform, false);
        var view = board.AddComponent<MeshRenderer>();
        view.Mesh = mesh;
        view.Material = material;
        board.AddComponent<BillBoard>().ClampSize = ClampSize;
    }

    /// <summary>A ring with a dot in its middle, soft at its edges.</summary>
    private static Texture2D Ring()
    {
        var texture = new Texture2D(TexturePixels, TexturePixels) { Name = "Mission marker ring" };
        float centre = (TexturePixels - 1) * 0.5f;
        for (int y = 0; y < TexturePixels; y++)
            for (int x = 0; x < TexturePixels; x++)
            {
                float r = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                float ring = MathF.Max(0f, 1f - MathF.Abs(r - 0.8f) / 0.12f);
                float dot = MathF.Max(0f, 1f - r / 0.25f);
                float alpha = Math.Clamp(MathF.Max(ring, dot) * 1.6f, 0f, 1f);
                texture.SetPixel(x, y, Gold with { A = Gold.A * alpha });
            }
        texture.Apply();
        return texture;
    }
}
