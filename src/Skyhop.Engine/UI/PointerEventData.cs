using System.Numerics;

namespace Skyhop.Engine;

public enum PointerButton { Left, Right, Middle }

/// <summary>What a pointer event handler learns: where the pointer is and was pressed, how far it moved, and what it acts on.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in window pixels, origin bottom left, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public PointerButton Button { get; set; } = PointerButton.Left;

    /// <summary>The object under the pointer (the top-most hit element), or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that received the press (the handler of the pressed element).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Set false by a handler that wants its drag from the first pixel of movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True when the press came from a key bound to the element rather than from the pointer.</summary>
    public bool FromKey { get; internal set; }

    /// <summary>Set by a handler to stop an event from being handled further up.</summary>
    public bool Used { get; set; }

    internal bool EligibleForClick;
}
