namespace Skyhop.Game;

/// <summary>The values of <see cref="Config.Step"/>: what the game is doing, which gates input, missions and dialogs.</summary>
public static class PlayStep
{
    /// <summary>Not yet in a game scene.</summary>
    public const int Start = 0;
    /// <summary>The player's inputs reach the controlled body.</summary>
    public const int InPlay = 1;
    public const int Paused = 3;
    /// <summary>The coin shop is open over the game.</summary>
    public const int Shop = 4;
    /// <summary>The scene is set up and waits for the player's first input.</summary>
    public const int Ready = 5;
    public const int Lost = 6;
    public const int MissionLoading = 8;
    public const int Won = 9;
    /// <summary>The in-game vehicle selection is shown.</summary>
    public const int VehicleSelection = 12;
    public const int LowFrameRateDialog = 33;
}
