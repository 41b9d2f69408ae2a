/*
 * Checks where interface rectangles land on screen, from the canvas scale down to nested, scaled
 * elements. The fixture supplies a canvas and its root on a 1280 x 720 screen, and each test
 * changes the window, anchors or transforms from there. Results are read straight after the change
 * with no frame run in between, so scale and rectangles must be up to date whenever they are read.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

public class LayoutTests : UiFixture
{
    /// <summary>
    /// Match 0 follows the width ratio, 1 the height ratio, and 0.5 their geometric mean: 2560 x
    /// 720 gives ratios 2 and 1, hence the square root of 2. Constant pixel size ignores the
    /// window.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 1280, 720, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 1920, 1080, 1.5f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 2560, 720, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 1f, 2560, 720, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 2560, 720, 1.41421356f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0.5f, 640, 360, 0.5f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0.5f, 1920, 1080, 1f)]
    public void Canvas_scale_follows_the_window_from_the_reference(CanvasScaleMode mode, float match, int width, int height, float expected)
    {
        Screen.SetSize(width, height);
        Canvas.ScaleMode = mode;
        Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, Canvas.ScaleFactor, 4);
        // The adjustment multiplies the finished scale in both modes.
        Canvas.ScaleAdjustment = 0.5f;
        Assert.Equal(expected * 0.5f, Canvas.ScaleFactor, 4);
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect at 1280 x 720 and at 1920 x 1080 (scale 1.5)
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -100f, 60f, 50f, 30f, 1180f, 60f)]
    public void Rectangles_lay_out_from_anchors_pivot_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // SizeDelta is added to the span between the anchors. In the last row the span is 1280, so
        // the width is 1280 - 100 = 1180; the middle pivot sits at 640, which puts the left edge
        // at 640 - 590 = 50.
        var rect = RectTransform.Create("e", Root);
        rect.AnchorMin = new(minX, minY);
        rect.AnchorMax = new(maxX, maxY);
        rect.Pivot = new(pivotX, pivotY);
        rect.AnchoredPosition = new(posX, posY);
        rect.SizeDelta = new(sizeX, sizeY);
        AssertRect(new Rect(x, y, w, h), rect.ScreenRect);

        // The same layout on a window of the same shape 1.5 times larger is the same picture 1.5 times larger.
        Screen.SetSize(1920, 1080);
        AssertRect(new Rect(x * 1.5f, y * 1.5f, w * 1.5f, h * 1.5f), rect.ScreenRect);
    }

    [Fact]
    public void Children_follow_a_scaled_parent_and_positions_round_trip()
    {
        // Element pins anchors and pivot to the bottom-left, so positions here are plain offsets
        // from the parent's corner.
        var panel = Element("panel", Root, new(100f, 100f), new(200f, 100f));
        var child = Element("child", panel, new(10f, 10f), new(50f, 20f));
        AssertRect(new Rect(110f, 110f, 50f, 20f), child.ScreenRect);

        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);   // about the panel's pivot, its bottom-left corner
        AssertRect(new Rect(100f, 100f, 400f, 200f), panel.ScreenRect);
        // The parent's scale doubles the offset as well as the size: 100 + 10 x 2 = 120, and 50 x
        // 2 = 100.
        AssertRect(new Rect(120f, 120f, 100f, 40f), child.ScreenRect);

        child.Position = new Vector3(300f, 200f, 0f);
        Assert.Equal(new Vector3(300f, 200f, 0f), child.Position);
        // Setting the screen position is undone through the parent's corner and scale: (300 - 100)
        // / 2 = 100 and (200 - 100) / 2 = 50.
        Assert.Equal(new Vector2(100f, 50f), child.AnchoredPosition);
        Assert.Equal(new Vector3(100f, 50f, 0f), child.LocalPosition);

        // Corners run bottom-left, top-left, top-right, bottom-right. The child measures 50 x 20,
        // doubled by the parent, so it ends at 400 and 240.
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(300f, 200f, 0f), corners[0]);
        Assert.Equal(new Vector3(300f, 240f, 0f), corners[1]);
        Assert.Equal(new Vector3(400f, 240f, 0f), corners[2]);
        Assert.Equal(new Vector3(400f, 200f, 0f), corners[3]);
    }

    [Fact]
    public void Size_can_be_set_against_stretched_anchors()
    {
        var rect = RectTransform.Create("bar", Root);
        rect.AnchorMin = new(0f, 0.5f);
        rect.AnchorMax = new(0.5f, 0.5f);
        // Axis 0 is the width, 1 the height. The anchors already span half of 1280, so SizeDelta
        // has to make up 300 - 640 = -340; vertically they coincide and 40 is stored as it is.
        rect.SetSizeWithCurrentAnchors(0, 300f);
        rect.SetSizeWithCurrentAnchors(1, 40f);
        Assert.Equal(new Vector2(300f - 640f, 40f), rect.SizeDelta);
        Assert.Equal(300f, rect.ScreenRect.Width, 3);
        Assert.Equal(40f, rect.LocalRect.Height, 3);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
