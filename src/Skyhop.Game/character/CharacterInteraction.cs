using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// On the pilot's physics body: keeps the vehicles whose boarding triggers the pilot stands in, picks the
/// nearest, walks the pilot to its entry point on request, seats the pilot and hands the vehicle the control,
/// and on leaving gives the control back to the pilot.
/// </summary>
public partial class CharacterInteraction : Behaviour
{
    /// <summary>The tag of the triggers that belong to boarding objects.</summary>
    public const string InteractionTag = "Interractiv";

    public enum State { Move = 0, WalkToInteraction = 1, ReachInteraction = 2, Interact = 3, ContinuouslyInteract = 4, InterruptInteraction = 5 }

    /// <summary>The get-in and get-out button states the dialog shows: none, get in, get out.</summary>
    public const int ButtonNone = 0;
    public const int ButtonGetIn = 1;
    public const int ButtonGetOut = 2;

    public int state;
    public Character? character;
    public float characterLerpTime = 0.5f;
    public List<InteractiveObject> availableInteractiveObjects = [];
    public InteractiveObject? currentInteractiveObject;
    public bool isSmallTriggerReached;
    public bool startLerpCharacterLocationTrigger;
    public bool startLerpCharacterLocationTriggerOut;
    public InteractiveObject? currentInterruptable;
    public int layerMask = 256;
    public int layerCharacter = 12;
    public int layerVoiture = 8;
    public float haveToSmoothRotate;

    private Collider? bodyCollider;
    private Rigidbody? body;

    public State Current => (State)state;

    public int GetState() => state;

    public void SetState(int value) => state = value;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        bodyCollider = GetComponent<Collider>();
        availableInteractiveObjects.Clear();
        startLerpCharacterLocationTrigger = false;
        startLerpCharacterLocationTriggerOut = false;
        Physics.IgnoreLayerCollision(layerCharacter, layerVoiture, false);
    }

    /// <summary>Which button the dialog shows: get in near a vehicle, get out (as cancel) during the walk to it.</summary>
    public int ButtonStatus => Current switch
    {
        State.Move when availableInteractiveObjects.Count > 0 => ButtonGetIn,
        State.WalkToInteraction => ButtonGetOut,
        _ => ButtonNone,
    };

    /// <summary>
    /// Starts a requested glide into or out of a car seat. The model asks each frame, because the body (and
    /// this component with it) may be hidden while the pilot is placed straight into a car.
    /// </summary>
    public void UpdateGlideRequests()
    {
        if (startLerpCharacterLocationTrigger)
        {
            startLerpCharacterLocationTrigger = false;
            StartSeatGlide();
        }
        if (startLerpCharacterLocationTriggerOut)
        {
            startLerpCharacterLocationTriggerOut = false;
            StartExitGlide();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(InteractionTag)) return;
        var found = other.GetComponent<InteractiveObject>();
        if (found != null && !availableInteractiveObjects.Contains(found))
        {
            availableInteractiveObjects.Add(found);
            currentInteractiveObject = Nearest();
        }
        if (Current == State.WalkToInteraction && currentInteractiveObject != null)
        {
            if (other == currentInteractiveObject.interactionStartCollider)
            {
                state = (int)State.ReachInteraction;
                ReachInteraction();
            }
            else if (currentInteractiveObject is InteractionCar car && car.IsCorner(other) && character != null)
            {
                var next = other.GetComponent<InterractiveCheck>()?.nextCheck;
                if (next != null) character.moveTarget = next.Transform.Position;
                haveToSmoothRotate = 4f;
            }
        }
        if (other.GetComponent<InterractiveStart>() != null) isSmallTriggerReached = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(InteractionTag)) return;
        var found = other.GetComponent<InteractiveObject>();
        if (found != null && availableInteractiveObjects.Remove(found) && availableInteractiveObjects.Count > 0)
            currentInteractiveObject = Nearest();
        if (other.GetComponent<InterractiveStart>() != null) isSmallTriggerReached = false;
    }

    /// <summary>The nearest available vehicle; vehicles that no longer exist leave the list first. Ties go to the earlier one.</summary>
    public InteractiveObject? Nearest()
    {
        availableInteractiveObjects.RemoveAll(o => o == null);
        InteractiveObject? nearest = null;
        float best = float.PositiveInfinity;
        var from = Transform.Position;
        foreach (var candidate in availableInteractiveObjects)
        {
            float distance = System.Numerics.Vector3.Distance(from, candidate.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = candidate;
            }
        }
        return nearest;
    }

    /// <summary>Forgets every vehicle in reach (a respawn, a vehicle change).</summary>
    public void ResetInterraction() => availableInteractiveObjects.Clear();

    public void PlayInteractionAudio()
    {
        if (currentInteractiveObject != null && character != null) currentInteractiveObject.PlayInteractionAudio(character);
    }
}
