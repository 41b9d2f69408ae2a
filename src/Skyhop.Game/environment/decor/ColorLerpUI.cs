using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The colour pulse of <see cref="ColorLerp"/> on an interface image.</summary>
public class ColorLerpUI : Behaviour
{
    public Color col1 = Color.White;
    public Color col2 = Color.Red;
    public float Hz = 1f;
    public float Count;

    protected override void Update()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        float k = ColorPulse.Step(ref Count, Hz, Time.DeltaTime);
        image.Color = Color.Lerp(col1, col2, k);
    }
}
