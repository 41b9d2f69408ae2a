/*
 * Builds the loss and pause dialogs on the panels that Build passes in. Each method puts a card on
 * the panel, adds the dialog's component to the panel itself, then creates the controls and stores
 * in the component those it has to read or change later. The component comes before the controls
 * because their listeners call its methods. Choice, LeftHand and QualitySlider make the settings
 * on the pause card, and their listeners lead back to PauseGui in the same way.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class MissionDialogsLayout
{
    public static readonly Vector2 LostSize = new(620f, 340f);
    public static readonly Vector2 PauseSize = new(700f, 500f);
    public static readonly Vector2 ChoiceSize = new(120f, 80f);

    /// <summary>
    /// Fills the loss panel and returns its component, which Build stores in the dialog. The title
    /// is fixed, while txtExplication starts empty and is handed over for the reason to be written
    /// in.
    /// </summary>
    private static LostGui Lost(RectTransform panel)
    {
        var card = CardOn(panel, "Lost", LostSize);
        var gui = panel.GameObject.AddComponent<LostGui>();
        Line(card, "Title", -22f, 40f, 50f).Content = "<color=orange>失败</color>";
        gui.txtExplication = Line(card, "txtExplication", -96f, 26f, 90f);

        // The mission variant offers the retry between respawn and the menu; free flight only respawn and the menu.
        var mission = Row(card, "goLostMission");
        // Buttons 180 wide at -200, 0 and 200 leave gaps of 20 and span -290 to 290, exactly the
        // row's width of 580.
        ActionButton(mission, "Menu", new Vector2(0.5f, 0f), new Vector2(-200f, 0f), "菜单", Key.M, "M", gui.OnClickMenu);
        ActionButton(mission, "Retry", new Vector2(0.5f, 0f), new Vector2(0f, 0f), "重试任务", Key.R, "R", gui.OnClickRetryMission);
        ActionButton(mission, "Respawn", new Vector2(0.5f, 0f), new Vector2(200f, 0f), "重生", Key.Enter, "Enter", gui.OnClickRespawn);
        gui.goLostMission = mission.GameObject;

        // Both rows lie in the same place and both are left active here, so the component needs
        // each root to show just one of them.
        var simple = Row(card, "goLostSimple");
        ActionButton(simple, "Menu", new Vector2(0.5f, 0f), new Vector2(-110f, 0f), "菜单", Key.M, "M", gui.OnClickMenu);
        ActionButton(simple, "Respawn", new Vector2(0.5f, 0f), new Vector2(110f, 0f), "重生", Key.Enter, "Enter", gui.OnClickRespawn);
        gui.goLostSimple = simple.GameObject;

        gui.audioLost = Sound(panel.GameObject, MissionSounds.Lost());
        return gui;
    }

    /// <summary>
    /// A strip at the card's bottom, 40 narrower than the card: 620 - 40 = 580 for the loss card.
    /// It reads the card's SizeDelta, so the card must already have its size.
    /// </summary>
    private static RectTransform Row(RectTransform card, string name)
        => AirplaneControls.Box(card, name, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(card.SizeDelta.X - 40f, ButtonSize.Y));

    private static PauseGui Pause(RectTransform panel)
    {
        var card = CardOn(panel, "Pause", PauseSize);
        var gui = panel.GameObject.AddComponent<PauseGui>();
        Line(card, "Title", -20f, 40f, 50f).Content = "暂停";

        ActionButton(card, "Resume", new Vector2(0.5f, 1f), new Vector2(-220f, -150f), "继续", Key.Enter, "Enter", gui.onClick_Resume);
        var retry = ActionButton(card, "Retry", new Vector2(0.5f, 1f), new Vector2(0f, -150f), "重生", Key.R, "R", gui.onClick_Retry);
        // The label is a child made by ActionButton; includeInactive lets the search find it even
        // while the panel is switched off. Keeping it lets PauseGui reword the button.
        gui.txtRetry = retry.GetComponentInChildren<Text>(includeInactive: true);
        ActionButton(card, "Home", new Vector2(0.5f, 1f), new Vector2(220f, -150f), "主页", Key.H, "H", gui.onClick_Home);
        // Measured from the card's top right corner to the button's bottom centre: with a width of
        // 180 its right edge ends 112 - 90 = 22 inside the card.
        ActionButton(card, "Garage", new Vector2(1f, 1f), new Vector2(-112f, -62f), "涂装车间", Key.P, "P", gui.onClick_Garage);

        gui.textControl = Line(card, "textControl", -176f, 22f, 32f);
        // One pair of tinted sprites serves both control choices, so a change of colour here shows
        // on the button tile and the gyro tile alike.
        gui.ctrlButton1 = Tinted(ControlSprites.Rounded, AirplaneControls.Accent);
        gui.ctrlButton2 = Tinted(ControlSprites.Rounded, AirplaneControls.Off);
        gui.ctrlGyro1 = gui.ctrlButton1;
        gui.ctrlGyro2 = gui.ctrlButton2;
        // The handler takes a bool, so a lambda is needed to fit the tile's parameterless Action.
        gui.imgCtrlButton = Choice(card, "imgCtrlButton", new Vector2(-75f, -216f), "按钮", () => gui.onClick_ControlButton(true));
        gui.imgCtrlGyro = Choice(card, "imgCtrlGyro", new Vector2(75f, -216f), "陀螺仪", () => gui.onClick_ControlGyro(true));

        gui.optLefthand = LeftHand(card, gui);

        gui.textQuality = Line(card, "textQuality", -380f, 22f, 32f);
        gui.sliderQuality = QualitySlider(card, gui);
        return gui;
    }

    /// <summary>One of the two control choices: a tile that shows selected or not by its sprite.</summary>
    private static Image Choice(RectTransform card, string name, Vector2 at, string label, Action click)
    {
        var rect = AirplaneControls.Box(card, name, new Vector2(0.5f, 1f), at, ChoiceSize);
        rect.Pivot = new Vector2(0.5f, 1f);
        // The tile starts without a sprite, since PauseGui holds the pair to put here; white
        // leaves the sprites' own colours unchanged.
        var image = AirplaneControls.Picture(rect, null, Color.White, catchesPointer: true);
        AirplaneControls.Label(rect, label, 22f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
        return image;
    }

    private static Toggle LeftHand(RectTransform card, PauseGui gui)
    {
        var row = AirplaneControls.Box(card, "optLefthand", new Vector2(0.5f, 1f), new Vector2(0f, -316f), new Vector2(260f, 40f));
        row.Pivot = new Vector2(0.5f, 1f);
        // An invisible picture over the whole row catches the pointer, so that a click on the
        // caption counts as well as one on the box.
        AirplaneControls.Picture(row, null, Color.Clear, catchesPointer: true);
        var box = AirplaneControls.Box(row, "Box", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(32f, 32f));
        var boxImage = AirplaneControls.Picture(box, ControlSprites.Rounded, AirplaneControls.Off);
        var check = AirplaneControls.Box(box, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 20f));
        var checkImage = AirplaneControls.Picture(check, ControlSprites.Rounded, AirplaneControls.On);
        var caption = AirplaneControls.Box(row, "Caption", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(210f, 40f));
        AirplaneControls.Label(caption, "左手模式", 22f, TextAnchor.MiddleLeft);
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Graphic = checkImage;
        // The new value is dropped: the handler has no parameter and has to look at the toggle,
        // which Pause stores in optLefthand once this method returns.
        toggle.OnValueChanged.AddListener(_ => gui.onClickOptionLefthand());
        return toggle;
    }

    private static Slider QualitySlider(RectTransform card, PauseGui gui)
    {
        var track = AirplaneControls.Box(card, "sliderQuality", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 22f));
        track.Pivot = new Vector2(0.5f, 0f);
        AirplaneControls.Picture(track, ControlSprites.Rounded, AirplaneControls.Off, catchesPointer: true);
        var fill = RectTransform.Create("Fill", track);
        // A zero SizeDelta adds nothing to the span between the fill's anchors, so the fill does
        // not stick out beyond it.
        fill.SizeDelta = Vector2.Zero;
        AirplaneControls.Picture(fill, ControlSprites.Rounded, AirplaneControls.Accent.WithAlpha(0.8f));
        var handle = RectTransform.Create("Handle", track);
        handle.SizeDelta = new Vector2(18f, 10f);
        AirplaneControls.Picture(handle, ControlSprites.Rounded, AirplaneControls.Light);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range is set before the listener is added, so setting it cannot call onClick_Quality
        // while gui.sliderQuality is still unassigned.
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.OnValueChanged.AddListener(_ => gui.onClick_Quality());
        // SliderKeys gets the arrow keys that move the slider; the Hint below only displays them,
        // so the two must be changed together.
        var keys = track.GameObject.AddComponent<SliderKeys>();
        keys.Slider = slider;
        keys.Less = Key.Left;
        keys.More = Key.Right;
        AirplaneControls.Hint(track.GameObject, "← / →");
        return slider;
    }
}
