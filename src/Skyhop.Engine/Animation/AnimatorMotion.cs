namespace Skyhop.Engine;

/// <summary>What a state plays: one clip, or a blend of clips weighted by a float parameter.</summary>
public abstract class AnimatorMotion
{
    /// <summary>The clips with their weights for the current parameters (weights sum to 1).</summary>
    internal abstract void Weights(Animator animator, List<(AnimationClip Clip, float Weight)> result);

    internal abstract IEnumerable<AnimationClip> Clips { get; }
}

public sealed class ClipMotion(AnimationClip clip) : AnimatorMotion
{
    public AnimationClip Clip { get; } = clip;

    internal override void Weights(Animator animator, List<(AnimationClip Clip, float Weight)> result) => result.Add((Clip, 1f));

    internal override IEnumerable<AnimationClip> Clips => [Clip];
}

/// <summary>Clips placed at thresholds of one float parameter; the two neighbours of its value blend linearly.</summary>
public sealed class BlendTree1D : AnimatorMotion
{
    private readonly List<(float Threshold, AnimationClip Clip)> children = new();

    public BlendTree1D(string parameter) => Parameter = parameter;

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => children;

    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        children.Add((threshold, clip));
        children.Sort((a, b) => a.Threshold.CompareTo(b.Threshold));
        return this;
    }

    internal override IEnumerable<AnimationClip> Clips => children.Select(c => c.Clip);

    internal override void Weights(Animator animator, List<(AnimationClip Clip, float Weight)> result)
    {
        if (children.Count == 0) return;
        float value = animator.GetFloat(Parameter);
        if (value <= children[0].Threshold) { result.Add((children[0].Clip, 1f)); return; }
        if (value >= children[^1].Threshold) { result.Add((children[^1].Clip, 1f)); return; }
        for (int i = 1; i < children.Count; i++)
        {
            var (high, highClip) = children[i];
            if (value > high) continue;
            var (low, lowClip) = children[i - 1];
            float t = high > low ? (value - low) / (high - low) : 1f;
            if (t < 1f) result.Add((lowClip, 1f - t));
            if (t > 0f) result.Add((highClip, t));
            return;
        }
    }
}
