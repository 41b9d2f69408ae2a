namespace Skyhop.Game;

/// <summary>
/// Which get-in or get-out button the player may press now: get in beside a vehicle on foot, get out (as a
/// cancel) during the walk to it, get out while seated in a vehicle slow enough to leave.
/// </summary>
public static class BoardingStatus
{
    /// <summary>Fastest airplane, in m/s, the pilot may leave (on the ground).</summary>
    public const float AirplaneGetOutSpeed = 4f;

    public static int Current()
    {
        // A ragdoll has no buttons.
        if (Config.MyCharacter is not { IsAlive: true } pilot || pilot.interaction is not { } interaction) return CharacterInteraction.ButtonNone;
        if (interaction.Current != CharacterInteraction.State.ContinuouslyInteract) return interaction.ButtonStatus;
        bool slow = Config.PlayerControl switch
        {
            Config.PlayerControlEnum.Airplane => Config.MyAircraft is { } a && a.Status != AircraftPhysics.StatusEnum.Fly && MathF.Abs(a.vitesseSpeed) <= AirplaneGetOutSpeed,
            // The car offers the way out itself, at walking pace.
            Config.PlayerControlEnum.Car => Config.MyPlayer is { GetOutOffered: true },
            _ => false,
        };
        return slow ? CharacterInteraction.ButtonGetOut : CharacterInteraction.ButtonNone;
    }
}
