using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CharacterInteraction
{
    /// <summary>Height above the feet of the eye and of the points looked at in the search for a way to a car's door.</summary>
    public const float SightHeight = 0.5f;

    /// <summary>The get-in button: walk to the nearest vehicle, or get in at once beside its door.</summary>
    public void StartGoToInteraction()
    {
        if (currentInteractiveObject == null || Current != State.Move || character == null) return;
        character.canControl = false;
        if (isSmallTriggerReached)
        {
            state = (int)State.ReachInteraction;
            ReachInteraction();
            return;
        }
        state = (int)State.WalkToInteraction;
        if (currentInteractiveObject is InteractionCar car) TargetCar(car);
        else TargetEntry();
        Physics.IgnoreLayerCollision(layerCharacter, layerVoiture, true);
    }

    private void TargetEntry()
    {
        var entry = currentInteractiveObject!.interactionStartCollider;
        character!.moveTarget = entry != null ? entry.Transform.Position : currentInteractiveObject.Transform.Position;
        haveToSmoothRotate = 2f;
    }

    /// <summary>Straight to the door when it can be seen, else to the first corner in sight, else to the front-left corner.</summary>
    private void TargetCar(InteractionCar car)
    {
        haveToSmoothRotate = 4f;
        var entry = car.interactionStartCollider?.Transform.Position ?? car.Transform.Position;
        var position = Transform.Position;
        var eye = new Vector3(position.X, entry.Y + SightHeight, position.Z);
        if (InSight(eye, entry))
        {
            character!.moveTarget = entry;
            haveToSmoothRotate = 0f;
            return;
        }
        foreach (var corner in (ReadOnlySpan<Collider?>)[car.checkColliderFL, car.checkColliderBL, car.checkColliderFR, car.checkColliderBR])
        {
            if (corner == null || !InSight(eye, corner.Transform.Position)) continue;
            character!.moveTarget = corner.Transform.Position;
            return;
        }
        character!.moveTarget = car.checkColliderFL?.Transform.Position ?? entry;
        haveToSmoothRotate = 0f;
    }

    private bool InSight(Vector3 eye, Vector3 point)
        => !Physics.Linecast(eye, point + Vector3.UnitY * SightHeight, out _, layerMask, QueryTriggerInteraction.Ignore);

    /// <summary>The entry point is reached: the body freezes, the pilot is placed and the entry clip starts.</summary>
    public void ReachInteraction()
    {
        var target = currentInteractiveObject;
        if (target == null || character == null) return;
        character.followPhysics = false;
        Freeze(true);
        var model = character.animator?.Transform;
        if (target is InteractionCar)
        {
            startLerpCharacterLocationTrigger = true;
            var entry = target.interactionStartCollider?.Transform;
            if (entry != null) Place(entry.Position, entry.Rotation, includeModel: false);
            Fire(target.animatorTriggerStart);
        }
        else if (target is InteractionAirplane airplane)
        {
            if (airplane.FinalSitPos != null) Place(airplane.FinalSitPos.Position, airplane.FinalSitPos.Rotation, includeModel: model != null);
            Fire(target.animatorTriggerStart);
            StartInteraction();
        }
        target.ReachInteraction(character);
        character.StopCharacter();
    }

    /// <summary>The entry clip's moment (at once for an airplane): the vehicle takes the control.</summary>
    public void StartInteraction()
    {
        if (Current != State.ReachInteraction || currentInteractiveObject == null || character == null) return;
        currentInterruptable = currentInteractiveObject;
        state = (int)State.ContinuouslyInteract;
        currentInteractiveObject.StartInteraction(character);
    }

    /// <summary>The get-out button: cancels the walk to a vehicle, or gets out of the one the pilot sits in.</summary>
    public void InterruptInteraction()
    {
        isSmallTriggerReached = false;
        switch (Current)
        {
            case State.WalkToInteraction:
                InterruptGoToInteraction();
                break;
            case State.ContinuouslyInteract when currentInterruptable != null && character != null:
                currentInterruptable.InterruptInteraction(character);
                state = (int)State.InterruptInteraction;
                if (currentInterruptable is InteractionCar) startLerpCharacterLocationTriggerOut = true;
                else RetrieveControlToCharacter();
                break;
        }
    }

    /// <summary>The exit clip's moment (at once for an airplane): the pilot walks again.</summary>
    public void RetrieveControlToCharacter()
    {
        if (Current is not (State.InterruptInteraction or State.Interact)) return;
        state = (int)State.Move;
        Physics.IgnoreLayerCollision(layerCharacter, layerVoiture, false);
        var target = currentInteractiveObject;
        if (target == null || character == null) return;
        character.canControl = true;
        character.followPhysics = true;
        Freeze(false);
        Detach();
        if (target is InteractionAirplane { FinalOutPos: { } outside })
            // The pilot stands beside the airplane in this very frame.
            Place(outside.Position, outside.Rotation, includeModel: true);
        var forward = character.animator?.Transform.Forward ?? Transform.Forward;
        character.goalHorizontalForward = forward;
        character.horizontalForward = forward;
    }

    /// <summary>Cancels the walk to a vehicle: the pilot stands where the model is and walks freely again.</summary>
    public void InterruptGoToInteraction()
    {
        if (character == null) return;
        character.StopCharacter();
        character.canControl = true;
        character.followPhysics = true;
        Freeze(false);
        Detach();
        var model = character.animator?.Transform;
        if (model != null) Place(model.Position, model.Rotation, includeModel: false);
        var forward = model?.Forward ?? Transform.Forward;
        character.goalHorizontalForward = new Vector3(forward.X, 0f, forward.Z);
        state = (int)State.Move;
        Physics.IgnoreLayerCollision(layerCharacter, layerVoiture, false);
    }

    /// <summary>Puts the pilot straight into a vehicle (a map that starts with the pilot inside).</summary>
    public void ForceCharPos(InteractiveObject target)
    {
        currentInteractiveObject = target;
        if (character == null) return;
        character.canControl = false;
        state = (int)State.ReachInteraction;
        var entry = target.interactionStartCollider?.Transform;
        var model = character.animator?.Transform;
        if (target is InteractionCar && entry != null && model != null) model.SetPositionAndRotation(entry.Position, entry.Rotation);
        ReachInteraction();
    }

    /// <summary>A frozen body is kinematic and passes through everything; a free one is dynamic and solid.</summary>
    private void Freeze(bool frozen)
    {
        if (body != null) body.IsKinematic = frozen;
        if (bodyCollider != null) bodyCollider.IsTrigger = frozen;
    }

    private void Detach() => character?.originalParent?.Transform.SetParent(null, true);

    private void Place(Vector3 position, Quaternion rotation, bool includeModel)
    {
        if (body != null)
        {
            body.Position = position;
            body.Rotation = rotation;
        }
        else
        {
            Transform.SetPositionAndRotation(position, rotation);
        }
        if (includeModel) character?.animator?.Transform.SetPositionAndRotation(position, rotation);
    }

    private void Fire(string trigger)
    {
        if (trigger.Length > 0) character?.animator?.SetTrigger(trigger);
    }
}
