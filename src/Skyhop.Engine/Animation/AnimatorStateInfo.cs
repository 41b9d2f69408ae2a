namespace Skyhop.Engine;

/// <summary>What a state is doing: its name, normalised time (whole part counts loops), clip length and speed.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool IsLooping)
{
    public bool IsName(string name) => Name == name;
}
