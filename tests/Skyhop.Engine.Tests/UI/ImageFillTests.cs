/*
 * Checks how an image fill cuts down a rectangle, both as a straight part and as a radial sweep.
 * ImageFill.Linear returns the visible rectangle with its fraction of the whole, while
 * ImageFill.Radial writes a triangle fan into a list the caller passes in. The radial tests judge
 * that fan by geometry: its area through FanArea, its outline through OnBorder, and its start and
 * turning direction through offsets from the first point.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Off the origin and twice as wide as high, so a lost offset or swapped axes changes the
    /// results.
    /// </summary>
    private static readonly Rect box = new(10f, 20f, 200f, 100f);

    /// <summary>
    /// Origin 1 keeps the far edge: a quarter of 200 is 50, so the part starts at 10 + 200 - 50 =
    /// 160. An amount of 1.7 is held to the full box.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 10f, 20f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 160f, 20f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 10f, 20f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 10f, 70f, 200f, 50f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 10f, 20f, 200f, 100f)]
    public void Linear_fills_show_a_part_from_their_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var (visible, fraction) = ImageFill.Linear(box, method, amount, origin);
        Assert.Equal(new Rect(x, y, w, h), visible);
        Assert.Equal((visible.X - box.X) / box.Width, fraction.X, 4);
        Assert.Equal(visible.Width / box.Width, fraction.Width, 4);
    }

    [Theory]
    [InlineData(0.1f, 0, true)]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.4f, 1, false)]
    [InlineData(0.5f, 2, true)]
    [InlineData(0.9f, 3, false)]
    [InlineData(1f, 0, true)]
    public void Radial_fills_cover_their_share_of_the_rectangle(float amount, int origin, bool clockwise)
    {
        var fan = new List<Vector2>();
        ImageFill.Radial(box, amount, origin, clockwise, fan);
        float area = FanArea(fan);
        // The first point is the centre, so it is left out of the border check.
        Assert.All(fan.Skip(1), p => Assert.True(OnBorder(p), $"{p} is not on the border"));
        var start = fan[1] - fan[0];
        // Offsets from the centre (110, 70), with y up: origin 0 is the bottom, 1 the right, 2 the
        // top and 3 the left.
        var expectedStart = origin switch { 0 => new Vector2(0f, -50f), 1 => new Vector2(100f, 0f), 2 => new Vector2(0f, 50f), _ => new Vector2(-100f, 0f) };
        Assert.Equal(expectedStart.X, start.X, 3);
        Assert.Equal(expectedStart.Y, start.Y, 3);
        var second = fan[2] - fan[0];
        // The cross product is negative for a clockwise turn when y points up.
        float turn = start.X * second.Y - start.Y * second.X;
        Assert.True(clockwise ? turn < 0f : turn > 0f);
        if (amount >= 1f) Assert.Equal(box.Width * box.Height, area, 1);
    }

    /// <summary>
    /// From the middle of a side to a corner is a triangle of 50 x 50 / 2 = 1250, an eighth of
    /// 10000.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0, true)]
    [InlineData(0.375f, 1, false)]
    [InlineData(0.5f, 2, true)]
    [InlineData(0.875f, 3, true)]
    public void On_a_square_each_eighth_of_a_turn_covers_an_eighth(float amount, int origin, bool clockwise)
    {
        var fan = new List<Vector2>();
        ImageFill.Radial(new Rect(0f, 0f, 100f, 100f), amount, origin, clockwise, fan);
        Assert.Equal(amount * 10000f, FanArea(fan), 1);
    }

    [Fact]
    public void A_quarter_sweep_from_the_bottom_clockwise_covers_the_lower_left_quadrant()
    {
        var square = new Rect(0f, 0f, 100f, 100f);
        var fan = new List<Vector2>();
        ImageFill.Radial(square, 0.25f, 0, clockwise: true, fan);
        // The corner (0, 0) must be in the fan, or the quadrant would be cut off diagonally.
        Assert.Equal(new[] { new Vector2(50f, 50f), new Vector2(50f, 0f), new Vector2(0f, 0f), new Vector2(0f, 50f) },
            fan.Select(p => new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3))).ToArray());
        // The list still holds the quarter sweep, so an empty result proves that old points are
        // cleared.
        ImageFill.Radial(square, 0f, 0, clockwise: true, fan);
        Assert.Empty(fan);
    }

    /// <summary>
    /// Sums triangles around the first point. Absolute values make the winding irrelevant, and
    /// fewer than three points give 0.
    /// </summary>
    private static float FanArea(List<Vector2> fan)
    {
        float area = 0f;
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }

    private static bool OnBorder(Vector2 p)
        => (MathF.Abs(p.X - box.XMin) < 0.01f || MathF.Abs(p.X - box.XMax) < 0.01f) && p.Y > box.YMin - 0.01f && p.Y < box.YMax + 0.01f
           || (MathF.Abs(p.Y - box.YMin) < 0.01f || MathF.Abs(p.Y - box.YMax) < 0.01f) && p.X > box.XMin - 0.01f && p.X < box.XMax + 0.01f;
}
