namespace Skyhop.Engine;

/// <summary>One slice of a camera's depth, drawn with its own near and far plane.</summary>
public readonly record struct DepthRange(float Near, float Far);

/// <summary>
/// A camera whose far plane is thousands of times its near plane (0.25 m in a cockpit, 6 km to the horizon)
/// cannot keep near and far surfaces apart in one depth buffer. Its depth is cut into slices of equal
/// far-to-near ratio, drawn from the farthest to the nearest with the depth cleared in between; each slice
/// then has the precision of a short view. Plain depth keeps early depth rejection, which a depth computed
/// per pixel would turn off.
/// </summary>
public static class DepthRanges
{
    /// <summary>
    /// The largest far-to-near ratio one slice spans: 24-bit depth then separates 1 part in 6 700 at its far end
    /// (0.9 m at 6 km, where fog has taken most of the picture). A chase view (3 m to 6 km) fits in one slice,
    /// so nothing is drawn twice; a cockpit (0.5 m) takes two.
    /// </summary>
    public const float MaxRatio = 2500f;

    public const int MaxSlices = 4;

    /// <summary>Fills <paramref name="into"/> with the slices from far to near and returns how many there are.</summary>
    public static int Split(float near, float far, Span<DepthRange> into)
    {
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near * 1.0001f);
        float ratio = far / near;
        int count = Math.Clamp((int)MathF.Ceiling(MathF.Log(ratio) / MathF.Log(MaxRatio) - 1e-4f), 1, Math.Min(MaxSlices, into.Length));
        float step = MathF.Pow(ratio, 1f / count);
        float sliceFar = far;
        for (int i = 0; i < count; i++)
        {
            float sliceNear = i == count - 1 ? near : sliceFar / step;
            into[i] = new DepthRange(sliceNear, sliceFar);
            sliceFar = sliceNear;
        }
        return count;
    }
}
