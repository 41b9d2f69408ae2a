using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The rectangle of an interface element, a component beside the object's <see cref="Transform"/>. The hierarchy
/// (parent, children, sibling order) is the Transform's; the rectangle is laid out inside the parent's rectangle from
/// anchors, pivot, anchored position and size delta, which are in canvas units (reference pixels). The Transform's
/// local scale (x, y) scales the element and its children about its pivot. Screen positions are window pixels with
/// the origin at the bottom left and y up, the space pointer events use; a root canvas fills the window.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle, in fractions of its size, that its position refers to and it scales about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the span of the anchors, in canvas units (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Gets or adds the rectangle of an object.</summary>
    public static RectTransform Of(GameObject gameObject)
        => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Creates an interface element under <paramref name="parent"/> (or as a root when null).</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        if (parent != null)
        {
            go.Layer = parent.GameObject.Layer;
            go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }
        return rect;
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The root canvas the element is drawn on, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas) found = canvas;
            return found;
        }
    }

    /// <summary>The rectangle in its own space, in canvas units: the pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            Resolve(out var screen, out var unit);
            var own = OwnScale();
            var perUnit = new Vector2(unit.X / own.X, unit.Y / own.Y);
            float w = screen.Width / perUnit.X, h = screen.Height / perUnit.Y;
            return new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
        }
    }

    /// <summary>The rectangle on the screen, in window pixels (origin bottom left).</summary>
    public Rect ScreenRect
    {
        get
        {
            Resolve(out var screen, out _);
            return screen;
        }
    }

    /// <summary>The four corners on the screen: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners need an array of four", nameof(corners));
        var r = ScreenRect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>The pivot's screen position; setting it moves the element there (z is ignored).</summary>
    public Vector3 Position
    {
        get
        {
            var r = ScreenRect;
            return new Vector3(r.X + r.Width * Pivot.X, r.Y + r.Height * Pivot.Y, 0f);
        }
        set
        {
            var current = Position;
            var unit = ParentUnit();
            AnchoredPosition += new Vector2((value.X - current.X) / unit.X, (value.Y - current.Y) / unit.Y);
        }
    }

    /// <summary>The pivot's position relative to the parent's pivot, in the parent's canvas units.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent == null) return Position;
            var unit = ParentUnit();
            var delta = Position - parent.Position;
            return new Vector3(delta.X / unit.X, delta.Y / unit.Y, 0f);
        }
        set
        {
            var parent = ParentRect;
            if (parent == null)
            {
                Position = value;
                return;
            }
            var unit = ParentUnit();
            var p = parent.Position;
            Position = new Vector3(p.X + value.X * unit.X, p.Y + value.Y * unit.Y, 0f);
        }
    }

    /// <summary>Screen pixels per canvas unit for this element's own size (canvas scale times the scales above and its own).</summary>
    public Vector2 PixelsPerUnit
    {
        get
        {
            Resolve(out _, out var unit);
            return unit;
        }
    }

    /// <summary>Anchors both corners to the parent's corners with no margin: the element fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places a fixed-size element: anchors and pivot at <paramref name="anchor"/>, offset and size in canvas units.</summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
    }

    /// <summary>Sets the width or height in canvas units, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        float parentSize = 0f;
        if (parent != null)
        {
            var local = parent.LocalRect;
            parentSize = axis == 0 ? local.Width : local.Height;
        }
        var delta = SizeDelta;
        if (axis == 0) delta.X = size - parentSize * (AnchorMax.X - AnchorMin.X);
        else delta.Y = size - parentSize * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = delta;
    }

    private Vector2 OwnScale()
    {
        var s = Transform.LocalScale;
        // A zero scale hides the element; keep the division in LocalRect finite.
        return new Vector2(s.X == 0f ? 1e-6f : s.X, s.Y == 0f ? 1e-6f : s.Y);
    }

    private Vector2 ParentUnit()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.One;
        parent.Resolve(out _, out var unit);
        return unit;
    }

    /// <summary>
    /// Lays the element out: its screen rectangle, and the screen pixels per canvas unit its children inherit.
    /// A root canvas fills the screen; an element without a parent rectangle lays out inside the screen at one pixel per unit.
    /// </summary>
    internal void Resolve(out Rect screen, out Vector2 unit)
    {
        var parent = ParentRect;
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null && (parent == null || canvas.IsRootCanvas))
        {
            screen = new Rect(0f, 0f, Skyhop.Engine.Screen.Width, Skyhop.Engine.Screen.Height);
            float k = canvas.ScaleFactor;
            unit = new Vector2(k, k);
            return;
        }

        Rect p;
        Vector2 pu;
        if (parent == null)
        {
            p = new Rect(0f, 0f, Skyhop.Engine.Screen.Width, Skyhop.Engine.Screen.Height);
            pu = Vector2.One;
        }
        else
        {
            parent.Resolve(out p, out pu);
        }

        var s = OwnScale();
        float ax0 = p.X + p.Width * AnchorMin.X, ax1 = p.X + p.Width * AnchorMax.X;
        float ay0 = p.Y + p.Height * AnchorMin.Y, ay1 = p.Y + p.Height * AnchorMax.Y;
        float w = ((ax1 - ax0) + SizeDelta.X * pu.X) * s.X;
        float h = ((ay1 - ay0) + SizeDelta.Y * pu.Y) * s.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X * pu.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y * pu.Y;
        screen = new Rect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
        unit = pu * s;
    }
}
