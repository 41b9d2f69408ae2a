namespace Skyhop.Engine;

/// <summary>
/// The shared description an animator plays: parameters with their defaults, states, the transitions that may
/// fire from any state, and the state entered first.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> parameters = new();
    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public string? DefaultState { get; set; }

    public IReadOnlyDictionary<string, (AnimatorParameterType Type, float Default)> Parameters => parameters;

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        parameters[name] = (type, defaultValue);
        return this;
    }

    public AnimatorState AddState(AnimatorState state)
    {
        if (states.ContainsKey(state.Name)) throw new ArgumentException($"state '{state.Name}' exists already in '{Name}'", nameof(state));
        states.Add(state.Name, state);
        DefaultState ??= state.Name;
        return state;
    }

    public AnimatorController AddAnyStateTransition(AnimatorTransition transition)
    {
        anyStateTransitions.Add(transition);
        return this;
    }

    /// <summary>Every clip of every state, each once.</summary>
    public IEnumerable<AnimationClip> Clips => states.Values.SelectMany(s => s.Motion.Clips).Distinct();
}
