using System.Numerics;

namespace Skyhop.Engine;

/// <summary>One live particle: where it is (in the system's simulation space), how it moves, looks and how long it has left.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Lifetime;
    public float Remaining;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => Lifetime <= 0f ? 1f : 1f - Remaining / Lifetime;
}
