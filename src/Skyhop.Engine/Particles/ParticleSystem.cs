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

    public List<ParticleBurst> Bursts { get; set; } = new();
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

    /// <summary>The length of one emission cycle in seconds; a system that does not loop emits for one cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Colour and alpha multiplied in over a particle's life, from birth to death.</summary>
    public Color EndColorFactor { get; set; } = Color.White;

    /// <summary>Size multiplied in over a particle's life, from birth (1) to death.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    /// <summary>Seconds of travel each particle is drawn stretched over (a streak along its velocity); 0 draws round ones.</summary>
    public float StretchWithVelocity { get; set; }
    public float StartSpeedMin { get; set; } = 5f;
    public float StartSpeedMax { get; set; } = 5f;
    public int MaxParticles { get; set; } = 1000;
    public bool Looping { get; set; } = true;
    public float GravityModifier { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;
}

/// <summary>
/// Where particles are born: on the base disc of a cone of <see cref="Radius"/> opening <see cref="ConeAngle"/>
/// degrees along the object's forward (+Z) axis by default, or on the surface of a mesh scaled by
/// <see cref="MeshScale"/>, moving along its normals.
/// </summary>
[Serializable]
public sealed class ParticleShape
{
    public Mesh? Mesh { get; set; }
    public float MeshScale { get; set; } = 1f;
    public float ConeAngle { get; set; } = 25f;
    public float Radius { get; set; } = 1f;

    /// <summary>Depth of the cone's volume along its axis: with more than 0, particles are born anywhere in it (rain, snow), not on the disc.</summary>
    public float Length { get; set; }
}

/// <summary>
/// A particle emitter's settings and play state. The engine's particle simulation steps it after the late
/// updates; the backend draws its particles as camera-facing quads with <see cref="Material"/>.
/// </summary>
public class ParticleSystem : Behaviour
{
    internal Particle[] particles = [];
    internal int count;
    internal float emitAccumulator;
    internal float cycleTime;
    internal int nextBurst;

    /// <summary>Additive by default (flames, sparks); a transparent material gives smoke and dust.</summary>
    public Material Material { get; set; } = new(ShaderKind.Additive);

    /// <summary>An optional soft sprite for each particle; without one the backend uses a round glow.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The live particles, in the simulation space of <see cref="ParticleStartValues.SimulationSpace"/>.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>Emitting, or not looping and still showing the particles of its one cycle.</summary>
    public bool IsShowing => IsPlaying || count > 0;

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
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => Runtime.Current.GetSystem<ParticleSimulation>().Add(this);

    protected internal override void OnDisable() => Runtime.Current.GetSystem<ParticleSimulation>().Remove(this);

    /// <summary>Starts emitting from the beginning of a cycle (bursts included).</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            cycleTime = 0f;
            nextBurst = 0;
        }
        IsPlaying = true;
    }

    internal void Finish() => IsPlaying = false;

    public void Stop() => IsPlaying = false;

    public void Clear() => ClearRequested = true;

    public void Emit(int count) => PendingBurst += Math.Max(0, count);

    /// <summary>
    /// Takes the buffer for <see cref="ParticleStartValues.MaxParticles"/> now: a pooled system that first emits in
    /// the middle of play then does not allocate in that frame.
    /// </summary>
    public void ReserveParticles()
    {
        int max = Math.Max(0, Main.MaxParticles);
        if (particles.Length < max) Array.Resize(ref particles, max);
    }
}
