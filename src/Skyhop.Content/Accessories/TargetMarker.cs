using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The on-screen marker of a target: an orange arrow at the screen edge towards a target out of sight.</summary>
public static class TargetMarker
{
    private static Sprite? left, right;

    public static ArrestBeacon Build(RectTransform parent, Transform target)
    {
        var rect = RectTransform.Create("ArrestBeacon", parent);
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ArrestBeacon.MarkerSize * 0.6f, ArrestBeacon.MarkerSize * 0.6f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = AirplaneControls.Accent;
        image.RaycastTarget = false;
        var beacon = rect.GameObject.AddComponent<ArrestBeacon>();
        beacon.alertSpriteStatus = [left ??= Arrow(pointsLeft: true), null, right ??= Arrow(pointsLeft: false)];
        beacon.InitSetTarget(target);
        return beacon;
    }

    /// <summary>A white arrow head with soft edges; the image colour tints it.</summary>
    private static Sprite Arrow(bool pointsLeft)
    {
        const int Size = 64;
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = pointsLeft ? Size - 1 - x : x;
                // Inside the triangle from the left side's ends to the tip at the right middle.
                float half = (Size - u) * 0.5f;
                float inside = MathF.Min(half - MathF.Abs(y - (Size - 1) / 2f), u - 4f);
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(Maths.Clamp01(inside + 0.5f) * 255f);
            }
        return Sprite.FromPixels(Size, Size, rgba);
    }
}
