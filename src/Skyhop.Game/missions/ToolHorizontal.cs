using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The artificial horizon: the sky-and-ground picture turns against the airplane's bank and slides along its
/// own up direction with the pitch, so that a nose-down attitude shows more ground.
/// </summary>
public class ToolHorizontal : Behaviour
{
    public float pitch;
    public float tilt;
    /// <summary>Picture offset per degree of pitch, in canvas units.</summary>
    public float pitchToYRatio = 1f;
    public RectTransform? rectCompass;

    protected override void Update()
    {
        var aircraft = Config.MyAircraft;
        if (aircraft == null || rectCompass == null) return;
        var euler = aircraft.Transform.EulerAngles;
        tilt = Utils.Angle180(euler.Z);
        pitch = Utils.Angle180(euler.X);
        // The world turns the other way round the pilot: a bank to the left tilts the horizon clockwise.
        float turn = -tilt;
        rectCompass.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        float r = turn * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(r), MathF.Cos(r));
        rectCompass.AnchoredPosition = up * (pitch * pitchToYRatio);
    }
}
