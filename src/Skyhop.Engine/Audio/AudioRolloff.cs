namespace Skyhop.Engine;

/// <summary>How a placed sound gets quieter with distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Natural inverse-distance fall-off: full inside the minimum distance, halved at twice it, held from the maximum distance on.</summary>
    Logarithmic,

    /// <summary>Straight fade from full at the minimum distance to silent at the maximum distance.</summary>
    Linear,
}

internal static class AudioRolloffCurve
{
    public static float Gain(AudioRolloff rolloff, float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        if (rolloff == AudioRolloff.Linear)
            return maxDistance <= minDistance ? 0f : Maths.Clamp01(1f - (distance - minDistance) / (maxDistance - minDistance));
        return minDistance / MathF.Min(distance, MathF.Max(maxDistance, minDistance));
    }
}
