using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Maps the control values of the input router onto the body the player controls. Movement reaches the body
/// only while playing; the first non-zero value after a start or restart only starts the play.
/// </summary>
public class PlayerMove : Behaviour, ILookAround
{
    /// <summary>The game camera, found at start.</summary>
    public CameraMove? myCameraMove;
    /// <summary>The car's boost is held.</summary>
    public bool isUsingNos;

    public void StartMe()
    {
        myCameraMove = Config.MyCamera;
        Car?.InputBreak(1f);
    }

    private static ICarInput? Car => Config.MyPlayer as ICarInput;

    private static ICharacterInput? Pilot => Config.MyCharacter as ICharacterInput;

    private static ControlSettings? Settings => Config.MyControlSetting;

    /// <summary>
    /// True when a value should reach the body: in play. A non-zero value while the scene waits for the
    /// first input starts the play instead and is dropped.
    /// </summary>
    private static bool InPlay(float force)
    {
        if (Config.Step == PlayStep.InPlay) return true;
        if (Config.Step == PlayStep.Ready && force != 0f) Config.Step = PlayStep.InPlay;
        return false;
    }

    public void CAR_Forward(float force)
    {
        if (Config.Step == PlayStep.InPlay)
        {
            Car?.InputMotor(CarMotor(force, isUsingNos));
        }
        else if (Config.Step == PlayStep.Ready && force != 0f)
        {
            Config.Step = PlayStep.InPlay;
            Car?.InputBreak(0f);
        }
    }

    /// <summary>The car's motor input: full one way or the other unless the throttle is (approximately) at rest.</summary>
    public static float CarMotor(float force, bool nos)
    {
        if (Maths.Approximately(force, 0f) && !nos) return 0f;
        return force < 0f ? -1f : 1f;
    }

    public void CAR_Turn(float force)
    {
        // Steering alone never starts the play.
        if (Config.Step != PlayStep.InPlay) return;
        Car?.InputSteer(CarSteer(force));
    }

    public static float CarSteer(float force)
    {
        if (Config.PadMode == 1) return force * 0.7f;
        var curve = Settings?.TURN_CURVE_TILT;
        return curve == null ? force : ControlSettings.Signed(curve, force);
    }

    /// <summary>The car's boost, held on the brake button.</summary>
    public void CAR_Breaks(bool nos)
    {
        if (nos == isUsingNos) return;
        if (Config.Step == PlayStep.Ready)
        {
            if (!nos) return;
            Config.Step = PlayStep.InPlay;
        }
        else if (Config.Step != PlayStep.InPlay)
        {
            return;
        }
        isUsingNos = nos;
        var car = Car;
        if (car == null) return;
        car.InputNos(nos);
        if (nos) car.InputMotor(1f);
    }

    public void AIRPLANE_Pitch(float force)
    {
        if (!InPlay(force)) return;
        var aircraft = Config.MyAircraft;
        if (aircraft == null) return;
        // The pitch is shaped as it comes: the router has clamped it already.
        aircraft.Pitch = Shape(Settings?.AIRPLANE_PITCH_INPUT, force);
    }

    public void AIRPLANE_Roll(float force)
    {
        if (!InPlay(force)) return;
        var aircraft = Config.MyAircraft;
        if (aircraft == null) return;
        aircraft.Roll = Shape(Settings?.AIRPLANE_ROLL_INPUT, Maths.Clamp(force, -1f, 1f));
    }

    public void AIRPLANE_Thrust(float force)
    {
        if (!InPlay(force)) return;
        var aircraft = Config.MyAircraft;
        if (aircraft == null) return;
        aircraft.Thrust = ThrustValue(Settings?.AIRPLANE_THRUST_INPUT, force);
        // Opening the throttle with the engine running lets go of the parking brake.
        if (MathF.Abs(force) > 0.01f && aircraft.MyEngine != null && aircraft.MyEngine.EngineOn)
            aircraft.AutoHandBrake = false;
    }

    /// <summary>Forward throttle is shaped by the curve; reverse passes unchanged.</summary>
    public static float ThrustValue(ResponseCurve? curve, float force)
        => force >= 0f && curve != null ? curve.Evaluate(force) : force;

    private static float Shape(ResponseCurve? curve, float force) => curve == null ? force : ControlSettings.Signed(curve, force);

    public void AIRPLANE_Gears(bool status) => Config.MyAircraft?.GearOnOff(status);

    public void AIRPLANE_Breaks(bool status)
    {
        Config.MyAircraft?.BreaksOnOff(status);
        if (status) Config.MyControl?.ctrlThrottle?.Reset();
    }

    public void AIRPLANE_Engine() => Config.MyAircraft?.MyEngine?.OnClickStartEngine(true);

    public void CHAR_Forward(float force)
    {
        if (!InPlay(force)) return;
        var pilot = Pilot;
        if (pilot != null) pilot.inputAxeY = force;
    }

    public void CHAR_Turn(float force)
    {
        if (!InPlay(force)) return;
        Pilot?.InputPadX(force);
    }

    public void CharacterRagdoll() => Pilot?.InputKill(1f);

    public void ResetView(bool b) => LookAround.ResetView(myCameraMove, b);

    public void RotateView(float x, float y) => LookAround.RotateView(myCameraMove, x, y);
}
