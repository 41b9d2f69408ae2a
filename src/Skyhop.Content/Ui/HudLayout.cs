using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The in-game screens of the world: the dialog manager on "GuiManager" with its head-up display (coins with the shop's
/// button, speed and stars along the top, the distance and flight time under them, the clock, the get-in panel and the
/// get-out button at the lower right), its dialog layer with the five panels that interrupt play, the vehicle selection
/// and the coin shop over it; the toasts above everything.
/// Built before the controls' hand-over, so that the display is up before the first frame's control change.
/// </summary>
public static partial class HudLayout
{
    /// <summary>Above the on-screen controls, so that the get-in and get-out buttons take the pointer first.</summary>
    public const int HudSortOrder = 20;
    public const int ToastSortOrder = 40;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 CounterSize = new(190f, 44f);
    private static readonly Vector2 StatisticSize = new(230f, 26f);
    private static readonly Vector2 GarageButtonSize = new(160f, 56f);
    /// <summary>Canvas units from the top centre to the coin and star counters: clear of the speed readout and of the corner buttons at 1024 x 768.</summary>
    public const float CounterOffset = 230f;

    public static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);

    public static ManageDialog Build()
    {
        var manager = new GameObject("GuiManager");
        manager.SetActive(false);
        var dialog = manager.AddComponent<ManageDialog>();
        manager.AddComponent<AchievementWatch>();
        manager.AddComponent<ToastManager>().ToastPrefab = ToastTemplate(manager);

        var ui = RectTransform.Create("CanvasUI");
        ui.GameObject.AddComponent<Canvas>().SortOrder = HudSortOrder;
        var fitting = CanvasFitting.Add(ui.GameObject);
        ui.Transform.SetParent(manager.Transform, worldPositionStays: false);
        dialog.CanvasUI = ui.GameObject;

        var ingame = Layer(ui, "CanvasIngame");
        dialog.CanvasIngame = ingame.GameObject;
        BuildDisplay(dialog, ingame);
        dialog.myMissionGui = MissionPanelLayout.Build(ingame);
        BuildBoarding(dialog, ingame);
        dialog.goAddCoins = PaymentTemplate(ingame);
        MapLayout.Build(dialog, ingame);

        var menu = Layer(ui, "CanvasMenu");
        dialog.CanvasMenu = menu.GameObject;
        dialog.PauseUI = Panel(menu, "PauseUI");
        // A pause is often the last thing before quitting: the statistics and the position are saved as it shows.
        dialog.PauseUI.AddComponent<UIActive>();
        dialog.LostUI = Panel(menu, "LostUI");
        dialog.WinUI = Panel(menu, "WinUI");
        dialog.LoadingMission = LoadingPanel(menu);
        dialog.PauseLowFpsUI = LowFpsPanel(menu, BuildFrameRateWatch());
        SelectionLayout.Build(dialog, ui, fitting);
        MissionCurtain.Build(manager);
        BuildShop(dialog, ui);

        manager.SetActive(true);
        return dialog;
    }

    private static RectTransform Layer(RectTransform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    private static void BuildDisplay(ManageDialog dialog, RectTransform parent)
    {
        var speed = AirplaneControls.Box(parent, "Speed", Top, new Vector2(0f, -20f), new Vector2(160f, 56f));
        AirplaneControls.Picture(speed, ControlSprites.Rounded, AirplaneControls.Panel);
        dialog.SpeedText = AirplaneControls.Label(speed, "0", 30f);

        var coins = Counter(parent, "Coins", -CounterOffset, ControlSprites.Disc);
        dialog.txtCashMenu = coins;
        BuildShopButton(dialog, parent);
        var stars = Counter(parent, "Stars", CounterOffset, ControlSprites.Star);
        dialog.txtStarsMenu = stars;

        dialog.DistanceText = Statistic(parent, "Distance", -CounterOffset);
        dialog.FlightTimeText = Statistic(parent, "FlightTime", CounterOffset);

        var clock = AirplaneControls.Box(parent, "TimeClock", Top, new Vector2(0f, -84f), new Vector2(110f, 34f));
        AirplaneControls.Picture(clock, ControlSprites.Rounded, AirplaneControls.Panel);
        dialog.TimeClock = clock.GameObject;
        // Until the weather writes the hour the time of day is unknown.
        dialog.txtClock = AirplaneControls.Label(clock, "--:--", 20f);

        // The top left is free while the pilot walks, the only time the button shows.
        dialog.GarageBT = MissionDialogsLayout.ActionButton(parent, "GarageBT", new Vector2(0f, 1f), new Vector2(110f, -82f), "车库", Key.G, "G", dialog.OnCickGarageBT, GarageButtonSize).GameObject;
    }

    private static Text Counter(RectTransform parent, string name, float x, Sprite icon)
    {
        var rect = AirplaneControls.Box(parent, name, Top, new Vector2(x, -26f), CounterSize);
        AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Panel);
        var mark = AirplaneControls.Box(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f));
        AirplaneControls.Picture(mark, icon, Gold);
        var text = AirplaneControls.Label(rect, "0", 22f);
        text.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(CounterSize.X - 56f, CounterSize.Y));
        text.Alignment = TextAnchor.MiddleRight;
        return text;
    }

    private static Text Statistic(RectTransform parent, string name, float x)
    {
        var rect = AirplaneControls.Box(parent, name, Top, new Vector2(x, -76f), StatisticSize);
        AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Panel);
        return AirplaneControls.Label(rect, "", 16f);
    }

    /// <summary>A panel of the dialog layer: it darkens the game and takes every pointer while it shows.</summary>
    private static GameObject Panel(RectTransform menu, string name)
    {
        var rect = Layer(menu, name);
        AirplaneControls.Picture(rect, null, new Color(0f, 0f, 0f, 0.55f), catchesPointer: true);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The mission briefing's panel carries the loading spinner until the mission is ready.</summary>
    private static GameObject LoadingPanel(RectTransform menu)
    {
        var panel = Panel(menu, "LoadingMission");
        var spinner = AirplaneControls.Box(RectTransform.Of(panel), "Spinner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 12f));
        spinner.Pivot = new Vector2(0.5f, 0.5f);
        AirplaneControls.Picture(spinner, ControlSprites.Rounded, Gold);
        spinner.GameObject.AddComponent<RotateLoading>().Speed = SpinnerSpeed;
        return panel;
    }

    /// <summary>Degrees per second of the loading spinner, clockwise.</summary>
    public const float SpinnerSpeed = -270f;
}
