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

    private bool? looping;
    private string[]? curveNames;

    /// <summary>Whether any clip of the motion loops; read once, as the motion does not change in play.</summary>
    internal bool Looping => looping ??= Motion.Clips.Any(c => c.IsLooping);

    /// <summary>The float curves the motion's clips carry, each once.</summary>
    internal string[] CurveNames => curveNames ??= Motion.Clips.SelectMany(c => c.Curves.Keys).Distinct().ToArray();

    public AnimatorState AddTransition(AnimatorTransition transition)
    {
        transitions.Add(transition);
        return this;
    }
}
