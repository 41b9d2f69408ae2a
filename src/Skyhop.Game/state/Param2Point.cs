using System.Numerics;

namespace Skyhop.Game;

/// <summary>Distance and bearing from one point to another, as the map markers and guides read them.</summary>
public class Param2Point
{
    /// <summary>Heading from the first point to the second, relative to the initial angle, in -180..180 degrees.</summary>
    public float angleXZ;
    /// <summary>Elevation in degrees, positive when the second point is below the first.</summary>
    public float angleXY;
    public float distanceXZ;
    public float distanceY;
    public Vector3 vDiff;

    public void calculParam(Vector3 p1, Vector3 p2, float initAngle)
    {
        vDiff = p2 - p1;
        distanceXZ = MathF.Sqrt(vDiff.X * vDiff.X + vDiff.Z * vDiff.Z);
        distanceY = vDiff.Y;
        if (distanceXZ == 0f)
        {
            angleXZ = 0f;
            angleXY = 0f;
            return;
        }

        float bearing;
        // The clamp keeps rounding in tiny vectors from taking the cosine out of range.
        if (vDiff.X != 0f) bearing = MathF.Acos(Math.Clamp(vDiff.Z / distanceXZ, -1f, 1f)) * RadToDeg;
        else bearing = vDiff.Z <= 0f ? 180f : 0f;
        float heading = (vDiff.X < 0f ? 360f - bearing : bearing) - initAngle;
        angleXZ = Utils.Angle180(heading);
        angleXY = -MathF.Atan(vDiff.Y / distanceXZ) * RadToDeg;
    }

    private const float RadToDeg = 180f / MathF.PI;
}
