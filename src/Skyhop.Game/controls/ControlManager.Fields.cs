using Skyhop.Engine;

namespace Skyhop.Game;

public partial class ControlManager
{
    /// <summary>Holds every on-screen control; shown by <see cref="ActiveControl"/>.</summary>
    public GameObject? CanvasAllControl;
    public GameObject? CanvasAirplaneControl;
    public GameObject? CanvasCharacterControl;
    public GameObject? CanvasCarControl;

    public CtrlCenterPad? ctrlCenterPad;
    public CtrlThrottle? ctrlThrottle;
    public CtrlPadXY? ctrlPitchRoll;
    public CtrlButton? ctrlGears;
    public CtrlButtonCamera? myCtrlCamera;
    // The cockpit tools of the airplane's control set.
    public ToolEngine? myEngineTool;
    public ToolLights? myLightsTool;
    public ToolRadio? myRadio;
    public ToolDoors? myDoor;
    public ToolSeatbelt? mySeatbelt;
    public ToolSpeed? myToolspeed;
    public CtrlPadXY? ctrlJoystickChar;
    public CtrlPadCarX? ctrlTurnCar;
    public CtrlPadCarY? ctrlGazCar;
    public CarUIPatron? patronCar;

    // Hint overlays shown by the airplane and by the tutorial missions.
    public GameObject? TutoStart;
    public GameObject? TutoGaz;
    public GameObject? TutoGazLand;
    public GameObject? TutoPad;
    public GameObject? TutoBrake;
    public GameObject? TutoGPS;
    public GameObject? TutoGears;

    /// <summary>The input router on the same object, found at start.</summary>
    public InputClavier? inClavier;

    /// <summary>Seconds after leaving a car before the pilot's controls show.</summary>
    public const float ShowAfterCar = 1.9f;

    /// <summary>Seconds after leaving anything else before the pilot's controls show.</summary>
    public const float ShowAfterOther = 0.3f;
}
