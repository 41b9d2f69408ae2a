/*
 * Drives toggles, sliders, a scroll view and the developer overlay through simulated pointer
 * input, and checks the values, events and layout that follow. Each test builds its widgets under
 * the fixture's root, runs a frame or more, then presses, moves and releases the pointer, with
 * every pointer step taking one frame. Window turns y-up interface coordinates into the y-down
 * window pixels that the pointer uses. Listeners record events, so missing or repeated
 * notifications show up as well as wrong values.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

public class WidgetTests : UiFixture
{
    /// <summary>
    /// Builds a 50 x 50 toggle with its own image to catch the pointer and a check mark as the
    /// graphic that shows its state.
    /// </summary>
    private Toggle MakeToggle(string name, Vector2 at, ToggleGroup? group = null)
    {
        var rect = Element(name, Root, at, new(50f, 50f));
        rect.GameObject.AddComponent<Image>();
        var toggle = rect.GameObject.AddComponent<Toggle>();
        var check = Element("check", rect, Vector2.Zero, new(50f, 50f)).GameObject.AddComponent<Image>();
        // The check mark covers the whole toggle, so it is taken out of raycasts and the pointer
        // meets the toggle's own image.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var group = CanvasObject.AddComponent<ToggleGroup>();
        var a = MakeToggle("a", new(0f, 0f), group);
        var b = MakeToggle("b", new(100f, 0f), group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add("a" + on));
        b.OnValueChanged.AddListener(on => changes.Add("b" + on));
        Host.Run(1);

        // The toggles cover x 0 to 50 and 100 to 150, so these clicks hit their centres.
        Click(Window(25f, 25f));
        Click(Window(125f, 25f));
        Click(Window(125f, 25f));    // the group does not let its last toggle go off
        // Turning b on first turns a off, and the refused third click reports nothing.
        Assert.Equal(new[] { "aTrue", "aFalse", "bTrue" }, changes);
        Assert.Same(b, group.ActiveToggle);
        Assert.True(b.Graphic!.Enabled);
        Assert.False(a.Graphic!.Enabled);

        group.AllowSwitchOff = true;
        Click(Window(125f, 25f));
        Assert.Null(group.ActiveToggle);

        a.SetIsOnWithoutNotify(true);
        // Switching b off added the fourth entry; the silent setter must not add a fifth.
        Assert.Equal(4, changes.Count);
    }

    /// <summary>
    /// A square of 200 x 200 at (100, 100) suits all four directions. Values run from 10 to 20, so
    /// 20 units of travel change the value by 1.
    /// </summary>
    private (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider(SliderDirection direction)
    {
        var rect = Element("slider", Root, new(100f, 100f), new(200f, 200f));
        rect.GameObject.AddComponent<Image>();
        var fill = RectTransform.Create("fill", rect);
        fill.Stretch();
        fill.GameObject.AddComponent<Image>().RaycastTarget = false;
        var area = RectTransform.Create("handle area", rect);
        area.Stretch();
        var handle = RectTransform.Create("handle", area);
        handle.SizeDelta = new(10f, 10f);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Direction = direction;
        slider.MinValue = 10f;
        slider.MaxValue = 20f;
        return (slider, fill, handle);
    }

    /// <summary>
    /// The point lies 25% across and 75% up. Left to right gives 10 + 0.25 x 10 = 12.5, and
    /// reversing the direction gives 17.5; vertical sliders use the 75% instead.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150f, 250f, 12.5f)]
    [InlineData(SliderDirection.RightToLeft, 150f, 250f, 17.5f)]
    [InlineData(SliderDirection.BottomToTop, 150f, 250f, 17.5f)]
    [InlineData(SliderDirection.TopToBottom, 150f, 250f, 12.5f)]
    public void Sliders_take_the_value_under_the_pointer(SliderDirection direction, float x, float y, float expected)
    {
        var (slider, _, _) = MakeSlider(direction);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        Host.Run(1);

        Click(Window(x, y));
        Assert.Equal(expected, slider.Value, 3);
        // One click gives a single notification, so the release must not report the same value
        // again.
        Assert.Equal(new[] { expected }, values);
    }

    [Fact]
    public void A_slider_drags_without_threshold_clamps_and_rounds()
    {
        var (slider, fill, handle) = MakeSlider(SliderDirection.LeftToRight);
        slider.WholeNumbers = true;
        Host.Run(1);

        PointerDown(Window(100f, 150f));
        Assert.Equal(10f, slider.Value);
        PointerMove(Window(104f, 150f));          // a few pixels already move it
        Assert.Equal(10f, slider.Value);          // 10.2 rounds down
        PointerMove(Window(141f, 150f));
        Assert.Equal(12f, slider.Value);          // 12.05
        // Far beyond the right edge at 300: the drag goes on outside the slider and the value
        // stops at the maximum.
        PointerMove(Window(900f, 150f));
        PointerUp(Window(900f, 150f));
        Assert.Equal(20f, slider.Value);
        // The normalised value is written into the anchors: the fill stretches up to it and the
        // handle sits on it.
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
        Assert.Equal(1f, handle.AnchorMin.X);

        slider.Value = 15f;
        Assert.Equal(new Vector2(0.5f, 1f), fill.AnchorMax);
        // 15 is halfway, so the handle's centre is at 100 + 0.5 x 200 = 200, without a frame being
        // run.
        Assert.Equal(200f, handle.ScreenRect.Center.X, 3);
        // NaN falls back to the minimum, so it cannot reach the anchors.
        slider.Value = float.NaN;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Scrolling_is_clamped_and_glides_on_after_a_flick()
    {
        var view = Element("view", Root, new(100f, 100f), new(300f, 100f));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Content of 1000 in a view of 300 leaves 700 to scroll, so its position stays between 0
        // and -700.
        var content = Element("content", view, Vector2.Zero, new(1000f, 100f));
        scroll.Content = content;
        Host.Run(1);

        Drag(Window(300f, 150f), Window(600f, 150f));     // towards the start: nothing before it to show
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
        PointerDown(Window(390f, 150f));                  // a fast flick left
        PointerMove(Window(250f, 150f));
        PointerMove(Window(110f, 150f));
        float released = content.AnchoredPosition.X;
        // The content follows the pointer one to one, counted from the press: 390 - 110 = 280.
        Assert.Equal(-280f, released, 3);
        PointerUp(Window(110f, 150f));
        Assert.True(scroll.Velocity.X < 0f);
        Host.Run(2);
        Assert.True(content.AnchoredPosition.X < released, "the content glides on after release");
        // Enough frames for the glide to reach the end, where the velocity must drop to zero as
        // well.
        Host.Run(300);
        Assert.Equal(-700f, content.AnchoredPosition.X, 3);    // stopped at the end: the content's end on the viewport's
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);

        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-350f, content.AnchoredPosition.X, 3);

        // Content clipped by the viewport does not catch the pointer outside it.
        var hidden = Element("hidden item", content, new(900f, 0f), new(100f, 100f));
        // The item spans 900 to 1000 in the content. Unscrolled it lies at x 1000 to 1100, outside
        // the view's 100 to 400; scrolled to the end it lies at 300 to 400.
        hidden.GameObject.AddComponent<Image>();
        scroll.HorizontalNormalizedPosition = 0f;
        // RaycastTop takes y-up interface coordinates, so these points do not go through Window.
        Assert.Equal(view.GameObject, EventSystem.Current.RaycastTop(new Vector2(150f, 150f)));
        Assert.Null(EventSystem.Current.RaycastTop(new Vector2(1050f, 150f)));
        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(hidden.GameObject, EventSystem.Current.RaycastTop(new Vector2(350f, 150f)));
    }

    [Fact]
    public void Overlay_buttons_answer_a_click_and_shield_the_interface_beneath()
    {
        // Covers the top 100 pixels of the 720 high screen, the same area as the overlay button,
        // whose rectangle counts from the top left.
        var under = Element("under", Root, new(0f, 620f), new(200f, 100f));
        under.GameObject.AddComponent<Image>();
        var button = under.GameObject.AddComponent<Button>();
        int canvasClicks = 0, overlayClicks = 0;
        button.OnClick.AddListener(() => canvasClicks++);
        var asker = new GameObject("dev").AddComponent<OverlayUser>();
        asker.Clicked = () => overlayClicks++;
        // The overlay button exists only through the call in Update, so frames must run before
        // there is something to click.
        Host.Run(2);

        Click(new Vector2(50f, 30f));     // window pixels, top left: inside the overlay button and the canvas button
        Assert.Equal((1, 0), (overlayClicks, canvasClicks));
        Assert.Contains(DevOverlay.Items, item => item.Text == "smoke");
    }

    /// <summary>
    /// Declares its button anew in each Update; the call itself returns whether it was clicked.
    /// </summary>
    private sealed class OverlayUser : Behaviour
    {
        public Action? Clicked;
        protected internal override void Update()
        {
            if (DevOverlay.Button(new Rect(0f, 0f, 200f, 100f), "smoke")) Clicked?.Invoke();
        }
    }
}
