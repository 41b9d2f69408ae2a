using System.Numerics;

namespace Skyhop.Engine;

/// <summary>The sky, ambient light, fog and sun of the running scenes; read through <see cref="RenderSettings"/>.</summary>
public sealed class SceneLighting
{
    public Color SkyZenithColor { get; set; } = new(0.24f, 0.45f, 0.78f);
    public Color SkyHorizonColor { get; set; } = new(0.70f, 0.82f, 0.93f);
    public Color SkyGroundColor { get; set; } = new(0.42f, 0.44f, 0.40f);

    public Color AmbientSkyColor { get; set; } = new(0.50f, 0.58f, 0.70f);
    public Color AmbientGroundColor { get; set; } = new(0.28f, 0.26f, 0.22f);
    public float AmbientIntensity { get; set; } = 1f;

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.70f, 0.80f, 0.90f);

    /// <summary>Exponential fog: a surface d metres away keeps exp(-density x d) of its own colour.</summary>
    public float FogDensity { get; set; } = 0.0004f;

    /// <summary>The directional light that is the sun; without one, light comes from <see cref="DefaultSunDirection"/>.</summary>
    public Light? Sun { get; set; }

    /// <summary>How bright the stars of the night sky are, 0 (none) to 1.</summary>
    public float StarBrightness { get; set; }

    /// <summary>The share of the sky dome under the cloud layer (0 clear, 1 overcast) and the clouds' lit colour.</summary>
    public float CloudCover { get; set; }

    public Color CloudColor { get; set; } = Color.White;

    public static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
}
