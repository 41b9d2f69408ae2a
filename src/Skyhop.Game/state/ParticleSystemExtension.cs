using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Shortcuts for the particle settings the game changes at run time.</summary>
public static class ParticleSystemExtension
{
    /// <summary>The upper constant of the emission rate over time.</summary>
    public static float GetEmissionRate(this ParticleSystem particles) => particles.Emission.RateOverTimeMax;

    /// <summary>Makes the emission rate the constant <paramref name="rate"/>.</summary>
    public static void SetEmissionRate(this ParticleSystem particles, float rate)
    {
        // Both ends move, or a lower end left above the new rate would keep emitting after a fade to 0.
        particles.Emission.RateOverTimeMin = rate;
        particles.Emission.RateOverTimeMax = rate;
    }

    public static void EnableEmission(this ParticleSystem particles, bool on) => particles.Emission.Enabled = on;

    public static bool IsEmissioning(this ParticleSystem particles) => particles.Emission.Enabled;

    /// <summary>Start colour picked at random between the two colours.</summary>
    public static void StartColor(this ParticleSystem particles, Color c1, Color c2)
    {
        particles.Main.StartColorMin = c1;
        particles.Main.StartColorMax = c2;
    }

    /// <summary>Start size picked at random between <paramref name="s1"/> and <paramref name="s2"/>; the emission mesh scaled by <paramref name="s3"/>.</summary>
    public static void StartSize(this ParticleSystem particles, float s1, float s2, float s3)
    {
        particles.Main.StartSizeMin = s1;
        particles.Main.StartSizeMax = s2;
        particles.Shape.MeshScale = s3;
    }

    public static void StartLifetime(this ParticleSystem particles, float time) => particles.Main.StartLifetime = time;

    /// <summary>Particles are born on the surface of <paramref name="m"/>.</summary>
    public static void StartShape(this ParticleSystem particles, Mesh m) => particles.Shape.Mesh = m;
}
