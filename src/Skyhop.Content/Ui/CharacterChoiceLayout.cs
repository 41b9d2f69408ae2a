/*
 * Builds the whole choice screen in code and returns its CharacterUI with the fields filled in.
 * Build lays down the drag pad, then one vignette per catalogue pilot, then the price panel, and
 * only then switches the screen on. Each vignette reports its index to the CharacterUI when
 * clicked, and the same index picks its name and star price, so the catalogue and StarsToUnlock
 * must keep the same order and StarsToUnlock must cover every pilot.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The character choice screen: a row of the six pilots along the bottom, each with its name and, while locked, a
/// padlock with its star price; the price panel over the chosen pilot while the player lacks the stars; dragging
/// anywhere else turns the chosen model on its stand.
/// </summary>
public static class CharacterChoiceLayout
{
    /// <summary>Stars each pilot needs, in the order of <see cref="CharacterCatalogue.All"/>: two free, then dearer ones.</summary>
    public static readonly int[] StarsToUnlock = [0, 0, 10, 25, 50, 90];

    public const string UnlockText = "需要星星解锁";

    /// <summary>
    /// Six vignettes and five gaps take 6 × 150 + 5 × 14 = 970 units, which fits the 1200-wide
    /// reference area. Check this sum when adding pilots or widening the boxes.
    /// </summary>
    public static readonly Vector2 VignetteSize = new(150f, 96f);
    public const float VignetteGap = 14f;

    public static CharacterUI Build(Transform modelStand)
    {
        var root = RectTransform.Create("CharacterUI");
        // Kept off while it is built, so the screen first becomes active with its vignettes, price
        // label and panel in place.
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<Canvas>().SortOrder = HudLayout.HudSortOrder;
        CanvasFitting.Add(root.GameObject);
        var ui = root.GameObject.AddComponent<CharacterUI>();
        ui.modelParent = modelStand;
        ui.imgActiveSel = ControlSprites.Rounded;
        ui.imgDesactiveSel = ControlSprites.RoundedFrame;

        // Made before the vignettes so that they lie over it and take their own clicks; the pad
        // gets the drags that start elsewhere.
        var turn = RectTransform.Create("ctrlCenterPad", root);
        turn.Stretch();
        // Fully transparent: it gives the pad an area for the pointer to hit without showing
        // anything.
        turn.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        ui.ctrlCenterPad = turn.GameObject.AddComponent<CtrlCenterPad>();

        int count = CharacterCatalogue.Count;
        float rowWidth = count * VignetteSize.X + (count - 1) * VignetteGap;
        var chars = new CharacterUIOne[count];
        for (int i = 0; i < count; i++)
        {
            // Centre of vignette i, measured from the middle of the screen. With six pilots the
            // first is at -485 + 75 = -410 and each next one 164 further, so the last is at 410
            // and the row is centred.
            float x = -rowWidth / 2f + VignetteSize.X / 2f + i * (VignetteSize.X + VignetteGap);
            chars[i] = Vignette(root, ui, i, new Vector2(x, 30f));
        }
        ui.AllChars = chars;

        var unlock = AirplaneControls.Box(root, "CanvasUnlock", new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(320f, 64f));
        AirplaneControls.Picture(unlock, ControlSprites.Rounded, AirplaneControls.Panel.WithAlpha(0.9f));
        var mark = AirplaneControls.Box(unlock, "Star", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(34f, 34f));
        AirplaneControls.Picture(mark, ControlSprites.Star, HudLayout.Gold);
        var price = AirplaneControls.Box(unlock, "Price", new Vector2(0f, 0.5f), new Vector2(54f, 0f), new Vector2(70f, 44f));
        // The label starts empty, as the price depends on the pilot chosen.
        ui.UnlockCoinsUI = AirplaneControls.Label(price, "", 28f, TextAnchor.MiddleLeft);
        ui.UnlockCoinsUI.Color = HudLayout.Gold;
        var text = AirplaneControls.Box(unlock, "Text", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(180f, 44f));
        AirplaneControls.Label(text, UnlockText, 22f, TextAnchor.MiddleRight);
        ui.CanvasUnlock = unlock.GameObject;
        unlock.GameObject.SetActive(false);

        root.GameObject.SetActive(true);
        return ui;
    }

    private static CharacterUIOne Vignette(RectTransform root, CharacterUI ui, int index, Vector2 offset)
    {
        // The offset is the bottom centre of the box, but the pivot becomes its lower-left corner,
        // so half the width is taken off. The first vignette goes from -410 to -485 and covers
        // -485 to -335.
        var rect = AirplaneControls.Box(root, "Character" + index, new Vector2(0.5f, 0f), offset - new Vector2(VignetteSize.X / 2f, 0f), VignetteSize);
        rect.Pivot = new Vector2(0f, 0f);
        var image = AirplaneControls.Picture(rect, ControlSprites.RoundedFrame, AirplaneControls.Accent, catchesPointer: true);
        AirplaneControls.Label(rect, CharacterCatalogue.All[index].Name, 20f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The lambda captures this call's own index parameter, so each button reports its own
        // pilot.
        button.OnClick.AddListener(() => ui.OnClickVignette(index));

        var locked = AirplaneControls.Box(rect, "Lock", new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(60f, 26f));
        AirplaneControls.Picture(locked, ControlSprites.Rounded, new Color(0f, 0f, 0f, 0.7f));
        var mark = AirplaneControls.Box(locked, "Star", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(20f, 20f));
        AirplaneControls.Picture(mark, ControlSprites.Star, HudLayout.Gold);
        var cost = AirplaneControls.Box(locked, "Price", new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(32f, 22f));
        // Free pilots get the text 0 here too; whether the padlock shows is not decided in this
        // method.
        AirplaneControls.Label(cost, StarsToUnlock[index].ToString(System.Globalization.CultureInfo.InvariantCulture), 16f, TextAnchor.MiddleRight);

        var one = rect.GameObject.AddComponent<CharacterUIOne>();
        one.Id = index;
        one.StarsToUnlock = StarsToUnlock[index];
        one.Vignette = image;
        one.Lock = locked.GameObject;
        return one;
    }
}
