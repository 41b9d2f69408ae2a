using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The colour wheel: pressing or dragging on it moves its knob to the pointer, held inside 98 % of the wheel's
/// radius. The colour under the knob (hue round the wheel, saturation out from the centre) is raised through
/// <see cref="OnColorPicked"/> for the controls to hand to the painter.
/// </summary>
public sealed class ColorPicker : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>The share of the wheel's radius the knob may reach.</summary>
    public const float KnobReach = 0.98f;

    public bool isSelecting;
    public GameObject? pickerObj;
    public Rect thisRect;
    public Vector3 sizeColorPickBigDIV2;
    public Canvas? myCanvas;

    public UiEvent<Color> OnColorPicked { get; } = new();

    protected override void Start()
    {
        thisRect = RectTransform.Of(GameObject).LocalRect;
        myCanvas = GameObject.Find("Canvas")?.GetComponent<Canvas>() ?? RectTransform.Of(GameObject).Canvas;
    }

    public void OnClickDown()
    {
        isSelecting = true;
        OnGetColor();
    }

    public void OnClickUp() => isSelecting = false;

    /// <summary>Places the knob at the pointer, pulled back inside the wheel.</summary>
    public void OnGetColor()
    {
        float scale = myCanvas?.ScaleFactor ?? 1f;
        float h = thisRect.Width * scale * 0.5f;
        sizeColorPickBigDIV2 = new Vector3(h, h, 0f);
        var rect = RectTransform.Of(GameObject).ScreenRect;
        var position = new Vector3(rect.X, rect.Y, 0f);
        var centre = position + new Vector3(h, h, 0f);
        var pointer = EventSystem.WindowToScreen(Input.PointerPosition);
        var d = new Vector3(pointer.X, pointer.Y, 0f) - centre;
        if (d.LengthSquared() > h * h)
        {
            float length = d.Length();
            d = length <= 0.00001f ? Vector3.Zero : d / length * (KnobReach * h);
        }
        if (pickerObj != null) RectTransform.Of(pickerObj).Position = new Vector3(centre.X + d.X, centre.Y + d.Y, position.Z);
        if (h > 0f) OnColorPicked.Invoke(ColourAt(new Vector2(d.X, d.Y) / h));
    }

    /// <summary>The wheel's colour at a point given as a fraction of its radius: hue by angle, saturation by distance.</summary>
    public static Color ColourAt(Vector2 offset)
    {
        float hue = (MathF.Atan2(offset.Y, offset.X) / (2f * MathF.PI) + 1f) % 1f;
        float saturation = Maths.Clamp01(offset.Length());
        return FromHsv(hue, saturation, 1f);
    }

    public static Color FromHsv(float hue, float saturation, float value)
    {
        float h = hue * 6f;
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation), q = value * (1f - saturation * f), t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    public void OnPointerDown(PointerEventData eventData) => OnClickDown();

    public void OnPointerUp(PointerEventData eventData) => OnClickUp();

    public void OnDrag(PointerEventData eventData)
    {
        if (isSelecting) OnGetColor();
    }
}
