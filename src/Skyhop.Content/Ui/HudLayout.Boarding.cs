/*
 * Builds the get-in panel and the get-out button and stores them in the ManageDialog, which
 * receives their clicks. The panel holds the vehicle's name and two alternative rows, one with a
 * single button and one with a free-flight and a mission button. Row places them, while Button and
 * Clickable make the buttons. Both the panel and the get-out button are left hidden, with their
 * objects in the dialog's fields so that they can be switched on.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class HudLayout
{
    /// <summary>The get-in panel at the lower right, where the pilot's controls leave room; above it the vehicles' controls leave room for the get-out button.</summary>
    public static readonly Vector2 GetInOffset = new(-40f, 60f);
    public static readonly Vector2 GetInSize = new(300f, 150f);
    /// <summary>
    /// Starts above the get-in panel, whose top is at 60 + 150 = 210, so the two do not overlap.
    /// </summary>
    public static readonly Vector2 GetOutOffset = new(-40f, 310f);
    public static readonly Vector2 GetOutSize = new(150f, 80f);

    public const string GetInText = "上车";
    public const string GetOutText = "下车";
    public const string MissionText = "任务";

    private static void BuildBoarding(ManageDialog dialog, RectTransform parent)
    {
        var getIn = AirplaneControls.Box(parent, "GetInCar", BottomRight, GetInOffset, GetInSize);
        AirplaneControls.Picture(getIn, ControlSprites.Rounded, AirplaneControls.Panel);
        var name = AirplaneControls.Box(getIn, "GetInCarName", Top, new Vector2(0f, -6f), new Vector2(GetInSize.X - 20f, 40f));
        dialog.GetInCarName = AirplaneControls.Label(name, "", 20f);
        dialog.GetInCar = getIn.GameObject;

        var simple = Row(getIn, "GetInCarSimple");
        // The argument tells the dialog whether a mission was chosen: false here and for free
        // flight, true for the mission button.
        Button(simple, "GetIn", Vector2.Zero, Vector2.One, GetInText, Key.F, "F").OnClick.AddListener(() => dialog.OnClickGoSelection(false));
        dialog.GetInCarSimple = simple.GameObject;

        var mission = Row(getIn, "GetInCarMission");
        // The two buttons take 48% each of the 276-wide row, about 132 units, and leave a gap of
        // about 11 between them.
        var free = Button(mission, "FreeFlight", Vector2.Zero, new Vector2(0.48f, 1f), ManageDialog.FreeFlightAirplaneLabel, Key.F, "F");
        free.OnClick.AddListener(() => dialog.OnClickGoSelection(false));
        dialog.GetInCarMissionFreeFlightBT = free;
        // Keeps the button's label so that its text can be changed. The search returns one Text,
        // and Clickable makes the label before the key hint, so keep that order.
        dialog.FreeFlight = free.GameObject.GetComponentInChildren<Text>();
        Button(mission, "Mission", new Vector2(0.52f, 0f), Vector2.One, MissionText, Key.Enter, "Enter").OnClick.AddListener(() => dialog.OnClickGoSelection(true));
        dialog.GetInCarMission = mission.GameObject;
        // Both rows occupy the same place under the name, so only one should be on at a time; the
        // simple row is the starting one.
        mission.GameObject.SetActive(false);

        var getOut = AirplaneControls.Box(parent, "GetOutCar", BottomRight, GetOutOffset, GetOutSize);
        Clickable(getOut, GetOutText, Key.F, "F").OnClick.AddListener(dialog.OnClickGetOutCar);
        dialog.GetOutCar = getOut.GameObject;

        getIn.GameObject.SetActive(false);
        getOut.GameObject.SetActive(false);
    }

    /// <summary>The row of buttons under the vehicle's name.</summary>
    private static RectTransform Row(RectTransform panel, string name)
        => AirplaneControls.Box(panel, name, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(GetInSize.X - 24f, 84f));

    /// <summary>A button filling the share of its row between two anchor corners.</summary>
    private static Button Button(RectTransform row, string name, Vector2 from, Vector2 to, string label, Key key, string hint)
    {
        var rect = RectTransform.Create(name, row);
        // Stretch makes the rectangle fill the row, and the anchors then narrow it to its share.
        // In the other order the button would span the whole row.
        rect.Stretch();
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        return Clickable(rect, label, key, hint);
    }

    private static Button Clickable(RectTransform rect, string label, Key key, string hint)
    {
        var image = AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Accent, catchesPointer: true);
        AirplaneControls.Label(rect, label, 22f);
        var sound = rect.GameObject.AddComponent<AudioSource>();
        sound.Clip = AirplaneControls.Click;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The click sound is attached here for every button; callers add their own action to the
        // returned button.
        button.OnClick.AddListener(sound.Play);
        // Key.None gives a button with neither a key nor a hint.
        if (key != Key.None) AirplaneControls.Bind(rect.GameObject, key, Key.GamepadSouth, hint);
        return button;
    }
}
