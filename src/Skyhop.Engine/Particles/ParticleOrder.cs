using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The order to draw a system's particles in. Blended smoke and dust must go from the farthest to the
/// nearest, or a far puff drawn last covers a near one; additive particles add up the same in any order
/// and keep the simulation's. One instance reuses its buffers from frame to frame.
/// </summary>
public sealed class ParticleOrder
{
    private int[] indices = [];
    private float[] keys = [];

    /// <summary>
    /// Indices into <paramref name="particles"/>, far to near from <paramref name="eye"/> when
    /// <paramref name="backToFront"/>; positions go through <paramref name="toWorld"/> first. When the buffers
    /// must grow they grow at once to <paramref name="capacity"/> (the system's particle limit), so a system
    /// that fills up slowly does not make them grow again and again.
    /// </summary>
    public ReadOnlySpan<int> Arrange(ReadOnlySpan<Particle> particles, Matrix4x4 toWorld, Vector3 eye, bool backToFront, int capacity = 0)
    {
        int count = particles.Length;
        if (indices.Length < count)
        {
            indices = new int[Math.Max(Math.Max(count, capacity), indices.Length * 2)];
            keys = new float[indices.Length];
        }
        for (int i = 0; i < count; i++) indices[i] = i;
        if (!backToFront || count < 2) return indices.AsSpan(0, count);
        for (int i = 0; i < count; i++)
            keys[i] = -Vector3.DistanceSquared(Vector3.Transform(particles[i].Position, toWorld), eye);
        Array.Sort(keys, indices, 0, count);
        return indices.AsSpan(0, count);
    }
}
