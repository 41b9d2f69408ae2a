using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The helicopter's input router: each frame it adds the keyboard and controller axes to its two on-screen
/// pads, clamps the sums and hands them to the helicopter's input mapping, and turns the look-around drag
/// into camera rotation. Altitude on its own keys and the "Thrust" axis, forward and turn on "Vertical" and
/// "Horizontal" (or the device tilt in tilt mode), strafe on its own keys.
/// </summary>
public class CopterInput : Behaviour
{
    public PlayerMoveCopter2? copter;
    /// <summary>x strafe, y altitude.</summary>
    public CtrlPadXY? ctrlAltitudeStrafe;
    /// <summary>x turn, y forward.</summary>
    public CtrlPadXY? ctrlForwardTurn;
    public CtrlCenterPad? ctrlCenterPad;
    public Key[] StrafeLeftKeys = [Key.Q];
    public Key[] StrafeRightKeys = [Key.E];
    /// <summary>Climb and descend: the keys of its own, as the play scene's "Thrust" axis keeps the controller's triggers only.</summary>
    public Key[] AltitudeUpKeys = [Key.LeftShift, Key.PageUp];
    public Key[] AltitudeDownKeys = [Key.LeftControl, Key.PageDown];
    /// <summary>Degrees of camera rotation per pixel of drag.</summary>
    public float TOUCH_SCALE_FACTOR = 0.2f;

    private float previousX, previousY;

    protected override void Update()
    {
        var move = copter;
        if (move == null) return;
        float strafeKeys = (AnyHeld(StrafeRightKeys) ? 1f : 0f) - (AnyHeld(StrafeLeftKeys) ? 1f : 0f);
        float altitudeKeys = (AnyHeld(AltitudeUpKeys) ? 1f : 0f) - (AnyHeld(AltitudeDownKeys) ? 1f : 0f);
        // The axis may carry the same keys: their sum is clamped like every other.
        move.Altitude(Clamp(Input.GetAxis("Thrust") + altitudeKeys + (ctrlAltitudeStrafe?.position.Y ?? 0f)));
        move.Strafe(Clamp(strafeKeys + (ctrlAltitudeStrafe?.position.X ?? 0f)));
        var (forward, turn) = Attitude();
        move.Forward(forward);
        move.Turn(turn);
        LookAround.Step(ctrlCenterPad, move, ref previousX, ref previousY, TOUCH_SCALE_FACTOR);
    }

    /// <summary>
    /// Forward and turn: from the keyboard and the pad, or in tilt mode from the device tilt alone, read as the
    /// airplane reads its pitch and roll. Other pad modes give none.
    /// </summary>
    private (float Forward, float Turn) Attitude()
    {
        ctrlForwardTurn?.GameObject.SetActive(Config.PadMode != 0);
        if (Config.PadMode == 1)
            return (Clamp(Input.GetAxis("Vertical") + (ctrlForwardTurn?.position.Y ?? 0f)), Clamp(Input.GetAxis("Horizontal") + (ctrlForwardTurn?.position.X ?? 0f)));
        var tilt = Config.MyControl?.inClavier?.inGyro;
        if (Config.PadMode != 0 || tilt == null) return (0f, 0f);
        tilt.UpdateMe();
        return (Clamp(tilt.roll), Clamp(tilt.pitch));
    }

    private static bool AnyHeld(Key[] keys)
    {
        foreach (var key in keys)
            if (Input.GetKey(key)) return true;
        return false;
    }

    private static float Clamp(float value) => Maths.Clamp(value, -1f, 1f);
}
