using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The device's tilt as airplane attitude input. Sideways tilt (<see cref="pitch"/>) drives the roll,
/// forward and back tilt from the calibrated neutral (<see cref="roll"/>) drives the pitch.
/// </summary>
public class InputGyro : Behaviour
{
    /// <summary>The calibrated neutral of <see cref="rollReal"/>, in degrees.</summary>
    public float defaultRoll;
    /// <summary>Output in -1..1 from the sideways tilt.</summary>
    public float pitch;
    /// <summary>Output in -1..1 from the forward and back tilt, inverted.</summary>
    public float roll;
    public float pitchReal;
    public float rollReal;
    /// <summary>Sideways tilt, in degrees, that gives full output.</summary>
    public float maxPitch = 35f;
    /// <summary>Forward and back tilt from the neutral, in degrees, that gives full output.</summary>
    public float maxRoll = 20f;

    public void StartMe()
    {
    }

    public void UpdateMe()
    {
        getNormalizeGyroValue();
        float d = rollReal - defaultRoll;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        pitch = Maths.Clamp(pitchReal, -maxPitch, maxPitch) / maxPitch;
        roll = -Maths.Clamp(d, -maxRoll, maxRoll) / maxRoll;
    }

    /// <summary>Makes the attitude the device is held in now the level one.</summary>
    public void ResetRoll()
    {
        UpdateMe();
        defaultRoll = rollReal;
    }

    /// <summary>Reads the accelerometer (in g) into the raw tilts, in degrees.</summary>
    public void getNormalizeGyroValue()
    {
        var g = Input.Acceleration;
        pitchReal = 90f * g.X;
        float a = 90f * g.Y;
        rollReal = -a;
        // With the screen facing down the forward reading continues past the vertical instead of turning back.
        if (90f * g.Z > 0f)
        {
            if (a < 0f) rollReal = a + 180f;
            else if (a > 0f) rollReal = a - 180f;
        }
    }
}
