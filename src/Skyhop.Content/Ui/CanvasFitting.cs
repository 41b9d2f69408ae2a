using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The screen fitting of the in-game canvases. The controls and the display share one reference area, so that both
/// shrink by the same factor and the display's top row stays clear of the controls' corner buttons.
/// </summary>
public static class CanvasFitting
{
    /// <summary>
    /// Canvas units the layouts need: the car's pedal and steering zones span 1 190 across the bottom, the display's
    /// counters with the corner buttons beside them about 1 000 across the top; the tallest column, the car's gas zone
    /// under the engine and lights buttons, about 600.
    /// </summary>
    public static readonly Vector2 ReferenceArea = new(1200f, 640f);

    public static CanvasManagerSize Add(GameObject canvas)
    {
        var root = RectTransform.Of(canvas);
        var etalon = RectTransform.Create("Etalon", root);
        etalon.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ReferenceArea);
        var limit = RectTransform.Create("LimitHeight", root);
        limit.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ReferenceArea.X, 2f));
        limit.GameObject.AddComponent<Image>().Color = Color.Green;
        var size = canvas.AddComponent<CanvasManagerSize>();
        size.Etalon = etalon;
        size.LimitHeight = limit;
        return size;
    }
}
