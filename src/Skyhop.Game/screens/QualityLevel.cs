namespace Skyhop.Game;

/// <summary>The quality level as the pause dialog's slider and label show it.</summary>
public static class QualityLevel
{
    /// <summary>Below this slider value the level is low; above <see cref="HighFrom"/> it is high.</summary>
    public const float LowBelow = 1f / 3f, HighFrom = 2f / 3f;

    public static int FromSlider(float value) => value < LowBelow ? -1 : value > HighFrom ? 1 : 0;

    /// <summary>The slider position of a level: 0, 0.5 or 1.</summary>
    public static float SliderValue(int quality) => quality < 0 ? 0f : quality > 0 ? 1f : 0.5f;

    public static (float Slider, string Label) Shown(int quality) => (SliderValue(quality), quality < 0 ? "画质：低" : quality > 0 ? "画质：高" : "画质：中");
}
