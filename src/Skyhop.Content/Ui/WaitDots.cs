/*
 * Adds a small row of dots that a SpriteAnimator steps through. Add lays out the box, gives the
 * animator its sprites and step time and shows the first one. Frame paints the sprites in code,
 * one per lit dot.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>Three dots under a "please wait": the lit one runs from end to end and back while the wait lasts.</summary>
public static class WaitDots
{
    public const int Dots = 3;
    public const float StepSeconds = 0.18f;
    private const int DotPixels = 16;

    /// <summary>
    /// Painted on the first Add and shared by later rows, so a change made to the array through one
    /// animator shows in the others.
    /// </summary>
    private static Sprite[]? frames;

    public static SpriteAnimator Add(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var rect = AirplaneControls.Box(parent, "Dots", anchor, offset, new Vector2(Dots * 20f, 14f));
        var image = AirplaneControls.Picture(rect, null, Color.White);
        var animator = rect.GameObject.AddComponent<SpriteAnimator>();
        animator.myImage = image;
        animator.allSprite = frames ??= [.. Enumerable.Range(0, Dots).Select(Frame)];
        animator.TimeInterval = StepSeconds;
        image.Sprite = animator.allSprite[0];
        return animator;
    }

    /// <summary>The row with dot <paramref name="lit"/> bright and the others faint.</summary>
    private static Sprite Frame(int lit)
    {
        int width = Dots * DotPixels, height = DotPixels;
        var rgba = new byte[width * height * 4];
        float r = DotPixels * 0.35f, c = (DotPixels - 1) * 0.5f;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int dot = x / DotPixels;
                float dx = x % DotPixels - c, dy = y - c;
                // Soft edge one pixel wide: with r = 5.6 a pixel is solid up to 5.1 from the dot's
                // centre and empty from 6.1.
                float cover = Maths.Clamp01(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f);
                int i = (y * width + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(cover * (dot == lit ? 255f : 80f));
            }
        return Sprite.FromPixels(width, height, rgba);
    }
}
