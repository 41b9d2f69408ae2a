using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A built pilot: the root (re-parented into vehicles), the physics body, and the animated model with its
/// animator and bones. <see cref="Body"/> is null for the selection models, which have no physics.
/// </summary>
public sealed class CharacterModel
{
    public CharacterModel(GameObject root, GameObject? body, GameObject model, Animator animator, IReadOnlyDictionary<string, Transform> bones)
    {
        Root = root;
        Body = body;
        Model = model;
        Animator = animator;
        Bones = bones;
    }

    public GameObject Root { get; }
    public GameObject? Body { get; }
    public GameObject Model { get; }
    public Animator Animator { get; }
    public IReadOnlyDictionary<string, Transform> Bones { get; }
    public Transform Hips => Bones[CharacterBones.Hips];
}
