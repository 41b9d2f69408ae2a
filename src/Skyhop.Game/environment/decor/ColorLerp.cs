using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Pulses its renderer's colour from <see cref="col1"/> to <see cref="col2"/> and back.</summary>
public class ColorLerp : Behaviour
{
    public Color col1 = Color.White;
    public Color col2 = Color.Red;
    public float Hz = 1f;
    public float Count;

    protected override void Update()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer == null) return;
        float k = ColorPulse.Step(ref Count, Hz, Time.DeltaTime);
        renderer.Color = Color.Lerp(col1, col2, k);
    }
}
