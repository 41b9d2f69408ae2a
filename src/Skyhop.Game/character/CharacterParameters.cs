namespace Skyhop.Game;

/// <summary>The names the pilot's animation controller and its clips share with the game.</summary>
public static class CharacterParameters
{
    public const string Vertical = "Vertical";
    public const string IsMove = "IsMove";
    public const string Steering = "Steering";
    public const string FootstepCurve = "FootstepCurve";

    // Clip events, forwarded to the boarding.
    public const string StartInteraction = "StartInteraction";
    public const string RetrieveControlToCharacter = "RetrieveControlToCharacter";
    public const string PlayInteractionAudio = "PlayInteractionAudio";
}
