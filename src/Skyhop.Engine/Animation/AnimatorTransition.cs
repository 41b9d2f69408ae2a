namespace Skyhop.Engine;

/// <summary>
/// A move to another state: when every condition holds (and, with an exit time, once the source state has
/// reached that normalised time) the animator cross-fades to <see cref="Destination"/> over <see cref="Duration"/> seconds.
/// Triggers used by the conditions are consumed when the transition fires.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, float duration = 0.15f, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        Destination = destination;
        Duration = duration;
        ExitTime = exitTime;
        Conditions = conditions;
    }

    public string Destination { get; }

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; }

    /// <summary>Normalised time of the source state from which the transition may fire; null for none.</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }
}
