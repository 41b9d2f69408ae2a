using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The colour pulse of <see cref="ColorLerp"/> on a glow's brightness: blinking obstacle and beacon lights.</summary>
public class FlareLerp : Behaviour
{
    public float col1;
    public float col2 = 1f;
    public float Hz = 1f;
    public float Count;
    public LensFlare? flare;

    protected override void Awake() => flare ??= GetComponent<LensFlare>();

    protected override void Update()
    {
        if (flare == null) return;
        float k = ColorPulse.Step(ref Count, Hz, Time.DeltaTime);
        flare.Brightness = col1 + (col2 - col1) * k;
    }
}
