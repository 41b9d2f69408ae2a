using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// On the pilot's model: turns the physics body to the walking heading and makes the model copy the body,
/// or, while boarding, lets the animation's own motion move the model.
/// </summary>
public class AnimatorMovement : Behaviour, IAnimatorMoveReceiver
{
    public Character? character;
    public Rigidbody? physicsRigidbody;
    public Transform? physicsTransform;
    public Animator? animator;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.ApplyRootMotion = true;
    }

    // Copying the body each frame puts the model at the body's last physics pose; drawn through the body's
    // in-between motion, it moves as smoothly as the body on a screen faster than the physics.
    protected override void Start()
    {
        if (physicsTransform != null) RenderWorld.Current.Interpolation.Follow(Transform, physicsTransform);
    }

    protected override void OnDestroy() => RenderWorld.Current.Interpolation.Follow(Transform, null);

    /// <summary>Called by the character once per frame.</summary>
    public void SetPositionRotation()
    {
        if (character == null || physicsTransform == null) return;
        // The heading is turned about the vertical only: a target above or below the feet must not tip the body.
        var heading = new Vector3(character.horizontalForward.X, 0f, character.horizontalForward.Z);
        if (character.isMove && heading.LengthSquared() >= 1e-10f)
        {
            var facing = Maths.LookRotation(heading);
            if (physicsRigidbody != null) physicsRigidbody.Rotation = facing;
            else physicsTransform.Rotation = facing;
        }
        if (character.followPhysics) Transform.SetPositionAndRotation(physicsTransform.Position, physicsTransform.Rotation);
    }

    public void OnAnimatorMove(Animator source)
    {
        if (character == null || character.followPhysics) return;
        Transform.Position += source.DeltaPosition;
        Transform.Rotation = source.DeltaRotation * Transform.Rotation;
    }
}
