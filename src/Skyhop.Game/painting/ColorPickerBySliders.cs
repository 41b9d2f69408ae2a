using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Composes a colour from three sliders, one per channel, every frame.</summary>
public sealed class ColorPickerBySliders : Behaviour
{
    public Color color;
    public Slider? redSlider;
    public Slider? greenSlider;
    public Slider? blueSlider;

    protected override void Update()
    {
        if (redSlider == null || greenSlider == null || blueSlider == null) return;
        color = new Color(redSlider.Value, greenSlider.Value, blueSlider.Value, 1f);
    }
}
