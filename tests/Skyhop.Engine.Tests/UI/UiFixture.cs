using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.UI;

/// <summary>A runtime with a 1280 x 720 screen, a root canvas, and a pointer driven in window pixels (origin top left).</summary>
public abstract class UiFixture : EngineFixture
{
    protected UiFixture()
    {
        Screen.SetSize(1280, 720);
        CanvasObject = new GameObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
        Root = RectTransform.Of(CanvasObject);
        Host.Run(1);
    }

    protected GameObject CanvasObject { get; }
    protected Canvas Canvas { get; }
    protected RectTransform Root { get; }

    /// <summary>An element of <paramref name="size"/> whose bottom-left corner is at <paramref name="bottomLeft"/> in canvas units.</summary>
    protected static RectTransform Element(string name, RectTransform parent, Vector2 bottomLeft, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = bottomLeft;
        rect.SizeDelta = size;
        return rect;
    }

    protected T With<T>(RectTransform rect) where T : Component, new() => rect.GameObject.AddComponent<T>();

    /// <summary>A window position (y down) for a point given in the interface's screen space (y up).</summary>
    protected static Vector2 Window(float x, float y) => new(x, Screen.Height - y);

    protected void PointerDown(Vector2 window) => Host.Run(1, (_, input) => { input.PointerPosition = window; input.SetPointer(true); });

    protected void PointerMove(Vector2 window) => Host.Run(1, (_, input) => input.PointerPosition = window);

    protected void PointerUp(Vector2 window) => Host.Run(1, (_, input) => { input.PointerPosition = window; input.SetPointer(false); });

    protected void Click(Vector2 window)
    {
        PointerDown(window);
        PointerUp(window);
    }

    /// <summary>Press, move in steps to the end, release there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp(to);
    }

    protected void Key(Key key, bool down) => Host.Run(1, (_, input) => input.SetKey(key, down));
}
