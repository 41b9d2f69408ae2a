using System.Numerics;

namespace Skyhop.Engine;

public enum OverlayItemKind { Button, Label }

/// <summary>One thing the overlay draws this frame, in window pixels (origin top left).</summary>
public readonly record struct OverlayItem(OverlayItemKind Kind, Rect Rect, string Text, bool Pressed);

/// <summary>
/// Immediate-mode developer controls: a behaviour calls <see cref="Button"/> each frame it wants the button shown
/// and acts when it returns true. Rectangles are in window pixels with the origin at the top left. The overlay is
/// drawn over every canvas, and a press on one of its buttons does not reach the interface beneath.
/// </summary>
public static class DevOverlay
{
    private static OverlayState State => Runtime.Current.GetSystem<OverlayState>();

    /// <summary>Shows a button this frame; true in the frame a click on it (press and release inside) ends.</summary>
    public static bool Button(Rect rect, string label)
    {
        var state = State;
        var input = Runtime.Current.Input;
        bool pressedInside = state.PressPosition is { } p && rect.Contains(p);
        bool over = rect.Contains(input.PointerPosition);
        state.Items.Add(new OverlayItem(OverlayItemKind.Button, rect, label, input.PointerHeld && pressedInside && over));
        return input.PointerReleased && pressedInside && over;
    }

    /// <summary>Shows a text this frame (mark-up allowed).</summary>
    public static void Label(Rect rect, string text) => State.Items.Add(new OverlayItem(OverlayItemKind.Label, rect, text, false));

    /// <summary>What the overlay shows this frame, in the order it was asked for.</summary>
    public static IReadOnlyList<OverlayItem> Items => State.Items;

    /// <summary>Holds the frame's items; cleared at the start of the next frame, after the event system has seen them.</summary>
    internal sealed class OverlayState : EngineSystem
    {
        public readonly List<OverlayItem> Items = new();
        public Vector2? PressPosition;

        public override int Order => 100;

        public bool CoversWindowPoint(Vector2 point)
        {
            foreach (var item in Items)
                if (item.Kind == OverlayItemKind.Button && item.Rect.Contains(point)) return true;
            return false;
        }

        protected internal override void BeforeFrame(float unscaledDeltaTime)
        {
            Items.Clear();
            var input = Runtime.Current.Input;
            if (input.PointerPressed) PressPosition = input.PointerPosition;
            else if (!input.PointerHeld && !input.PointerReleased) PressPosition = null;
        }
    }
}
