using System.Collections;

namespace Skyhop.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Frames = new();
    internal WaitKind Kind;
    internal float ResumeAt;
    internal Func<bool>? Condition;
    internal bool ResumeWhenConditionIs;
    internal Coroutine? Awaited;
    internal int YieldFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    OtherCoroutine,
}
