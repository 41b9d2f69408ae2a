using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The boarding of a car: the pilot walks round it by its corner check points to the driver's door, which
/// opens as the pilot slides into the seat; the entry clip hands the car the control.
/// </summary>
public class InteractionCar : InteractiveObject
{
    public const string DoorIn = "DoorIn";
    public const string DoorOut = "DoorOut";

    public Collider? checkColliderFL;
    public Collider? checkColliderFR;
    public Collider? checkColliderBL;
    public Collider? checkColliderBR;
    /// <summary>Height of the seat above the entry point.</summary>
    public float SteerAltitude;
    /// <summary>The driver's door animation, with the clips "DoorIn" and "DoorOut".</summary>
    public Animator? frontLeftDoor;
    public string animatorTriggerInterrupt = "";
    public CarPhysics? thisCar;
    public AudioSource? interactionAudio;

    public override void PlayInteractionAudio(Character character) => interactionAudio?.Play();

    public override void ReachInteraction(Character character)
    {
        if (thisCar == null || !thisCar.isDoorLeftDestroyed()) PlayDoor(DoorIn);
        if (interactionStartCollider != null) Seat(character, interactionStartCollider.Transform);
    }

    public override void StartInteraction(Character character)
        => Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Car, false, thisCar, null);

    public override void InterruptInteraction(Character character)
    {
        if (animatorTriggerInterrupt.Length > 0) character.animator?.SetTrigger(animatorTriggerInterrupt);
        var driven = Config.MyPlayer;
        if (driven == null || !driven.isDoorLeftDestroyed()) PlayDoor(DoorOut);
        Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Character, false, null, null);
    }

    /// <summary>True when the collider is one of the four corner check points.</summary>
    public bool IsCorner(Collider collider)
        => collider == checkColliderFL || collider == checkColliderFR || collider == checkColliderBL || collider == checkColliderBR;

    private void PlayDoor(string clip)
    {
        if (frontLeftDoor != null && frontLeftDoor.HasState(clip)) frontLeftDoor.Play(clip, 0f);
    }
}
