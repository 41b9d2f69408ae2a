/*
 * Builds in code the objects that the control tests drive: a camera, and one "Controls" object
 * carrying the settings, manager, router, player move and gyro, with canvases and widgets linked
 * to the manager. That object stays inactive until the links are set, and the caller then runs a
 * frame to let everything start. InertAircraft supplies a separate aircraft, which a test puts in
 * Config.MyAircraft to read back the inputs it receives.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

/// <summary>
/// The control object of a play scene with linear response curves (so that values pass unshaped), its
/// widgets and canvases, and the game camera.
/// </summary>
internal sealed class ControlRig
{
    public ControlManager Manager { get; }
    public InputClavier Router { get; }
    public PlayerMove Move { get; }
    public InputGyro Gyro { get; }
    public ControlSettings Settings { get; }
    public CameraMove Camera { get; }

    public ControlRig()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddComponent<Skyhop.Engine.Camera>();
        Camera = cameraObject.AddComponent<CameraMove>();

        var go = new GameObject("Controls");
        // Must come before the components are added: otherwise they would wake while the manager's
        // canvases and widgets are still null.
        go.SetActive(false);
        Settings = go.AddComponent<ControlSettings>();
        Settings.AIRPLANE_PITCH_INPUT = ResponseCurve.Linear(0f, 0f, 1f, 1f);
        Settings.AIRPLANE_ROLL_INPUT = ResponseCurve.Linear(0f, 0f, 1f, 1f);
        Settings.AIRPLANE_THRUST_INPUT = ResponseCurve.Linear(0f, 0f, 1f, 1f);
        Manager = go.AddComponent<ControlManager>();
        Router = go.AddComponent<InputClavier>();
        Move = go.AddComponent<PlayerMove>();
        Gyro = go.AddComponent<InputGyro>();

        // Has to exist before the three sets below, because Canvas parents each of them to it.
        Manager.CanvasAllControl = new GameObject("All controls");
        Manager.CanvasAirplaneControl = Canvas("Airplane controls");
        Manager.CanvasCarControl = Canvas("Car controls");
        Manager.CanvasCharacterControl = Canvas("Pilot controls");
        Manager.ctrlPitchRoll = Widget<CtrlPadXY>(Manager.CanvasAirplaneControl, "Pitch and roll");
        Manager.ctrlThrottle = Widget<CtrlThrottle>(Manager.CanvasAirplaneControl, "Throttle");
        Manager.ctrlGears = Widget<CtrlButton>(Manager.CanvasAirplaneControl, "Gear");
        Manager.myCtrlCamera = Widget<CtrlButtonCamera>(Manager.CanvasAirplaneControl, "View");
        Manager.ctrlJoystickChar = Widget<CtrlPadXY>(Manager.CanvasCharacterControl, "Walk");
        Manager.ctrlTurnCar = Widget<CtrlPadCarX>(Manager.CanvasCarControl, "Steer");
        Manager.ctrlGazCar = Widget<CtrlPadCarY>(Manager.CanvasCarControl, "Gas");
        Manager.ctrlCenterPad = Widget<CtrlCenterPad>(Manager.CanvasAllControl, "Look around");
        go.SetActive(true);
    }

    private GameObject Canvas(string name)
    {
        var canvas = new GameObject(name);
        canvas.Transform.SetParent(Manager.CanvasAllControl!.Transform);
        return canvas;
    }

    /// <summary>
    /// Sets no SliderArea or ZeroArea, so tests using this rig write a widget's position directly
    /// or send drag events to the look-around pad; WidgetTests covers the screen geometry.
    /// </summary>
    private static T Widget<T>(GameObject canvas, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform);
        return go.AddComponent<T>();
    }

    /// <summary>An airplane body that only receives inputs: it never wakes, so nothing else moves it.</summary>
    public static AircraftPhysics InertAircraft(bool engineOn = false)
    {
        var go = new GameObject("Inert airplane");
        go.SetActive(false);
        var aircraft = go.AddComponent<AircraftPhysics>();
        var engine = go.AddComponent<Engine>();
        engine.EngineOn = engineOn;
        // Linked by hand because nothing here wakes; PlayerMove's parking brake rule depends on
        // whether this engine is on.
        aircraft.MyEngine = engine;
        return aircraft;
    }
}
