using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Moves a slider with two held keys, across its whole range in two seconds.</summary>
public sealed class SliderKeys : Behaviour
{
    public const float SecondsAcross = 2f;

    public Slider? Slider { get; set; }
    public Key Less { get; set; }
    public Key More { get; set; }

    protected override void Update()
    {
        if (Slider == null) return;
        float direction = (Input.GetKey(More) ? 1f : 0f) - (Input.GetKey(Less) ? 1f : 0f);
        if (direction != 0f) Slider.Value += direction * (Slider.MaxValue - Slider.MinValue) / SecondsAcross * Time.UnscaledDeltaTime;
    }
}
