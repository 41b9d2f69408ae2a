/*
 * Builds the car's on-screen controls under the shared canvas and wires them up. Build makes the
 * objects, hands the two pads to the manager and the layout rectangles to the patron, and sends
 * the boost button to the input router. The hand brake, engine and lights listeners act on
 * Config.MyPlayer, which they look up at each event instead of keeping, so a change of car needs
 * no rewiring. CarControlsLook sits on the car canvas and sets the look of two buttons from the
 * car's state in LateUpdate. The airplane controls must have made CanvasAllControl first.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The car's control set: the steering zone, the gas and reverse zone and the boost button, laid out for the
/// right or the left hand; the hand brake, the engine switch, the get-out button (offered at walking pace),
/// the emergency lights on cars that have them, and the speed. Each control shows its key.
/// </summary>
public static class CarControls
{
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    /// <summary>
    /// Anchors are shares of the parent with Y pointing up, so offsets from this corner need a
    /// negative Y to move down into the screen.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TurnSize = new(380f, 160f);
    private static readonly Vector2 GazSize = new(150f, 300f);
    private static readonly Vector2 BoostSize = new(150f, 110f);
    private static readonly Vector2 ButtonSize = new(130f, 64f);

    /// <summary>Builds the car canvas inside the all-controls canvas that the airplane controls have built.</summary>
    public static void Build(ControlManager manager, InputClavier router)
    {
        // Without the shared canvas nothing is built, and the manager's car fields stay as they
        // were.
        if (manager.CanvasAllControl == null) return;
        var car = RectTransform.Create("CanvasCarControl", RectTransform.Of(manager.CanvasAllControl));
        car.Stretch();
        manager.CanvasCarControl = car.GameObject;

        var patron = car.GameObject.AddComponent<CarUIPatron>();
        // The three live zones start on the right-hand offsets. The six templates after them get
        // no picture or input component here: they only carry a place and a size for each hand.
        // The fields named Brake hold the boost button.
        patron.Turn = AirplaneControls.Box(car, "Turn", BottomCentre, RightTurn, TurnSize);
        patron.Gaz = AirplaneControls.Box(car, "Gaz", BottomCentre, RightGaz, GazSize);
        patron.Brake = AirplaneControls.Box(car, "Brake", BottomCentre, RightBoost, BoostSize);
        patron.RightTurn = Template(car, "RightTurn", RightTurn, TurnSize);
        patron.RightGaz = Template(car, "RightGaz", RightGaz, GazSize);
        patron.RightBrake = Template(car, "RightBrake", RightBoost, BoostSize);
        patron.LeftTurn = Template(car, "LeftTurn", Mirror(RightTurn), TurnSize);
        patron.LeftGaz = Template(car, "LeftGaz", Mirror(RightGaz), GazSize);
        patron.LeftBrake = Template(car, "LeftBrake", Mirror(RightBoost), BoostSize);

        // The manager and the patron share the same pad objects, so each pad is made once and
        // stored twice.
        manager.ctrlTurnCar = patron.ctrlPadX = SteeringZone(patron.Turn);
        manager.ctrlGazCar = patron.ctrlPadY = GasZone(patron.Gaz);
        manager.patronCar = patron;

        var boost = Push(patron.Brake, "氮气", Key.LeftShift, Key.GamepadRightShoulder, "Shift");
        // The brake button of the car set is its boost.
        boost.OnClick.AddListener(router.OnClickBrake);

        var handBrake = Push(AirplaneControls.Box(car, "HandBrake", BottomCentre, new Vector2(0f, 40f), new Vector2(150f, 80f)), "手刹", Key.Space, Key.GamepadSouth, "Space");
        handBrake.OnClick.AddListener(HandBrake);

        var engine = Push(AirplaneControls.Box(car, "Engine", TopLeft, new Vector2(24f, -24f), ButtonSize), "引擎", Key.E, Key.GamepadWest, "E");
        // The button reports both press and release. Only the press may act, or one push would
        // switch the engine twice and leave it as it was.
        engine.OnClick.AddListener(on => { if (on) SwitchEngine(); });

        var sirenRect = AirplaneControls.Box(car, "Siren", TopLeft, new Vector2(24f, -176f), ButtonSize);
        var sirenImage = AirplaneControls.Picture(sirenRect, ControlSprites.Rounded, AirplaneControls.Off, catchesPointer: true);
        AirplaneControls.Label(sirenRect, "警灯", 18f);
        var siren = sirenRect.GameObject.AddComponent<CtrlButton>();
        siren.OnClick.AddListener(on =>
        {
            // The colour and the emergency effects follow the same flag, so the button shows the
            // state it last asked for.
            sirenImage.Color = on ? AirplaneControls.Accent : AirplaneControls.Off;
            Emergency(on);
        });
        AirplaneControls.Bind(sirenRect.GameObject, Key.H, Key.None, "H");

        // Comes last because it needs the finished lights button and the picture that Push has
        // drawn on the hand brake.
        car.GameObject.AddComponent<CarControlsLook>().Init(siren, handBrake.GameObject.GetComponent<Image>()!);
    }

    /// <summary>
    /// Offsets from the bottom centre for the right-hand layout: steering on the left, gas at the
    /// far right and boost just inside it. The left-hand layout is derived from these, so move a
    /// zone here and both hands follow.
    /// </summary>
    private static readonly Vector2 RightTurn = new(-410f, 40f);
    private static readonly Vector2 RightGaz = new(520f, 40f);
    private static readonly Vector2 RightBoost = new(340f, 40f);

    /// <summary>
    /// Negating X is a true reflection only because the zones are anchored at the horizontal
    /// centre: (-410, 40) becomes (410, 40), while the height stays.
    /// </summary>
    private static Vector2 Mirror(Vector2 offset) => new(-offset.X, offset.Y);

    private static RectTransform Template(RectTransform parent, string name, Vector2 offset, Vector2 size)
        => AirplaneControls.Box(parent, name, BottomCentre, offset, size);

    private static CtrlPadCarX SteeringZone(RectTransform turn)
    {
        var pad = turn.GameObject.AddComponent<CtrlPadCarX>();
        // A thin upright bar marks zero steering, and the labels sit at a quarter and three
        // quarters of the width, 95 and 285 units into the 380.
        pad.ZeroArea = Zone(turn, new Vector2(3f, 130f), (new Vector2(0.25f, 0.5f), "◀ 左"), (new Vector2(0.75f, 0.5f), "右 ▶"), 24f, "A D / ← →");
        return pad;
    }

    private static CtrlPadCarY GasZone(RectTransform gaz)
    {
        var pad = gaz.GameObject.AddComponent<CtrlPadCarY>();
        // Here the bar lies flat, so the zone splits into gas above and brake below, with labels
        // at 225 and 75 units of the 300 height.
        pad.ZeroArea = Zone(gaz, new Vector2(130f, 3f), (new Vector2(0.5f, 0.75f), "▲ 油门"), (new Vector2(0.5f, 0.25f), "▼ 刹车"), 22f, "W S / ↑ ↓");
        return pad;
    }

    /// <summary>A touch zone split in two halves by its zero marker, each half labelled; returns the marker.</summary>
    private static RectTransform Zone(RectTransform zone, Vector2 markerSize, (Vector2 At, string Text) first, (Vector2 At, string Text) second, float textSize, string hint)
    {
        AirplaneControls.Picture(zone, ControlSprites.Rounded, AirplaneControls.Panel, catchesPointer: true);
        var zero = AirplaneControls.Box(zone, "ZeroArea", new Vector2(0.5f, 0.5f), Vector2.Zero, markerSize);
        AirplaneControls.Picture(zero, null, AirplaneControls.Light.WithAlpha(0.5f));
        foreach (var (at, text) in new[] { first, second })
        {
            var half = AirplaneControls.Box(zone, text, at, Vector2.Zero, new Vector2(150f, 60f));
            // Centres the label box on its anchor point. At a quarter of the steering zone, 95
            // units in, the 150-wide box then covers 20 to 170 and stays in its own half.
            half.Pivot = new Vector2(0.5f, 0.5f);
            AirplaneControls.Label(half, text, textSize);
        }
        AirplaneControls.Hint(zone.GameObject, hint);
        return zero;
    }

    /// <summary>
    /// Makes a hold button on an existing rectangle, with its picture, label and key. The caller
    /// adds the action to the returned button; the listener added here only colours it.
    /// </summary>
    private static CtrlButtonPush Push(RectTransform rect, string label, Key key, Key alternate, string hint)
    {
        var image = AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Off, catchesPointer: true);
        AirplaneControls.Label(rect, label, 20f);
        var button = rect.GameObject.AddComponent<CtrlButtonPush>();
        // The button lights while it is held.
        button.OnClick.AddListener(on => image.Color = on ? AirplaneControls.Accent : AirplaneControls.Off);
        AirplaneControls.Bind(rect.GameObject, key, alternate, hint);
        return button;
    }

    /// <summary>Held, the hand brake holds the car; let go in play, it releases (before play the parking brake stays on).</summary>
    private static void HandBrake(bool on)
    {
        var car = Config.MyPlayer;
        if (car == null) return;
        // The release is passed on only in play, so touching the button before play cannot free a
        // parked car.
        if (on) car.InputBreak(1f);
        else if (Config.Step == PlayStep.InPlay) car.InputBreak(0f);
    }

    private static void SwitchEngine()
    {
        var kit = Config.MyPlayer?.carController;
        if (kit == null) return;
        // An engine that is still starting counts as on, so a second press during the start asks
        // for a stop; only a fully stopped engine gets a start request.
        Config.MyPlayer!.InputStartEngine(!(kit.EngineRunning || kit.EngineStarting));
    }

    private static void Emergency(bool on)
    {
        var car = Config.MyPlayer;
        if (car == null) return;
        // The beacon and the siren are looked up separately, and either may be missing, so a car
        // with just one of them still answers the button.
        car.GetComponentInChildren<Gyrophare>(true)?.SetActive(on);
        var siren = car.GetComponentInChildren<Siren>(true);
        if (on) siren?.Play();
        else siren?.Stop();
    }

    /// <summary>
    /// Shows the lights button on emergency cars and lights the hand
    /// brake while it holds the car (the parking brake too).
    /// </summary>
    private sealed class CarControlsLook : Behaviour
    {
        private CtrlButton? siren;
        private Image? handBrake;
        /// <summary>
        /// The car that the emergency flag was worked out for. It starts null and the flag false,
        /// so with no car the lights button is hidden.
        /// </summary>
        private CarPhysics? shownCar;
        private bool emergency;

        public void Init(CtrlButton sirenButton, Image handBrakeImage)
        {
            handBrake = handBrakeImage;
            siren = sirenButton;
        }

        protected override void LateUpdate()
        {
            var car = Config.MyPlayer;
            // The search through the car's children runs only when the car changes, not every
            // frame. Emergency lights added to the same car later would go unnoticed.
            if (car != shownCar)
            {
                shownCar = car;
                emergency = car != null && car.GetComponentInChildren<Gyrophare>(true) != null;
            }
            // Touches the object only when its state differs from the flag.
            if (siren != null && siren.GameObject.ActiveSelf != emergency) siren.GameObject.SetActive(emergency);
            // Runs after the press listener of Push and overrides its colour, so the light tells
            // whether the brake is applied, not whether the button is held. With no car or no
            // controller it shows off.
            if (handBrake != null) handBrake.Color = car?.carController is { HandBrakeInput: > 0f } ? AirplaneControls.Accent : AirplaneControls.Off;
        }
    }
}
