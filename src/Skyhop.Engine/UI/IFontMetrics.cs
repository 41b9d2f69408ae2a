namespace Skyhop.Engine;

/// <summary>Glyph measures of the interface font at a pixel size, so that text layout runs without a window.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after the glyph, in pixels.</summary>
    float Advance(int codepoint, float size);

    /// <summary>The distance between baselines of single-spaced lines, in pixels.</summary>
    float LineHeight(float size);

    /// <summary>From the top of a line to its baseline, in pixels.</summary>
    float Ascent(float size);
}

/// <summary>The metrics text layout uses: the desktop font once it is loaded, an approximation before that.</summary>
public static class FontMetrics
{
    public static IFontMetrics Current { get; set; } = ApproximateFontMetrics.Instance;
}

/// <summary>Proportions close to a CJK sans font: full-width ideographs, Latin about half as wide.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    public float Advance(int codepoint, float size)
    {
        if (TextLayout.IsWide(codepoint)) return size;
        if (codepoint == ' ') return size * 0.25f;
        return size * 0.55f;
    }

    public float LineHeight(float size) => size * 1.2f;

    public float Ascent(float size) => size * 0.95f;
}
