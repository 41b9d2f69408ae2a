using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class HudLayout
{
    public static readonly Vector2 ToastSize = new(640f, 46f);

    /// <summary>The place of the first toast: under the display's top row, in the middle.</summary>
    public static readonly Vector2 ToastOffset = new(0f, -122f);

    /// <summary>The toast template: its own canvas above every screen, with a dark panel and one line of text; kept inactive under the manager.</summary>
    public static GameObject ToastTemplate(GameObject owner)
    {
        var root = RectTransform.Create("Toast");
        root.GameObject.SetActive(false);
        root.Transform.SetParent(owner.Transform, worldPositionStays: false);
        root.GameObject.AddComponent<Canvas>().SortOrder = ToastSortOrder;
        var panel = AirplaneControls.Box(root, "Panel", Top, ToastOffset, ToastSize);
        AirplaneControls.Picture(panel, ControlSprites.Rounded, AirplaneControls.Panel.WithAlpha(0.85f));
        var toast = root.GameObject.AddComponent<Toast>();
        toast.toastText = AirplaneControls.Label(panel, "", 20f);
        toast.Panel = panel;
        return root.GameObject;
    }
}
