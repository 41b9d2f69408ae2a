namespace Skyhop.Content;

/// <summary>
/// Deterministic lattice noise for the world's shapes. It hashes integer coordinates, so the same
/// world comes out on every machine and run, and it never touches the game's shared random source.
/// </summary>
public static class WorldNoise
{
    /// <summary>A hash of a lattice point and a seed, in 0..1.</summary>
    public static float Hash(int x, int z, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)z * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777215f;
    }

    /// <summary>Smooth value noise in -1..1 with features about <paramref name="scale"/> metres wide.</summary>
    public static float Value(float x, float z, float scale, int seed)
    {
        float fx = x / scale, fz = z / scale;
        int ix = (int)MathF.Floor(fx), iz = (int)MathF.Floor(fz);
        float tx = fx - ix, tz = fz - iz;
        tx = tx * tx * (3f - 2f * tx);
        tz = tz * tz * (3f - 2f * tz);
        float a = Hash(ix, iz, seed), b = Hash(ix + 1, iz, seed);
        float c = Hash(ix, iz + 1, seed), d = Hash(ix + 1, iz + 1, seed);
        float v = a + (b - a) * tx + (c - a) * tz + (a - b - c + d) * tx * tz;
        return v * 2f - 1f;
    }

    /// <summary>Several octaves of <see cref="Value"/>, each half as wide and half as strong; about -1..1.</summary>
    public static float Fractal(float x, float z, float scale, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x, z, scale, seed + i * 101) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Ridged octaves for mountain crests: 0 in the valleys, 1 on sharp ridges.</summary>
    public static float Ridged(float x, float z, float scale, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int i = 0; i < octaves; i++)
        {
            float r = 1f - MathF.Abs(Value(x, z, scale, seed + i * 131));
            sum += r * r * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            scale *= 0.5f;
        }
        return sum / total;
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
