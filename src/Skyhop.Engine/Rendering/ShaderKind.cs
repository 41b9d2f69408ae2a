namespace Skyhop.Engine;

/// <summary>How a material is shaded and blended.</summary>
public enum ShaderKind
{
    /// <summary>Sun, ambient from sky and ground, point and spot lights, fog.</summary>
    Lit,

    /// <summary>Colour and texture only, still fogged.</summary>
    Unlit,

    /// <summary>Lit, alpha-blended, drawn after the opaque pass from back to front.</summary>
    Transparent,

    /// <summary>Added to what is behind it (glows, flames, lights); never writes depth.</summary>
    Additive,

    /// <summary>Lit, animated ripples on the surface colour, light transparency.</summary>
    Water,
}
