using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Local positions and rotations of the bones an animator drives, indexed by the animator's bone list.
/// A clip writes the bones it moves; the others keep the bind pose the pose was reset to.
/// </summary>
public sealed class AnimationPose
{
    private readonly IReadOnlyDictionary<string, int> indexByName;

    internal AnimationPose(IReadOnlyDictionary<string, int> indexByName, int count)
    {
        this.indexByName = indexByName;
        Positions = new Vector3[count];
        Rotations = new Quaternion[count];
    }

    internal Vector3[] Positions { get; }
    internal Quaternion[] Rotations { get; }

    public int BoneCount => Positions.Length;

    /// <summary>The bind (rest) position of a bone, for clips that move a bone relative to its rest.</summary>
    public Vector3 GetPosition(string bone) => indexByName.TryGetValue(bone, out int i) ? Positions[i] : Vector3.Zero;

    public Quaternion GetRotation(string bone) => indexByName.TryGetValue(bone, out int i) ? Rotations[i] : Quaternion.Identity;

    /// <summary>Sets a bone's local rotation; bones the animator does not know are ignored.</summary>
    public void SetRotation(string bone, Quaternion rotation)
    {
        if (indexByName.TryGetValue(bone, out int i)) Rotations[i] = rotation;
    }

    /// <summary>Sets a bone's local rotation from Euler degrees, on top of its bind rotation.</summary>
    public void SetEulerOffset(string bone, float x, float y, float z)
    {
        if (indexByName.TryGetValue(bone, out int i)) Rotations[i] = BindRotations![i] * Maths.FromEuler(x, y, z);
    }

    public void SetPosition(string bone, Vector3 position)
    {
        if (indexByName.TryGetValue(bone, out int i)) Positions[i] = position;
    }

    /// <summary>Moves a bone by an offset from its bind position.</summary>
    public void SetPositionOffset(string bone, Vector3 offset)
    {
        if (indexByName.TryGetValue(bone, out int i)) Positions[i] = BindPositions![i] + offset;
    }

    internal Vector3[]? BindPositions { get; set; }
    internal Quaternion[]? BindRotations { get; set; }

    internal void ResetToBind()
    {
        Array.Copy(BindPositions!, Positions, Positions.Length);
        Array.Copy(BindRotations!, Rotations, Rotations.Length);
    }

    /// <summary>This pose becomes itself blended towards <paramref name="other"/> by <paramref name="weight"/>.</summary>
    internal void BlendTowards(AnimationPose other, float weight)
    {
        for (int i = 0; i < Positions.Length; i++)
        {
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], weight);
            Rotations[i] = Quaternion.Slerp(Rotations[i], other.Rotations[i], weight);
        }
    }
}
