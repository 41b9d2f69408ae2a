using System.Collections;
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Numeric smoothing, angles, random signs, text formatting and timed fades shared by the whole game.</summary>
public static class Utils
{
    private static readonly NumberFormatInfo SpaceGroups = new()
    {
        NumberGroupSeparator = " ",
        NumberGroupSizes = [3],
        NegativeSign = "-",
    };

    // Reused by every call: the game's logic runs on the main thread only.
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>A random whole number from 0 to <paramref name="max"/> - 1.</summary>
    public static int nbRandom(int max) => RandomSource.Range(0, max);

    /// <summary>+1 or -1 with equal chance.</summary>
    public static int nbRandomSens() => RandomSource.Range(0, 2) == 0 ? -1 : 1;

    /// <summary>Folds an angle once towards -180..180 (540 stays 180).</summary>
    public static float Angle180(float angle)
    {
        if (angle > 180f) return angle - 360f;
        if (angle < -180f) return angle + 360f;
        return angle;
    }

    /// <summary>The signed angle from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float SignedAngle(float from, float to)
    {
        float d = to - from;
        float r = Maths.Clamp(d - 360f * MathF.Floor(d / 360f), 0f, 360f);
        return r > 180f ? r - 360f : r;
    }

    /// <summary>A diagnostic line with the game time, written only in debug builds of the game.</summary>
    public static void Log(string msg)
    {
        if (!Config.DEBUG) return;
        Skyhop.Engine.Log.Info(Time.GameTime.ToString(CultureInfo.InvariantCulture) + " : " + msg);
    }

    /// <summary>The per-quality setting: x for low, y for medium, z for high.</summary>
    public static float QualityToV3(Vector3 v) => Config.Quality switch
    {
        -1 => v.X,
        0 => v.Y,
        _ => v.Z,
    };

    public static Vector3 ProjectXZ(Vector3 v) => new(v.X, 0f, v.Z);

    public static Vector2 V3ToV2(Vector3 v) => new(v.X, v.Z);

    /// <summary>Horizontal distance as the sum of the axis distances: cheap, for comparisons only.</summary>
    public static float DistanceFast(Vector3 a, Vector3 b) => MathF.Abs(b.X - a.X) + MathF.Abs(b.Z - a.Z);

    public static float DistanceFastXY(Vector2 a, Vector2 b) => MathF.Abs(b.X - a.X) + MathF.Abs(b.Y - a.Y);

    /// <summary>A step covering 1 / <paramref name="InverseSpeed"/> of the way to the target; 0 once within 0.001.</summary>
    public static float DividedFollowStep(float current, float target, float InverseSpeed)
    {
        float d = target - current;
        return MathF.Abs(d) < 0.001f ? 0f : d / InverseSpeed;
    }

    /// <summary>As <see cref="DividedFollowStep"/>, the short way round the circle.</summary>
    public static float DividedFollowAngleStep(float current, float target, float InverseSpeed)
    {
        float d = SignedAngle(current, target);
        return MathF.Abs(d) < 0.001f ? 0f : d / InverseSpeed;
    }

    /// <summary>Moves x and z a divided step towards the target; y is kept.</summary>
    public static Vector3 SmoothVector(Vector3 current, Vector3 target, float InverseSpeed) => new(
        current.X + DividedFollowStep(current.X, target.X, InverseSpeed),
        current.Y,
        current.Z + DividedFollowStep(current.Z, target.Z, InverseSpeed));

    /// <summary>Interpolates towards the target by <paramref name="Speed"/>, moving at most <paramref name="maxDelta"/>.</summary>
    public static float LerpFollowMaxStep(float current, float target, float Speed, float maxDelta)
    {
        float h = current + (target - current) * Maths.Clamp01(Speed);
        return MathF.Abs(h - current) > maxDelta ? current + MathF.Sign(h - current) * maxDelta : h;
    }

    /// <summary>
    /// As <see cref="LerpFollowMaxStep"/>, but a value whose sign differs from the target's (0 counts as
    /// positive) first goes to 0, then just below it, so it crosses zero in two calls and never jumps over it.
    /// </summary>
    public static float LerpFollowMaxStepFastSign(float current, float target, float Speed, float maxDelta)
    {
        if ((current < 0f) != (target < 0f)) return current < 0f ? 0f : -1e-4f;
        return LerpFollowMaxStep(current, target, Speed, maxDelta);
    }

    /// <summary>1 when aligned with the target angle, falling to 0 at <paramref name="offset"/> degrees away.</summary>
    public static float AngleTarget01(float current, float target, float offset)
        => 1f - MathF.Min(1f, MathF.Abs(SignedAngle(current, target)) / offset);

    /// <summary>The screen rectangle of an interface element, in window pixels (origin bottom left).</summary>
    public static Rect GetScreenCoordinates(RectTransform uiElement)
    {
        uiElement.GetWorldCorners(Corners);
        return new Rect(Corners[0].X, Corners[0].Y, Corners[2].X - Corners[0].X, Corners[2].Y - Corners[0].Y);
    }

    /// <summary>Hours and minutes, as 01h02m; hours grow past 99 rather than wrap.</summary>
    public static string FormatSecondsHM(float elapsed)
    {
        // Negative and not-a-number times read as zero.
        long s = elapsed > 0f ? (long)elapsed : 0L;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h{1:00}m", s / 3600, s % 3600 / 60);
    }

    /// <summary>Digits in groups of three from the right, separated by one space: 1 234 567.</summary>
    public static string FormatSpaceNumber(int number) => number.ToString("#,0", SpaceGroups);

    /// <summary>Fades a sound out over <paramref name="FadeTime"/> seconds, stops it and restores its volume.</summary>
    public static IEnumerator AudioFadeOut(AudioSource audioSource, float FadeTime)
    {
        float startVolume = audioSource.Volume;
        while (audioSource.Volume > 0f)
        {
            audioSource.Volume -= startVolume * Time.DeltaTime / FadeTime;
            yield return null;
        }
        audioSource.Stop();
        audioSource.Volume = startVolume;
    }

    /// <summary>Switches emission on and raises its rate to <paramref name="maxParticle"/> over <paramref name="FadeTime"/> seconds.</summary>
    public static IEnumerator ParticleFadeIn(ParticleSystem particles, float FadeTime, float maxParticle)
    {
        float rate = particles.GetEmissionRate();
        particles.EnableEmission(true);
        while (rate < maxParticle)
        {
            rate += maxParticle * Time.DeltaTime / FadeTime;
            particles.SetEmissionRate(rate);
            yield return null;
        }
        particles.SetEmissionRate(maxParticle);
    }

    /// <summary>Lowers the emission rate to 0 over <paramref name="FadeTime"/> seconds, then switches emission off.</summary>
    public static IEnumerator ParticleFadeOut(ParticleSystem particles, float FadeTime, float maxParticle)
    {
        float rate = particles.GetEmissionRate();
        while (rate > 0f)
        {
            rate -= maxParticle * Time.DeltaTime / FadeTime;
            particles.SetEmissionRate(rate);
            yield return null;
        }
        particles.SetEmissionRate(0f);
        particles.EnableEmission(false);
    }
}
