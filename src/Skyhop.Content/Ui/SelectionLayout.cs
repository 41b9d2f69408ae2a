/*
 * Assembles the vehicle selection screen in code and hands its parts to a SelectionUI component.
 * Build creates a hidden root, adds the component to it and then fills its fields with the texts,
 * icons, panels, buttons and sounds it makes. The component has to exist before the buttons do,
 * because they take its methods as click handlers. Item makes the list entry template, Counter the
 * two amounts at the top and Sound the audio sources.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The vehicle selection over the world: the coin and star counters at the top, the list of models along the bottom
/// (a name, a picture frame, the recommended and lock badges), the unlock panel with its pay buttons on the right,
/// and "Go" with its key. The arrow keys move the cursor; Escape goes back to the spot.
/// </summary>
public static class SelectionLayout
{
    /// <summary>
    /// Size of one list entry. The strip's height, the content's height and the cursor's size in
    /// Build are all derived from it.
    /// </summary>
    public static readonly Vector2 ItemSize = new(225f, 150f);
    /// <summary>
    /// A 16:9 frame: 176 / 16 and 99 / 9 both give 11. It must stay narrower than ItemSize, here
    /// 176 of 225 units.
    /// </summary>
    private static readonly Vector2 PictureSize = new(176f, 99f);
    private static readonly Color Recommended = new(0.2f, 0.75f, 0.35f, 0.95f);

    /// <summary>Canvas units across the list along the bottom: the width of the screen at the reference size, less a margin.</summary>
    public const float ListWidth = 1200f;

    public static void Build(ManageDialog dialog, RectTransform parent, CanvasManagerSize fitting)
    {
        var root = RectTransform.Create("CanvasSelection", parent);
        root.Stretch();
        // The screen starts hidden; dialog.CanvasSelection, set below, is the reference through
        // which it can be shown.
        root.GameObject.SetActive(false);
        var ui = root.GameObject.AddComponent<SelectionUI>();
        dialog.CanvasSelection = root.GameObject;
        dialog.mySelectionUI = ui;

        // The colours are put into the icons here because the image that can show them, UnlockImg,
        // is plain white and adds no tint of its own.
        ui.imgStar = MissionDialogsLayout.Tinted(ControlSprites.Star, HudLayout.Gold);
        ui.imgCash = MissionDialogsLayout.Tinted(ControlSprites.Disc, HudLayout.Gold);
        ui.imgAds = MissionDialogsLayout.Tinted(ControlSprites.Ring, AirplaneControls.Light);
        ui.imgTime = MissionDialogsLayout.Tinted(ControlSprites.RoundedFrame, AirplaneControls.Light);

        // The two counters sit 240 units apart and are each 200 wide, which leaves a gap of 40
        // between them.
        ui.txtCashMenu = Counter(root, "txtCashMenu", -120f, ControlSprites.Disc);
        ui.txtStarMenu = Counter(root, "txtStarMenu", 120f, ControlSprites.Star);

        // The strip is 20 units higher than an entry: 150 + 20 = 170.
        var strip = AirplaneControls.Box(root, "List", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(ListWidth, ItemSize.Y + 20f));
        // With the pivot on the bottom edge, the offset of 100 is the gap between the strip and
        // the bottom of the screen.
        strip.Pivot = new Vector2(0.5f, 0f);
        // The list keeps spanning the screen when the fitting shrinks the canvas for a short window.
        var stretch = strip.GameObject.AddComponent<CanvasSizeStretch>();
        stretch.StretchW = true;
        stretch.myCanvasSize = fitting;
        AirplaneControls.Picture(strip, null, AirplaneControls.Panel);
        // Clips whatever the scrolled content carries past the strip's edges.
        strip.GameObject.AddComponent<RectMask>();
        var content = AirplaneControls.Box(strip, "ScrollContent", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(SelectionUI.MinListWidth, ItemSize.Y));
        // The pivot is on the left edge, so a change of the content's width extends it to the
        // right and leaves its start in place.
        content.Pivot = new Vector2(0f, 0.5f);
        ui.ScrollContent = content;
        // Both fields refer to the same rectangle, so moving it through one and resizing it
        // through the other act on one object.
        ui.ScrollContentSize = content;
        var scroll = strip.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        // The cursor is 235 by 160, which lets its frame stand 5 units outside an entry on each
        // side.
        var cursor = AirplaneControls.Box(content, "SelectSprite", new Vector2(0f, 0.5f), Vector2.Zero, ItemSize + new Vector2(10f, 10f));
        AirplaneControls.Picture(cursor, ControlSprites.RoundedFrame, AirplaneControls.Accent);
        // Moves the cursor out of the content and into the strip, so scrolling does not carry it
        // along and it must be positioned separately. Passing false keeps its local placement
        // instead of its place on the screen.
        cursor.Transform.SetParent(strip.Transform, false);
        ui.SelectSprite = cursor;
        ui.VehicleSelectionPrefab = Item(root, ui);

        var panel = AirplaneControls.Box(root, "UnlockPannel", new Vector2(1f, 0.5f), new Vector2(-180f, 60f), new Vector2(320f, 200f));
        AirplaneControls.Picture(panel, ControlSprites.Rounded, MissionDialogsLayout.Card);
        ui.UnlockPannel = panel.GameObject;
        var icon = AirplaneControls.Box(panel, "UnlockImg", new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(40f, 40f));
        // White leaves the colours of an assigned icon unchanged; no icon is set yet.
        ui.UnlockImg = AirplaneControls.Picture(icon, null, Color.White);
        ui.UnlockLineKey = AirplaneControls.Label(AirplaneControls.Box(panel, "UnlockLineKey", new Vector2(0.5f, 1f), new Vector2(20f, -36f), new Vector2(220f, 40f)), "", 24f);
        ui.UnlockLineValue = AirplaneControls.Label(AirplaneControls.Box(panel, "UnlockLineValue", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(280f, 40f)), "", 26f);
        ui.UnlockCashBT = MissionDialogsLayout.ActionButton(panel, "UnlockCashBT", new Vector2(0.5f, 0f), new Vector2(0f, 16f), "购买", Key.C, "C", ui.OnClickUnlockCash, new Vector2(200f, 54f)).GameObject;
        // This button has the same anchor, offset and size as UnlockCashBT, so the two cover each
        // other when both are active. Each is stored as its own object so that it can be switched
        // separately.
        ui.UnlockAdsBT = MissionDialogsLayout.ActionButton(panel, "UnlockAdsBT", new Vector2(0.5f, 0f), new Vector2(0f, 16f), "观看广告", Key.V, "V", ui.OnClickAdsRewxard, new Vector2(200f, 54f)).GameObject;

        // Go and back share one handler, OnClickGo, and differ only in its argument: true here,
        // false for BtBack.
        var go = MissionDialogsLayout.ActionButton(root, "BtGo", new Vector2(1f, 0f), new Vector2(-150f, 24f), "", Key.Enter, "Enter", () => ui.OnClickGo(true), new Vector2(240f, 64f));
        // The root is inactive at this point, so the search has to include inactive objects to
        // find the text. The button was given an empty caption, and this reference is how the
        // mission text can be set later.
        ui.txtGoMission = go.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        // "Esc" is only the label here: the key argument is Key.None.
        MissionDialogsLayout.ActionButton(root, "BtBack", new Vector2(0f, 0f), new Vector2(110f, 24f), "返回", Key.None, "Esc", () => ui.OnClickGo(false), new Vector2(160f, 64f));
        ui.audioLink = Sound(root.GameObject, MissionSounds.Success());
        ui.audioGo = Sound(root.GameObject, MissionSounds.Star());
    }

    /// <summary>The list entry template: kept inactive, copied once per model.</summary>
    private static GameObject Item(RectTransform root, SelectionUI ui)
    {
        // The template hangs from the root and not from the scrolled content, so it takes no place
        // among the entries.
        var item = AirplaneControls.Box(root, "VehicleSelectionPrefab", new Vector2(0f, 0.5f), Vector2.Zero, ItemSize);
        item.GameObject.SetActive(false);
        // This is the one picture in the entry that asks to catch the pointer, which makes the
        // whole background the click area of the Button added below.
        var background = AirplaneControls.Picture(item, ControlSprites.Rounded, AirplaneControls.Panel.WithAlpha(0.9f), catchesPointer: true);
        var entry = item.GameObject.AddComponent<VehicleSelectionPrefabUI>();
        // The studio's pictures are 16:9; until one arrives the frame stays a faint panel.
        var picture = AirplaneControls.Box(item, "ImageVehicle", new Vector2(0.5f, 1f), new Vector2(0f, -6f), PictureSize);
        entry.ImageVehicle = AirplaneControls.Picture(picture, null, new Color(1f, 1f, 1f, 0.15f));
        entry.Name = AirplaneControls.Label(AirplaneControls.Box(item, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(215f, 32f)), "", 19f);
        var recommended = AirplaneControls.Box(item, "RecommendedObj", new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(70f, 22f));
        AirplaneControls.Picture(recommended, ControlSprites.Rounded, Recommended);
        AirplaneControls.Label(recommended, "推荐", 14f);
        entry.RecommendedObj = recommended.GameObject;
        var locked = AirplaneControls.Box(item, "UnlockCanvas", new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(150f, 40f));
        AirplaneControls.Picture(locked, ControlSprites.Rounded, new Color(0f, 0f, 0f, 0.7f));
        var badge = AirplaneControls.Box(locked, "UnlockImg", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(26f, 26f));
        entry.UnlockImg = AirplaneControls.Picture(badge, null, Color.White);
        entry.UnlockText = AirplaneControls.Label(AirplaneControls.Box(locked, "UnlockText", new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(110f, 40f)), "", 18f);
        entry.UnlockCanvas = locked.GameObject;
        var button = item.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(entry.OnClickSelect);
        return item.GameObject;
    }

    /// <summary>
    /// Returns the amount's label and not the box around it, since only the number changes
    /// afterwards. It reads "0" until it is set.
    /// </summary>
    private static Text Counter(RectTransform parent, string name, float x, Sprite icon)
    {
        var rect = AirplaneControls.Box(parent, name, new Vector2(0.5f, 1f), new Vector2(x, -30f), new Vector2(200f, 44f));
        AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Panel);
        var mark = AirplaneControls.Box(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(28f, 28f));
        AirplaneControls.Picture(mark, icon, HudLayout.Gold);
        return AirplaneControls.Label(AirplaneControls.Box(rect, "Amount", new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(140f, 44f)), "0", 22f);
    }

    private static AudioSource Sound(GameObject owner, AudioClip clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        // A blend of zero plays the clip as plain 2D sound, so its loudness does not depend on
        // where the camera is.
        source.SpatialBlend = 0f;
        return source;
    }
}
