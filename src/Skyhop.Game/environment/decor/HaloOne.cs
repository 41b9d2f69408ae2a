using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// One halo of a runway light: its "Halo" look over normalised time 0..1 (near to far) is a glow that grows
/// and dims with the distance, so that the light reads from afar without blinding close by.
/// </summary>
public class HaloOne : Behaviour
{
    public const string HaloState = "Halo";

    /// <summary>The glow's screen size and brightness at normalised time 0 and at 1.</summary>
    public float NearSize = 0.006f, FarSize = 0.012f;
    public float NearBrightness = 1f, FarBrightness = 0.8f;

    private LensFlare? flare;

    protected override void Awake() => flare = GetComponent<LensFlare>();

    /// <summary>Shows the halo's look at a normalised time.</summary>
    public void Show(float normalizedTime)
    {
        if (flare == null) return;
        float t = Maths.Clamp01(normalizedTime);
        flare.ScreenSize = Maths.Lerp(NearSize, FarSize, t);
        flare.Brightness = Maths.Lerp(NearBrightness, FarBrightness, t);
    }
}
