using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Sets up a painter over a livery: the stamp container with the brush cursor, away from everything else on
/// the canvas layer, the canvas camera in front of it, the canvas texture (which the painted object's material
/// is to show) and the base material holding the livery under the stamps.
/// </summary>
public static class PainterRig
{
    private static readonly Vector3 CanvasPlace = new(0f, -500f, 0f);

    public static TexturePainter Build(Camera sceneCamera, Texture2D livery, int paintableLayers)
    {
        var container = new GameObject("BrushContainer") { Layer = GarageScene.CanvasLayer };
        container.Transform.Position = CanvasPlace;
        var cursor = PaintStamps.Template("BrushCursor", PaintStamps.Ring, 1f);
        cursor.Transform.SetParent(container.Transform, false);
        cursor.SetActive(false);

        var canvas = new Texture2D(livery.Width, livery.Height) { Name = "Canvas", FilterMode = livery.FilterMode };
        var baseMaterial = new Material(ShaderKind.Unlit, Color.White, livery) { Name = "Canvas base" };
        var canvasCamera = new GameObject("CanvasCamera") { Layer = GarageScene.CanvasLayer }.AddComponent<CanvasCamera>();
        canvasCamera.Transform.Position = CanvasPlace - Vector3.UnitZ;
        canvasCamera.targetTexture = canvas;
        canvasCamera.baseMaterial = baseMaterial;
        canvasCamera.cursor = cursor.GetComponent<SpriteRenderer>();
        canvasCamera.Present();

        var painter = new GameObject("TexturePainter").AddComponent<TexturePainter>();
        painter.brushCursor = cursor;
        painter.brushContainer = container;
        painter.sceneCamera = sceneCamera;
        painter.canvasCam = canvasCamera;
        painter.cursorPaint = PaintStamps.Ring;
        painter.cursorDecal = DecalPictures.All[0].Texture;
        painter.canvasTexture = canvas;
        painter.baseMaterial = baseMaterial;
        painter.carLayer = paintableLayers;
        return painter;
    }
}
