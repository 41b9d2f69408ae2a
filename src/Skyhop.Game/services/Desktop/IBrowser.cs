namespace Skyhop.Game.Desktop;

/// <summary>Opens a web page outside the game.</summary>
public interface IBrowser
{
    /// <summary>False when the address was refused or no browser could be started (already logged).</summary>
    bool Open(string url);
}
