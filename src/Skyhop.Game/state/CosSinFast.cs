namespace Skyhop.Game;

/// <summary>
/// Sine and cosine from a table of 1024 steps per turn, without interpolation: cheap enough for the
/// periodic motions that run on many objects every frame.
/// </summary>
public static class CosSinFast
{
    private const float TableTwoPi = 6.2831855f;

    public const int lookupTableSize = 1024;

    public static float[] mSin;
    public static float[] mCos;
    /// <summary>Table entries per radian.</summary>
    public static float mconst;

    // Start-up fills the table again; filling it here as well keeps a call made before start-up safe.
    static CosSinFast() => InitTab();

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(mSin), nameof(mCos))]
    public static void InitTab()
    {
        mSin = new float[lookupTableSize];
        mCos = new float[lookupTableSize];
        mconst = lookupTableSize / TableTwoPi;
        // The angle is summed in single precision, step by step, so the entries carry its rounding.
        float step = TableTwoPi / lookupTableSize;
        float a = 0f;
        for (int i = 0; i < lookupTableSize; i++)
        {
            mSin[i] = MathF.Sin(a);
            mCos[i] = MathF.Cos(a);
            a += step;
        }
    }

    public static float Sine(float radians) => mSin[Index(radians)];

    public static float Cose(float radians) => mCos[Index(radians)];

    private static int Index(float radians)
    {
        float turn = Config.TwoPi;
        float x = Math.Clamp(radians - turn * MathF.Floor(radians / turn), 0f, turn);
        // A not-a-number angle converts to index 0.
        return Math.Clamp((int)MathF.Floor(x * mconst), 0, lookupTableSize - 1);
    }
}
