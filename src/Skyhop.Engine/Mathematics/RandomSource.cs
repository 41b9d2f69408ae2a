namespace Skyhop.Engine;

/// <summary>
/// The one random source of the game (xorshift128+), seedable so that a replay or a test repeats
/// exactly. Ranges follow the usual engine rule: integer maximum exclusive, float maximum inclusive.
/// </summary>
public static class RandomSource
{
    private static ulong s0, s1;

    static RandomSource() => Seed(Environment.TickCount);

    public static void Seed(int seed)
    {
        // splitmix64 spreads a small seed over both state words.
        ulong x = (ulong)(uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        if (s0 == 0 && s1 == 0) s1 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static ulong Next()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>A float in 0..1, both ends included.</summary>
    public static float Value => (Next() >> 40) / (float)((1UL << 24) - 1);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> - 1 (min when the range is empty).</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(Next() % (ulong)(max - min));
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
