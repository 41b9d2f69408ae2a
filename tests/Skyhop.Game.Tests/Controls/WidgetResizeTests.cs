/*
 * Places a joystick pad, a throttle and the two car zones on one canvas, changes the screen size
 * while frames run, then sends pointer events straight to the widgets. Each pointer position is
 * computed from the rectangles as they stand after the change. A widget that still used
 * measurements from the old size would therefore return the wrong value.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

/// <summary>
/// The value widgets on a canvas that scales with the window: after the window changes size between frames
/// (a resize, F11), each widget maps the pointer from where it is drawn now.
/// </summary>
public class WidgetResizeTests : GameFixture
{
    private readonly RectTransform root;

    public WidgetResizeTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        root = RectTransform.Of(canvas);
    }

    private RectTransform Box(string name, RectTransform? parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent ?? root);
        rect.Place(anchor, offset, size);
        return rect;
    }

    private static PointerEventData At(float x, float y) => new() { Position = new Vector2(x, y) };

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(1600, 720)]
    public void WidgetsFollowTheirDrawnRectangleAfterTheWindowChangesSize(int width, int height)
    {
        // Laid out as the airplane's controls are: the pad in the lower right, the throttle in the lower left.
        var area = Box("pad", null, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(250f, 250f));
        var knob = Box("knob", area, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        var pad = area.GameObject.AddComponent<CtrlPadXY>();
        pad.SliderArea = area;
        pad.Pad = knob;

        var travel = Box("throttle", null, Vector2.Zero, new Vector2(40f, 40f), new Vector2(96f, 320f));
        var zero = Box("zero", travel, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(96f, 3f));
        var lever = Box("lever", travel, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(112f, 34f));
        var throttle = travel.GameObject.AddComponent<CtrlThrottle>();
        throttle.SliderArea = travel;
        throttle.ZeroArea = zero;
        throttle.Pad = lever;

        var steer = Box("steer", null, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(600f, 200f)).GameObject.AddComponent<CtrlPadCarX>();
        steer.ZeroArea = Box("split", RectTransform.Of(steer.GameObject), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f, 2f));
        var gas = Box("gas", null, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(200f, 400f)).GameObject.AddComponent<CtrlPadCarY>();
        gas.ZeroArea = Box("split", RectTransform.Of(gas.GameObject), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f, 2f));

        Host.Run(1);
        // ScreenYOf turns a setting into a screen height and SetPosition takes a height, so the
        // pair sets exactly 0.5 at whatever size the window has now.
        throttle.SetPosition(throttle.ScreenYOf(0.5f));
        Host.Run(60);
        Screen.SetSize(width, height);
        Host.Run(60);

        // The throttle kept its setting, and the lever sits where that setting is drawn now.
        Assert.Equal(0.5f, throttle.positionY, 4);
        // At 0.5 the lever is halfway between the zero mark and the top of the travel. Precision 0
        // compares whole pixels only.
        Assert.Equal(zero.Position.Y + (travel.ScreenRect.YMax - zero.Position.Y) * 0.5f, lever.Position.Y, 0);
        throttle.OnPointerDown(At(travel.Position.X, travel.ScreenRect.YMax));
        Assert.Equal(1f, throttle.positionY, 4);
        // One pixel below zero must already count as reverse, but only just. At one pixel per unit
        // there are 0.2 * 320 = 64 pixels below zero, which gives about -0.016.
        throttle.OnDrag(At(travel.Position.X, zero.Position.Y - 1f));
        Assert.InRange(throttle.positionY, -0.05f, -0.001f);

        var drawn = area.ScreenRect;
        // The pad takes half its width as radius on both axes, so the centre's height also comes
        // from the width. A quarter of the width to the right is then half a radius, the expected
        // 0.5.
        var centre = new Vector2(drawn.XMin + drawn.Width / 2f, drawn.YMin + drawn.Width / 2f);
        pad.OnPointerDown(At(centre.X + drawn.Width / 4f, centre.Y));
        Assert.Equal(0.5f, pad.targetPosition.X, 3);
        Assert.Equal(0f, pad.targetPosition.Y, 3);
        pad.OnPointerUp(At(centre.X, centre.Y));
        Assert.Equal(centre.X, pad.targetPad.X, 2);
        Assert.Equal(centre.Y, pad.targetPad.Y, 2);

        // The two points lie 3 pixels either side of the split. If the widget's split were further
        // off than that, both points would fall on one side and one of the two checks would fail.
        float split = steer.ZeroArea.Position.X;
        steer.OnPointerDown(At(split + 3f, 10f));
        Assert.Equal(1f, steer.targetPosition);
        steer.OnDrag(At(split - 3f, 10f));
        Assert.Equal(-1f, steer.targetPosition);

        float half = gas.ZeroArea.Position.Y;
        gas.OnPointerDown(At(10f, half + 3f));
        Assert.Equal(1f, gas.position);
        gas.OnDrag(At(10f, half - 3f));
        Assert.Equal(-1f, gas.position);
    }
}
