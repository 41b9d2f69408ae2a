/*
 * Passes scene-wide sky, ambient, fog, star, cloud and sun values through to the SceneLighting
 * owned by the current runtime's RenderWorld. Nothing is stored or checked here, so two runtimes
 * keep separate values.
 */
namespace Skyhop.Engine;

/// <summary>The current runtime's sky, ambient, fog and sun (the weather changes these).</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up anew on every access, because a kept reference would go on changing the old
    /// runtime's lighting after Runtime.Current moved to another.
    /// </summary>
    private static SceneLighting Lighting => RenderWorld.Current.Lighting;

    public static Color SkyZenithColor { get => Lighting.SkyZenithColor; set => Lighting.SkyZenithColor = value; }
    public static Color SkyHorizonColor { get => Lighting.SkyHorizonColor; set => Lighting.SkyHorizonColor = value; }
    public static Color SkyGroundColor { get => Lighting.SkyGroundColor; set => Lighting.SkyGroundColor = value; }
    public static Color AmbientSkyColor { get => Lighting.AmbientSkyColor; set => Lighting.AmbientSkyColor = value; }
    public static Color AmbientGroundColor { get => Lighting.AmbientGroundColor; set => Lighting.AmbientGroundColor = value; }
    public static float AmbientIntensity { get => Lighting.AmbientIntensity; set => Lighting.AmbientIntensity = value; }
    public static bool Fog { get => Lighting.Fog; set => Lighting.Fog = value; }
    public static Color FogColor { get => Lighting.FogColor; set => Lighting.FogColor = value; }
    public static float FogDensity { get => Lighting.FogDensity; set => Lighting.FogDensity = value; }
    public static float StarBrightness { get => Lighting.StarBrightness; set => Lighting.StarBrightness = value; }
    public static float CloudCover { get => Lighting.CloudCover; set => Lighting.CloudCover = value; }
    public static Color CloudColor { get => Lighting.CloudColor; set => Lighting.CloudColor = value; }
    /// <summary>
    /// Null is allowed: RenderWorld's ActiveSun and SunDirection use this light only while it is
    /// active and enabled, and otherwise take the first registered directional light.
    /// </summary>
    public static Light? Sun { get => Lighting.Sun; set => Lighting.Sun = value; }
}
