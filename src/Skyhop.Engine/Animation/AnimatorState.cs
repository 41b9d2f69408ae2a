namespace Skyhop.Engine;

/// <summary>A named state: a motion played at a speed (optionally times a float parameter) with its outgoing transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    public AnimatorState(string name, AnimatorMotion motion)
    {
        Name = name;
        Motion = motion;
    }

    public string Name { get; }

    public AnimatorMotion Motion { get; }

    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies the speed (a negative value plays the state backwards).</summary>
    public string? SpeedParameter { get; init; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState AddTransition(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }
}
