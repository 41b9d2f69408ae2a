using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The boarding of an airplane: the pilot is seated at once and gets out beside the cabin in the same frame.</summary>
public class InteractionAirplane : InteractiveObject
{
    /// <summary>Where the seated pilot sits.</summary>
    public Transform? FinalSitPos;
    /// <summary>Where the pilot stands after getting out.</summary>
    public Transform? FinalOutPos;
    public string animatorTriggerInterrupt = "";
    public AircraftPhysics? thisAircraft;
    /// <summary>The cabin door's sound, played by the entry and exit clips.</summary>
    public AudioSource? interactionAudio;

    public override void PlayInteractionAudio(Character character) => interactionAudio?.Play();

    public override void ReachInteraction(Character character)
    {
        if (FinalSitPos != null) Seat(character, FinalSitPos);
    }

    public override void StartInteraction(Character character)
        => Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Airplane, Config.isRestarting, null, thisAircraft);

    public override void InterruptInteraction(Character character)
    {
        if (animatorTriggerInterrupt.Length > 0) character.animator?.SetTrigger(animatorTriggerInterrupt);
        Config.MyControl?.ChangeControl(Config.PlayerControlEnum.Character, false, null, null);
    }
}
