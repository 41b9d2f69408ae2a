using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Content larger than its viewport, moved by dragging. The content never leaves a gap at either end (a content
/// narrower than the viewport sits at its start); released with speed it glides on and slows down.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastContentPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed, in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    /// <summary>0 with the content's start at the viewport's start, 1 with its end at the viewport's end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0f;
            var c = Content.ScreenRect;
            var v = ViewRect.ScreenRect;
            float room = c.Width - v.Width;
            return room <= 0f ? 0f : Maths.Clamp01((v.XMin - c.XMin) / room);
        }
        set
        {
            if (Content == null) return;
            var c = Content.ScreenRect;
            var v = ViewRect.ScreenRect;
            float room = MathF.Max(0f, c.Width - v.Width);
            ShiftContent(new Vector2(v.XMin - Maths.Clamp01(value) * room - c.XMin, 0f));
            ClampContent();
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        dragging = true;
        // From the press, not from where the threshold was crossed, so the content stays under the finger.
        pointerStart = eventData.PressPosition;
        contentStart = Content.AnchoredPosition;
        lastContentPosition = contentStart;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null) return;
        var unit = ContentUnit();
        var offset = (eventData.Position - pointerStart) / unit;
        if (!Horizontal) offset.X = 0f;
        if (!Vertical) offset.Y = 0f;
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = contentStart + offset;
        ClampContent();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var position = Content.AnchoredPosition;
        if (dragging)
        {
            // Smoothed so that the speed at release reflects the last few frames, not one jittery step.
            var frameVelocity = (position - lastContentPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, dt * 10f));
        }
        else if (Inertia && Velocity != Vector2.Zero)
        {
            var before = position;
            Content.AnchoredPosition = position + Velocity * dt;
            var blocked = ClampContent();
            var v = Velocity * MathF.Pow(Maths.Clamp01(DecelerationRate), dt);
            if (blocked.X) v.X = 0f;
            if (blocked.Y) v.Y = 0f;
            if (v.Length() < 1f) v = Vector2.Zero;
            Velocity = v;
            if (Content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
        }
        else if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
        lastContentPosition = Content.AnchoredPosition;
    }

    private Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, 0f);

    private Vector2 ContentUnit()
    {
        var parent = Content?.ParentRect;
        if (parent == null) return Vector2.One;
        var u = parent.PixelsPerUnit;
        return new Vector2(u.X == 0f ? 1f : u.X, u.Y == 0f ? 1f : u.Y);
    }

    private void ShiftContent(Vector2 pixels) => Content!.AnchoredPosition += pixels / ContentUnit();

    /// <summary>Moves the content back inside its limits; tells on which axes it had to.</summary>
    private (bool X, bool Y) ClampContent()
    {
        if (Content == null) return (false, false);
        var c = Content.ScreenRect;
        var v = ViewRect.ScreenRect;
        float dx = 0f, dy = 0f;
        if (Horizontal)
        {
            if (c.Width <= v.Width) dx = v.XMin - c.XMin;
            else if (c.XMin > v.XMin) dx = v.XMin - c.XMin;
            else if (c.XMax < v.XMax) dx = v.XMax - c.XMax;
        }
        if (Vertical)
        {
            if (c.Height <= v.Height) dy = v.YMax - c.YMax;
            else if (c.YMax < v.YMax) dy = v.YMax - c.YMax;
            else if (c.YMin > v.YMin) dy = v.YMin - c.YMin;
        }
        bool bx = MathF.Abs(dx) > 1e-3f, by = MathF.Abs(dy) > 1e-3f;
        if (bx || by) ShiftContent(new Vector2(bx ? dx : 0f, by ? dy : 0f));
        return (bx, by);
    }
}
