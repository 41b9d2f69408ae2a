/*
 * Creates the canvases, covers, panels, labels and buttons that the service screens are put
 * together from. Canvas makes the root, Cover fills a parent, and Panel, Label and Button are
 * placed by anchor, offset and size. Each helper returns the component it added, so callers reach
 * the object or its rectangle through that.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The few building blocks the advert cards, consent screens and input lock are made of.</summary>
internal static class ServiceUi
{
    public static readonly Color Ink = new(0.96f, 0.97f, 1f);
    public static readonly Color ButtonColour = new(0.95f, 0.55f, 0.1f);
    public static readonly Color QuietButtonColour = new(0.3f, 0.34f, 0.4f);

    /// <summary>A screen-space canvas above the game's own screens.</summary>
    public static Canvas Canvas(string name, int sortOrder, Transform? parent = null)
    {
        var canvasObject = new GameObject(name);
        // Without a parent the canvas stays a root object. Passing false keeps its local placement
        // under the new parent.
        if (parent != null) canvasObject.Transform.SetParent(parent, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element filling its parent, with a colour that also catches the pointer.</summary>
    public static Image Cover(RectTransform parent, string name, Color colour)
    {
        var rect = RectTransform.Create(name, parent);
        // Stretching ties the cover to its parent's size, so it needs no size of its own and still
        // fills the parent after a resize.
        rect.Stretch();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// Has no sprite, so it shows as a plain rectangle of the given colour. Button builds on it.
    /// </summary>
    public static Image Panel(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color colour)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, offset, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    public static Text Label(RectTransform parent, string name, string content, float size, Vector2 anchor, Vector2 offset, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(anchor, offset, box);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = Ink;
        // The text ignores the pointer, so a label lying over a button or cover does not take the
        // click from it.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(RectTransform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Color colour, Action onClick, Key key = Key.None)
    {
        // The panel's image is what the player sees and also the area that receives the click.
        var image = Panel(parent, name, anchor, offset, size, colour);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = RectTransform.Create("Caption", image.RectTransform);
        // The caption fills the whole button, so centring the text centres it on any button size.
        label.Stretch();
        var text = label.GameObject.AddComponent<Text>();
        text.Content = caption;
        text.FontSize = 20f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        text.RaycastTarget = false;
        // A KeyBinding is added only for a real key; with the default Key.None the button answers
        // to the pointer alone.
        if (key != Key.None) image.GameObject.AddComponent<KeyBinding>().Key = key;
        return button;
    }
}
