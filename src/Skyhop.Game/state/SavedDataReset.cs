using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The developer's wipe of every stored preference, from the menu or from the world.</summary>
public static class SavedDataReset
{
    /// <summary>
    /// Deletes every stored preference through the store and reloads the emptied store into memory, so that no
    /// later save writes the old progress back before the restart.
    /// </summary>
    public static void DeleteAll()
    {
        Preferences.DeleteAll();
        Preferences.Commit();
        ConfigLoader.LoadStoredValues();
        ConfigLoader.ApplyTargetFrameRate();
        if (!Config.muteAll) AudioListener.Pause = false;
    }
}
