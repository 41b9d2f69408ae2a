namespace Skyhop.Game;

/// <summary>What a pause request did, so that the pause dialog shows or hides itself to match.</summary>
public enum PauseOutcome
{
    /// <summary>The step does not allow a pause (shop, mission loading, won, vehicle selection).</summary>
    Ignored,
    /// <summary>A loss is pending: only the audio was paused.</summary>
    AudioOnly,
    /// <summary>The game was paused: the dialog must be prepared and shown.</summary>
    Paused,
    /// <summary>The game was resumed: the dialog must be hidden.</summary>
    Resumed,
}
