using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Routes the pointer to the interface at the start of each frame: the top-most element under it that catches the
/// pointer (last drawn of the highest canvas) is found, and the press, drag, release and click events go to the
/// nearest object up its hierarchy that handles each of them. A drag starts once the pointer has moved
/// <see cref="DragThreshold"/> pixels (at once for handlers that ask); a drag taken over by another object than the
/// pressed one (a list scrolled from one of its buttons) ends the press without a click. Keys bound to buttons
/// press them through the same events. The selected element is the selectable last pressed; a press elsewhere clears it.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private readonly List<Graphic> graphics = new();
    private readonly List<KeyBinding> bindings = new();
    private readonly PointerEventData pointer = new();
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private GameObject? hovered;
    private GameObject? selected;

    public static EventSystem Current => Runtime.Current.GetSystem<EventSystem>();

    /// <summary>Pixels the pointer must move while pressed before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected element, or null (also once it has been destroyed).</summary>
    public GameObject? SelectedGameObject => selected == null ? null : selected;

    /// <summary>The element the pointer is over (the top-most hit), or null.</summary>
    public GameObject? HoveredGameObject => hovered == null ? null : hovered;

    /// <summary>True when the pointer is over an element that catches it (so a drag there is not a look-around).</summary>
    public bool IsPointerOverUi => HoveredGameObject != null;

    /// <summary>The state of the current or last press.</summary>
    public PointerEventData Pointer => pointer;

    public void SetSelectedGameObject(GameObject? target) => selected = target;

    /// <summary>Converts a window position (origin top left, y down) to the interface's screen space (origin bottom left, y up).</summary>
    public static Vector2 WindowToScreen(Vector2 window) => new(window.X, Screen.Height - window.Y);

    /// <summary>The top-most element at a screen point that catches the pointer, or null.</summary>
    public GameObject? RaycastTop(Vector2 screenPoint)
    {
        var canvases = Canvas.RootCanvases;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            graphics.Clear();
            canvases[c].CollectGraphics(graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
                if (graphics[i].Raycast(screenPoint)) return graphics[i].GameObject;
        }
        return null;
    }

    /// <summary>The enabled key bindings, for drawing their hints.</summary>
    internal IReadOnlyList<KeyBinding> KeyBindings => bindings;

    internal void Register(KeyBinding binding)
    {
        if (!bindings.Contains(binding)) bindings.Add(binding);
    }

    internal void Unregister(KeyBinding binding) => bindings.Remove(binding);

    protected internal override void BeforeFrame(float unscaledDeltaTime)
    {
        var input = Runtime.Current.Input;
        var position = WindowToScreen(input.PointerPosition);
        if (!hasLastPosition) lastPosition = position;
        hasLastPosition = true;

        var overlay = Runtime.Current.FindSystem<DevOverlay.OverlayState>();
        bool overOverlay = overlay != null && overlay.CoversWindowPoint(input.PointerPosition);
        var hit = overOverlay ? null : RaycastTop(position);
        pointer.Position = position;
        pointer.Delta = position - lastPosition;
        pointer.PointerEnter = hit;
        UpdateHover(hit);

        if (input.PointerPressed) Press(hit, position);
        if (pointer.PointerDrag != null && (input.PointerHeld || input.PointerReleased)) Move();
        if (input.PointerReleased) Release(hit);

        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (binding.IsPressedBy(input)) binding.Press();
            else if (binding.IsReleasedBy(input)) binding.Release();
        }
        lastPosition = position;
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.Used = false;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        pointer.EligibleForClick = true;
        pointer.FromKey = false;

        var selectable = Handler<Selectable>(hit);
        if (selected != null && selected != selectable) selected = null;

        var press = Handler<IPointerDownHandler>(hit);
        if (press != null) Send<IPointerDownHandler>(press, pointer, static (h, e) => h.OnPointerDown(e));
        pointer.PointerPress = press ?? Handler<IPointerClickHandler>(hit);

        pointer.PointerDrag = Handler<IDragHandler>(hit);
        if (pointer.PointerDrag != null)
            Send<IInitializePotentialDragHandler>(pointer.PointerDrag, pointer, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private void Move()
    {
        var drag = pointer.PointerDrag;
        if (drag == null || !drag.IsRunning) return;
        if (!pointer.Dragging)
        {
            float moved = Vector2.Distance(pointer.Position, pointer.PressPosition);
            if (pointer.UseDragThreshold && moved < DragThreshold) return;
            Send<IBeginDragHandler>(drag, pointer, static (h, e) => h.OnBeginDrag(e));
            pointer.Dragging = true;
        }
        if (pointer.Delta == Vector2.Zero) return;
        if (pointer.PointerPress != null && pointer.PointerPress != drag)
        {
            // Another object took the drag: the pressed one is released and will not be clicked.
            Send<IPointerUpHandler>(pointer.PointerPress, pointer, static (h, e) => h.OnPointerUp(e));
            pointer.EligibleForClick = false;
            pointer.PointerPress = null;
        }
        Send<IDragHandler>(drag, pointer, static (h, e) => h.OnDrag(e));
    }

    private void Release(GameObject? hit)
    {
        var press = pointer.PointerPress;
        if (press != null) Send<IPointerUpHandler>(press, pointer, static (h, e) => h.OnPointerUp(e));
        var click = Handler<IPointerClickHandler>(hit);
        if (press != null && click == press && pointer.EligibleForClick)
            Send<IPointerClickHandler>(press, pointer, static (h, e) => h.OnPointerClick(e));
        if (pointer.PointerDrag != null && pointer.Dragging)
            Send<IEndDragHandler>(pointer.PointerDrag, pointer, static (h, e) => h.OnEndDrag(e));
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    private void UpdateHover(GameObject? hit)
    {
        if (hovered == hit) return;
        if (hovered is { } old && old == null) hovered = null;
        var common = CommonAncestor(hovered, hit);
        for (var t = hovered?.Transform; t != null && t.GameObject != common; t = t.Parent)
            Send<IPointerExitHandler>(t.GameObject, pointer, static (h, e) => h.OnPointerExit(e), bubble: false);
        for (var t = hit?.Transform; t != null && t.GameObject != common; t = t.Parent)
            Send<IPointerEnterHandler>(t.GameObject, pointer, static (h, e) => h.OnPointerEnter(e), bubble: false);
        hovered = hit;
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var ta = a.Transform; ta != null; ta = ta.Parent)
            for (var tb = b.Transform; tb != null; tb = tb.Parent)
                if (ta == tb) return ta.GameObject;
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> up its hierarchy with a live component of type <typeparamref name="T"/>.</summary>
    internal static GameObject? Handler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && IsLive(components[i])) return t.GameObject;
        }
        return null;
    }

    private static bool IsLive(Component c) => !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Calls every live handler of <typeparamref name="T"/> on the object (and, when bubbling, on the nearest one above that has one).</summary>
    internal static void Send<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call, bool bubble = true) where T : class
    {
        var handlerObject = bubble ? Handler<T>(target) : target;
        if (handlerObject == null || !handlerObject.IsRunning) return;
        var components = handlerObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception error)
            {
                Runtime.Current.ReportException(error, components[i]);
            }
        }
    }
}
