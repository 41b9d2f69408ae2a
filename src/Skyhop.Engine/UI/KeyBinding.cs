namespace Skyhop.Engine;

/// <summary>
/// Lets a key press the on-screen element it sits on: key down sends the element a pointer press, key up the
/// release and the click, through the same handlers the pointer uses, so the game cannot tell the two apart.
/// The element shows its key as a hint.
/// </summary>
public sealed class KeyBinding : Behaviour
{
    private readonly PointerEventData data = new();
    private GameObject? pressed;
    private bool isDown;

    public Key Key { get; set; }

    /// <summary>A second key for the same element (a gamepad button, say); None for none.</summary>
    public Key AlternateKey { get; set; }

    /// <summary>The hint drawn on the element; the key's name unless set.</summary>
    public string? Hint { get; set; }

    public bool ShowHint { get; set; } = true;

    public string HintText => Hint ?? KeyName(Key);

    /// <summary>True while the key holds the element down.</summary>
    public bool IsDown => isDown;

    public static string KeyName(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.None => "",
        _ => key.ToString(),
    };

    protected internal override void OnEnable() => EventSystem.Current.Register(this);

    protected internal override void OnDisable()
    {
        // A key still held when the element goes away must not press it again when it comes back.
        isDown = false;
        pressed = null;
        EventSystem.Current.Unregister(this);
    }

    internal bool IsPressedBy(InputState input)
        => !isDown && (Pressed(input, Key) || Pressed(input, AlternateKey));

    internal bool IsReleasedBy(InputState input)
        => isDown && !(Held(input, Key) || Held(input, AlternateKey));

    private static bool Pressed(InputState input, Key key) => key != Key.None && input.GetKeyDown(key);

    private static bool Held(InputState input, Key key) => key != Key.None && input.GetKey(key);

    internal void Press()
    {
        isDown = true;
        var centre = RectTransform.Of(GameObject).ScreenRect.Center;
        data.Position = centre;
        data.PressPosition = centre;
        data.Delta = default;
        data.FromKey = true;
        data.EligibleForClick = true;
        data.Used = false;
        var down = EventSystem.Handler<IPointerDownHandler>(GameObject);
        data.PointerPress = down ?? EventSystem.Handler<IPointerClickHandler>(GameObject);
        if (down != null) EventSystem.Send<IPointerDownHandler>(down, data, static (h, e) => h.OnPointerDown(e));
        pressed = data.PointerPress;
    }

    internal void Release()
    {
        isDown = false;
        var target = pressed;
        pressed = null;
        if (target == null) return;
        EventSystem.Send<IPointerUpHandler>(target, data, static (h, e) => h.OnPointerUp(e));
        if (EventSystem.Handler<IPointerClickHandler>(GameObject) == target)
            EventSystem.Send<IPointerClickHandler>(target, data, static (h, e) => h.OnPointerClick(e));
    }
}
