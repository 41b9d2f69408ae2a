using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The boarding point of a vehicle: its entry trigger and the animation fired there. The kinds override the steps.</summary>
public class InteractiveObject : Behaviour
{
    /// <summary>The entry point; reaching its trigger starts the entry.</summary>
    public Collider? interactionStartCollider;
    /// <summary>The animation trigger fired at the entry point.</summary>
    public string animatorTriggerStart = "";

    public virtual void PlayInteractionAudio(Character character) { }

    public virtual void ReachInteraction(Character character) { }

    public virtual void StartInteraction(Character character) { }

    public virtual void InterruptInteraction(Character character) { }

    /// <summary>Hangs the pilot's root under a seat of the vehicle.</summary>
    protected static void Seat(Character character, Transform seat)
    {
        var root = character.originalParent;
        root?.Transform.SetParent(seat, true);
    }
}
