using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The input router: each frame it adds the keyboard and controller axes to the on-screen widgets (or, for
/// the airplane in tilt mode, takes the device tilt), clamps the sums and hands them to the input mapping,
/// and turns the look-around drag into camera rotation.
/// </summary>
public class InputClavier : Behaviour
{
    public PlayerMove? playerMove;
    /// <summary>The last look-around position in pixels; 0 until the first touch.</summary>
    public float previousX;
    public float previousY;
    /// <summary>Degrees of camera rotation per pixel of drag.</summary>
    public float TOUCH_SCALE_FACTOR = 0.2f;
    public InputGyro? inGyro;
    public CtrlCenterPad? ctrlCenterPad;
    public CtrlThrottle? ctrlThrottle;
    public CtrlPadXY? ctrlPitchRoll;
    public CtrlPadXY? ctrlJoystickChar;
    public CtrlPadCarX? ctrlTurnCar;
    public CtrlPadCarY? ctrlGazCar;

    public void StartMe()
    {
        playerMove = GameObject.GetComponent<PlayerMove>();
        playerMove?.StartMe();
        inGyro = GameObject.GetComponent<InputGyro>();
        var control = Config.MyControl;
        if (control == null) return;
        ctrlCenterPad = control.ctrlCenterPad;
        ctrlThrottle = control.ctrlThrottle;
        ctrlPitchRoll = control.ctrlPitchRoll;
        ctrlJoystickChar = control.ctrlJoystickChar;
        ctrlTurnCar = control.ctrlTurnCar;
        ctrlGazCar = control.ctrlGazCar;
    }

    public void UpdateMe()
    {
        var move = playerMove;
        if (move == null) return;
        switch (Config.PlayerControl)
        {
            case Config.PlayerControlEnum.Car:
                move.CAR_Forward(Clamp(Input.GetAxis("Vertical") + (ctrlGazCar?.position ?? 0f)));
                move.CAR_Turn(Clamp(Input.GetAxis("Horizontal") + (ctrlTurnCar?.position ?? 0f)));
                break;
            case Config.PlayerControlEnum.Character:
                move.CHAR_Forward(Clamp(Input.GetAxis("Vertical") + (ctrlJoystickChar?.position.Y ?? 0f)));
                move.CHAR_Turn(Clamp(Input.GetAxis("Horizontal") + (ctrlJoystickChar?.position.X ?? 0f)));
                break;
            case Config.PlayerControlEnum.Airplane:
                UpdateAirplane(move);
                break;
        }
        UpdateLookAround(move);
    }

    private void UpdateAirplane(PlayerMove move)
    {
        float thrust = Clamp(Input.GetAxis("Thrust") + (ctrlThrottle?.positionY ?? 0f));
        float pitch = 0f, roll = 0f;
        if (Config.PadMode == 1)
        {
            roll = Clamp(Input.GetAxis("Horizontal") + (ctrlPitchRoll?.position.X ?? 0f));
            pitch = Clamp(Input.GetAxis("Vertical") + (ctrlPitchRoll?.position.Y ?? 0f));
        }
        else if (Config.PadMode == 0 && inGyro != null)
        {
            inGyro.UpdateMe();
            // The reader names the device's own axes, held in landscape.
            pitch = inGyro.roll;
            roll = inGyro.pitch;
        }
        move.AIRPLANE_Pitch(pitch);
        move.AIRPLANE_Roll(roll);
        move.AIRPLANE_Thrust(thrust);
    }

    private void UpdateLookAround(PlayerMove move) => LookAround.Step(ctrlCenterPad, move, ref previousX, ref previousY, TOUCH_SCALE_FACTOR);

    public void OnClickBrake(bool on)
    {
        if (playerMove == null) return;
        if (Config.PlayerControl == Config.PlayerControlEnum.Airplane) playerMove.AIRPLANE_Breaks(on);
        else if (Config.PlayerControl == Config.PlayerControlEnum.Car) playerMove.CAR_Breaks(on);
    }

    public void OnClickGears(bool on)
    {
        if (Config.PlayerControl == Config.PlayerControlEnum.Airplane) playerMove?.AIRPLANE_Gears(on);
    }

    private static float Clamp(float value) => Maths.Clamp(value, -1f, 1f);
}
