using System.Numerics;

namespace Skyhop.Engine;

public enum SimulationSpace { Local, World }

/// <summary>How many particles a system emits: a rate over time between two constants, switchable.</summary>
[Serializable]
public sealed class EmissionModule
{
    public bool Enabled { get; set; } = true;
    public float RateOverTimeMin { get; set; }
    public float RateOverTimeMax { get; set; } = 10f;
}

/// <summary>The values a particle is born with.</summary>
[Serializable]
public sealed class ParticleStartValues
{
    public Color StartColorMin { get; set; } = Color.White;
    public Color StartColorMax { get; set; } = Color.White;
    public float StartSizeMin { get; set; } = 1f;
    public float StartSizeMax { get; set; } = 1f;
    public float StartLifetime { get; set; } = 5f;
    public float StartSpeedMin { get; set; } = 5f;
    public float StartSpeedMax { get; set; } = 5f;
    public int MaxParticles { get; set; } = 1000;
    public bool Looping { get; set; } = true;
    public float GravityModifier { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;
}

/// <summary>Where particles are born: a cone by default, or the surface of a mesh scaled by <see cref="MeshScale"/>.</summary>
[Serializable]
public sealed class ParticleShape
{
    public Mesh? Mesh { get; set; }
    public float MeshScale { get; set; } = 1f;
    public float ConeAngle { get; set; } = 25f;
    public float Radius { get; set; } = 1f;
}

/// <summary>
/// A particle emitter's settings and play state. The engine's particle simulation steps it; the
/// backend draws its particles as camera-facing quads.
/// </summary>
public class ParticleSystem : Behaviour
{
    public EmissionModule Emission { get; set; } = new();
    public ParticleStartValues Main { get; set; } = new();
    public ParticleShape Shape { get; set; } = new();
    public bool PlayOnAwake { get; set; } = true;
    public bool IsPlaying { get; private set; }

    /// <summary>Particles waiting to be born at once, asked for by <see cref="Emit"/>.</summary>
    public int PendingBurst { get; internal set; }

    /// <summary>Set by <see cref="Clear"/>; the simulation drops its live particles and resets it.</summary>
    public bool ClearRequested { get; internal set; }

    public Vector3 Velocity { get; set; }

    protected internal override void Awake()
    {
        if (PlayOnAwake) IsPlaying = true;
    }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public void Clear() => ClearRequested = true;

    public void Emit(int count) => PendingBurst += Math.Max(0, count);
}
