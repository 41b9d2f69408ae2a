/*
 * Checks how pointer and key input reaches UI elements: which one is hit, how presses become
 * clicks or drags, and how selection, tint and failing listeners behave. A test lays out elements
 * below Root, or on a second canvas, runs one frame before the first input, then drives the
 * pointer or a key through the UiFixture helpers. Results are read from a list of clicked button
 * names, from a Recorder that logs the events it receives, or from EventSystem.Current.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

public class EventSystemTests : UiFixture
{
    /// <summary>Writes every pointer event it receives as "name:event".</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = new();
        /// <summary>
        /// Kept beside Log, since the event names alone do not show how far each drag event moved.
        /// </summary>
        public List<Vector2> DragDeltas = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) { Log.Add("drag"); DragDeltas.Add(e.Delta); }
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");
    }

    /// <summary>
    /// Adds a button whose click writes its name to the list. Passing the same list to several
    /// buttons records their clicks in one order; with null, the button gets a new list, which is
    /// returned.
    /// </summary>
    private (RectTransform Rect, Button Button, List<string> Clicks) MakeButton(string name, RectTransform parent, Vector2 at, Vector2 size, List<string>? clicks = null)
    {
        var rect = Element(name, parent, at, size);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        clicks ??= new List<string>();
        var log = clicks;
        button.OnClick.AddListener(() => log.Add(name));
        return (rect, button, clicks);
    }

    [Fact]
    public void A_click_goes_to_the_top_most_element_under_the_pointer()
    {
        var clicks = new List<string>();
        MakeButton("under", Root, new(100f, 100f), new(200f, 100f), clicks);
        // Lies wholly inside the first button: x 150 to 200 and y 120 to 170, within x 100 to 300
        // and y 100 to 200.
        MakeButton("over", Root, new(150f, 120f), new(50f, 50f), clicks);
        var other = new GameObject("Canvas2").AddComponent<Canvas>();
        other.SortOrder = 5;
        // Covers x 120 to 140 and y 180 to 190, which is inside "under" but outside "over".
        MakeButton("top canvas", RectTransform.Of(other.GameObject), new(120f, 180f), new(20f, 10f), clicks);
        Host.Run(1);

        Click(Window(160f, 130f));   // inside both: the later sibling is drawn over the earlier one
        Click(Window(110f, 110f));   // only the lower one
        Click(Window(125f, 185f));   // the canvas of higher sort order wins over both
        Click(Window(500f, 500f));   // nothing
        // Three names for four clicks: the one on free space reached no button.
        Assert.Equal(new[] { "over", "under", "top canvas" }, clicks);
    }

    [Fact]
    public void Elements_that_do_not_catch_the_pointer_let_it_through()
    {
        var (_, _, clicks) = MakeButton("button", Root, new(100f, 100f), new(100f, 100f));
        // Label and overlay both lie exactly over the button and come later among the siblings, so
        // each would take the click if it caught the pointer.
        var label = Element("label", Root, new(100f, 100f), new(100f, 100f)).GameObject.AddComponent<Text>();
        label.RaycastTarget = false;
        var overlay = Element("overlay", Root, new(100f, 100f), new(100f, 100f));
        overlay.GameObject.AddComponent<Image>();
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Host.Run(1);

        Click(Window(150f, 150f));
        Assert.Equal(new[] { "button" }, clicks);
        // The button below was hit, so the pointer still counts as being over the UI.
        Assert.True(EventSystem.Current.IsPointerOverUi);

        group.BlocksRaycasts = true;
        Click(Window(150f, 150f));
        // The overlay now stops the second click, so the list still holds just the first one.
        Assert.Single(clicks);
    }

    [Fact]
    public void Clicks_need_the_press_and_the_release_on_the_same_interactable_button()
    {
        var (rect, button, clicks) = MakeButton("b", Root, new(100f, 100f), new(100f, 100f));
        int downs = 0, ups = 0;
        button.PointerDown.AddListener(() => downs++);
        button.PointerUp.AddListener(() => ups++);
        Host.Run(1);

        PointerDown(Window(150f, 150f));
        // The state changes at the press, before any release.
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        PointerUp(Window(600f, 600f));        // released elsewhere: up, no click
        Assert.Empty(clicks);
        // The release is sent to the element that was pressed, even though the pointer has left
        // it.
        Assert.Equal((1, 1), (downs, ups));

        button.Interactable = false;
        Click(Window(150f, 150f));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        button.Interactable = true;
        // The button itself is interactable again here; the group on the same object is enough to
        // block the click.
        rect.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(Window(150f, 150f));
        Assert.Empty(clicks);
    }

    [Fact]
    public void Drags_start_past_the_threshold_and_carry_the_movement()
    {
        // The recorder sits on the element that is hit, so it takes both the press and the drag.
        var area = Element("area", Root, new(0f, 0f), new(400f, 400f));
        area.GameObject.AddComponent<Image>();
        var recorder = area.GameObject.AddComponent<Recorder>();
        Host.Run(1);

        PointerDown(Window(100f, 100f));
        PointerMove(Window(104f, 100f));     // under the 10 pixel threshold: no drag yet
        PointerMove(Window(120f, 100f));
        PointerMove(Window(120f, 130f));
        PointerUp(Window(120f, 130f));
        // The pressed object kept the drag, so the release still clicks it.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "up", "click", "end" }, recorder.Log);
        // The first delta is 120 - 104 = 16, counted from the last pointer position and not from
        // the press at 100. The movement below the threshold is thus not delivered.
        Assert.Equal(new[] { new Vector2(16f, 0f), new Vector2(0f, 30f) }, recorder.DragDeltas);
    }

    [Fact]
    public void Events_bubble_up_to_the_nearest_handler()
    {
        var parent = Element("parent", Root, new(0f, 0f), new(400f, 400f));
        // The parent has no graphic of its own, so the events can reach the recorder only by way
        // of the child's image.
        var recorder = parent.GameObject.AddComponent<Recorder>();
        var child = Element("child", parent, new(10f, 10f), new(50f, 50f));
        child.GameObject.AddComponent<Image>();
        Host.Run(1);

        Click(Window(20f, 20f));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, recorder.Log);
        // Hovering names the element actually hit, not the ancestor that handled the events.
        Assert.Equal(child.GameObject, EventSystem.Current.HoveredGameObject);
    }

    [Fact]
    public void A_list_scrolled_from_one_of_its_buttons_does_not_click_it()
    {
        var view = Element("view", Root, new(0f, 0f), new(300f, 100f));
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // With inertia, the content could move on after the release and the exact offset below
        // would not hold.
        scroll.Inertia = false;
        var content = Element("content", view, Vector2.Zero, new(900f, 100f));
        scroll.Content = content;
        var (_, _, clicks) = MakeButton("item", content, new(0f, 0f), new(100f, 100f));
        Host.Run(1);

        Drag(Window(50f, 50f), Window(10f, 50f));
        // The view handles the drag, not the pressed item, so the press gives up its click. In the
        // drag test above the pressed element is itself the drag handler and keeps it.
        Assert.Empty(clicks);
        // The content follows the pointer: 10 - 50 = -40.
        Assert.Equal(-40f, content.AnchoredPosition.X, 3);

        Click(Window(50f, 50f));   // the item has moved left by 40 but still covers x = 50
        Assert.Equal(new[] { "item" }, clicks);
    }

    [Fact]
    public void The_selected_element_is_the_last_pressed_selectable()
    {
        var (a, _, _) = MakeButton("a", Root, new(0f, 0f), new(100f, 100f));
        var (b, _, _) = MakeButton("b", Root, new(200f, 0f), new(100f, 100f));
        Host.Run(1);

        Click(Window(50f, 50f));
        Assert.Equal(a.GameObject, EventSystem.Current.SelectedGameObject);
        PointerDown(Window(250f, 50f));
        // Selection moves at the press; the button has not been released yet.
        Assert.Equal(b.GameObject, EventSystem.Current.SelectedGameObject);
        PointerUp(Window(250f, 50f));
        Click(Window(700f, 500f));   // free space
        // A press on free space clears the selection.
        Assert.Null(EventSystem.Current.SelectedGameObject);
    }

    [Fact]
    public void A_bound_key_presses_the_button_through_the_same_events()
    {
        var (rect, button, clicks) = MakeButton("gear", Root, new(0f, 0f), new(100f, 100f));
        var recorder = rect.GameObject.AddComponent<Recorder>();
        var binding = rect.GameObject.AddComponent<KeyBinding>();
        // The full name is needed because Key alone means the fixture's input method inside this
        // class.
        binding.Key = Skyhop.Engine.Key.G;
        Host.Run(1);

        Key(Skyhop.Engine.Key.G, true);
        // There is no "enter" before it: the key sends the press without a pointer moving over the
        // button.
        Assert.Equal(new[] { "down" }, recorder.Log);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Host.Run(3);                                     // held: nothing more
        Key(Skyhop.Engine.Key.G, false);
        // The release of the key completes the click, just as a pointer release over the button
        // does.
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Log);
        Assert.Equal(new[] { "gear" }, clicks);
        Assert.Equal("G", binding.HintText);

        rect.GameObject.SetActive(false);                // hidden controls do not answer their keys
        Key(Skyhop.Engine.Key.G, true);
        Key(Skyhop.Engine.Key.G, false);
        // Still the one click from before the object was hidden.
        Assert.Single(clicks);
    }

    [Fact]
    public void Hovering_and_pressing_tint_the_target_graphic()
    {
        var (rect, button, _) = MakeButton("b", Root, new(0f, 0f), new(100f, 100f));
        // A fade of zero makes the tint reach its target at once, so it can be read right after
        // the input.
        button.Colors = ColorBlock.Default with { Highlighted = new Color(1f, 1f, 0f), Pressed = new Color(0.5f, 0.5f, 0.5f), ColorMultiplier = 1.5f, FadeDuration = 0f };
        var image = rect.GameObject.GetComponent<Image>()!;
        Host.Run(1);

        PointerMove(Window(50f, 50f));
        Assert.Equal(new Color(1f, 1f, 0f), image.Tint);            // 1.5 x clamps to 1
        PointerDown(Window(50f, 50f));
        // 0.5 * 1.5 = 0.75, which needs no clamping.
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f), image.Tint);
        image.Color = new Color(1f, 0f, 0f, 0.8f);
        // The drawn colour is the image's own colour times the tint, channel by channel: red 1 *
        // 0.75 = 0.75, green and blue 0, alpha 0.8 * 1 = 0.8.
        Assert.Equal(new Color(0.75f, 0f, 0f, 0.8f), image.DrawColor);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_frame_goes_on()
    {
        // Has the exception written to the log as an error instead of being thrown out of the
        // frame into the test.
        Runtime.RethrowExceptions = false;
        var (_, button, clicks) = MakeButton("b", Root, new(0f, 0f), new(100f, 100f));
        // Added after the listener from MakeButton, which therefore runs first and records the
        // click before this one throws.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var errors = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.Written += Listen;
        bool saved = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            Host.Run(1);
            Click(Window(50f, 50f));
            // The second click shows that input is still handled after the first failure.
            Click(Window(50f, 50f));
        }
        finally
        {
            // Log is static, so the listener and the console setting are put back even if a click
            // throws.
            Log.Written -= Listen;
            Log.ToConsole = saved;
        }
        Assert.Equal(new[] { "b", "b" }, clicks);
        // One error is logged for each of the two clicks.
        Assert.Equal(2, errors.Count);
        Assert.Contains("boom", errors[0]);
    }
}
