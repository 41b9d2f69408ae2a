using System.Numerics;

namespace Skyhop.Engine;

/// <summary>The displacement of an animated object's root since the start of its clip, in the object's own frame.</summary>
public readonly record struct RootOffset(Vector3 Position, Quaternion Rotation)
{
    public static readonly RootOffset None = new(Vector3.Zero, Quaternion.Identity);
}

/// <summary>
/// A procedural clip: a function of time over bone transforms, with named float curves (written into the
/// animator's float parameters of the same name), events at clip times and an optional root motion.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();
    private readonly Dictionary<string, Func<float, float>> curves = new();

    public AnimationClip(string name, float length, bool isLooping, Action<float, AnimationPose>? sample = null)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts more than 0 s");
        Name = name;
        Length = length;
        IsLooping = isLooping;
        Sample = sample ?? ((_, _) => { });
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>Writes the pose at a time in seconds, 0 to <see cref="Length"/>.</summary>
    public Action<float, AnimationPose> Sample { get; }

    /// <summary>The bones this clip moves; the animator drives the union of its clips' bones.</summary>
    public IReadOnlyList<string> Bones { get; init; } = [];

    /// <summary>Root displacement from the start of the clip at a time; null for clips without root motion.</summary>
    public Func<float, RootOffset>? RootMotion { get; init; }

    public IReadOnlyList<AnimationEvent> Events => events;

    public IReadOnlyDictionary<string, Func<float, float>> Curves => curves;

    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "")
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), time, $"event outside the clip '{Name}'");
        events.Add(new AnimationEvent(time, functionName, stringParameter));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public AnimationClip AddCurve(string parameter, Func<float, float> curve)
    {
        curves[parameter] = curve;
        return this;
    }
}
