/*
 * Turns a pointer position into a number and shows it by moving anchors. A press or drag goes
 * through MoveTo, which converts the screen point to a 0 to 1 fraction and assigns
 * NormalizedValue. That and the other property setters end in Set, which limits the number, stores
 * it, redraws and then raises the event.
 */
using System.Numerics;

namespace Skyhop.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum set by pressing or dragging along the slider; the fill rectangle
/// stretches to the value and the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent's rectangle is the travel of the slider.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>
    /// A plain property: the anchors follow a new direction only at the next Set or OnEnable.
    /// </summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        // Re-applies the current value to the new limits, which may change it and raise the event.
        // From 0 in 0..1, setting 5 here gives the range 1..5 and the value 1; a MaxValue of 10
        // then makes it 5.
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal limits would mean dividing by a zero range, so they read as 0.
        get => MathF.Abs(maxValue - minValue) < 1e-9f ? 0f : Maths.InverseLerp(minValue, maxValue, value);
        set => Value = Maths.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float newValue, bool notify)
    {
        // Limits given in reverse order still form a valid range here.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float v = float.IsNaN(newValue) ? lo : Maths.Clamp(newValue, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Runs even when the value is unchanged, since new limits move its fraction.
        UpdateVisuals();
        // Comes last, so listeners read the stored value and the updated anchors.
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>The rectangle the pointer travels along.</summary>
    private Rect TravelRect()
    {
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform.Of(GameObject);
        return area.ScreenRect;
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var r = TravelRect();
        float n = Vertical
            ? (r.Height > 0f ? (screenPoint.Y - r.Y) / r.Height : 0f)
            : (r.Width > 0f ? (screenPoint.X - r.X) / r.Width : 0f);
        n = Maths.Clamp01(n);
        // With X 100 and width 200, a pointer at 150 gives 0.25, or 0.75 when reversed.
        if (Reversed) n = 1f - n;
        NormalizedValue = n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press flagged FromKey still reaches the base class but leaves the value alone.
        if (IsInteractable() && !eventData.FromKey) MoveTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData.Position);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A reversed fill grows from the far edge: at 0.25 it spans 0.75 to 1.
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            // Equal anchors on the travel axis pin the handle to one point; the other axis stays
            // stretched from 0 to 1.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
