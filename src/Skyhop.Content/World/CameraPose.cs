using System.Globalization;
using System.Numerics;

namespace Skyhop.Content;

/// <summary>Where a camera stands and looks: a compass heading and a pitch down (degrees).</summary>
public readonly record struct CameraPose(Vector3 Position, float Yaw, float Pitch)
{
    /// <summary>Reads "x,y,z,yaw,pitch"; null with a reason when the text is not five numbers.</summary>
    public static CameraPose? Parse(string text, out string? error)
    {
        string[] parts = text.Split(',');
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
            {
                error = $"\"{parts[i]}\" is not a number";
                return null;
            }
        if (values.Length != 5)
        {
            error = $"expected five numbers x,y,z,yaw,pitch, got {values.Length}";
            return null;
        }
        error = null;
        return new CameraPose(new Vector3(values[0], values[1], values[2]), values[3], Math.Clamp(values[4], -89f, 89f));
    }
}
