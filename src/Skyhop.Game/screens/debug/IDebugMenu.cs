namespace Skyhop.Game;

/// <summary>What the developer gesture opens and resets on the main menu.</summary>
public interface IDebugMenu
{
    /// <summary>Opens the menu's debug screen.</summary>
    void OnClickDebug();

    /// <summary>Deletes every stored preference and asks for a restart.</summary>
    void ResetAll();
}
