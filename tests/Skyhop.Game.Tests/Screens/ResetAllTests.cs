/*
 * Drives the reset of saved data by key presses in the loaded menu scene, then compares the
 * preference file on disk, the values held in Config and what the menu shows. Each test goes
 * through Open, which fills and commits a known store, loads it into Config and brings up the
 * debug screen. Press then asks for the reset or answers it. The file is reopened as a separate
 * store for the checks, so a value held only in memory cannot pass for a saved one.
 */
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Painting;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The debug screen's reset of all saved data: nothing goes before the question is answered yes; then the store and the game's memory start afresh.</summary>
public sealed class ResetAllTests : DataFolderFixture
{
    private string StoreFile => Path.Combine(Folder, "preferences.json");

    private Menu46 Open()
    {
        // The store has to be in place before the values are written, and they must be loaded into
        // Config before the scene, so that the menu starts with this progress.
        Preferences.Store = PreferenceStore.Open(StoreFile);
        Preferences.SetInt(Config.Keys.Coins, 4321);
        Preferences.SetInt(Config.Keys.Stars, 17);
        Preferences.SetInt(Config.Keys.Mission(3), 2);
        Preferences.SetInt(Config.Keys.Vehicle((int)Config.CarEnum.Muscle), 1);
        Preferences.SetInt(Config.Keys.FindStars, 5);
        // Left hand 0 and quality 1 differ from what is expected after the reset (true and 0), so
        // an untouched setting cannot look like a reset one.
        Preferences.SetInt(Config.Keys.LeftHand, 0);
        Preferences.SetInt(Config.Keys.Quality, 1);
        Preferences.Commit();
        ConfigLoader.LoadStoredValues();
        Scenes.LoadScene(SceneNames.Menu);
        Host.Run(3);
        var menu = GameObject.FindObjectOfType<Menu46>()!;
        menu.OnClickDebug();
        Host.Run(1);
        return menu;
    }

    private void Press(Key key)
    {
        // The key is down for one frame and up in the next, so a later press of the same key
        // counts as new; five further frames let the menu react.
        Host.Run(1, (_, input) => input.SetKey(key, true));
        Host.Run(1, (_, input) => input.SetKey(key, false));
        Host.Run(5);
    }

    /// <summary>
    /// The fallback of 0 differs from each expected value, so a missing key counts as lost
    /// progress.
    /// </summary>
    private static bool ProgressKept(PreferenceStore store)
        => store.GetInt(Config.Keys.Coins, 0) == 4321 && store.GetInt(Config.Keys.Mission(3), 0) == 2 && store.GetInt(Config.Keys.Vehicle((int)Config.CarEnum.Muscle), 0) == 1;

    [Fact]
    public void The_reset_button_only_asks_and_keep_leaves_everything_as_it_was()
    {
        var menu = Open();
        // The developer prompt of the menu scene opens this menu's debug screen.
        Assert.Same(menu, GameObject.FindObjectOfType<DebugActivator>()!.myMenu);
        Assert.Equal(Menu46.ScreenType.Debug, menu.activeScreen);
        Press(Key.Alpha3);
        Assert.True(menu.uiResetConfirm!.ActiveSelf);
        Assert.False(menu.uiDebugButtons!.ActiveSelf);
        Press(Key.N);
        Assert.False(menu.uiResetConfirm.ActiveSelf);
        Assert.True(ProgressKept(PreferenceStore.Open(StoreFile)));
        Assert.Equal(4321, Config.COINS);

        // Leaving the screen with the question open answers nothing either.
        Press(Key.Alpha3);
        // Escape leaves the debug screen altogether, back to the menu, and coming back to it must
        // not find the old question still open.
        Press(Key.Escape);
        Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);
        Assert.True(ProgressKept(PreferenceStore.Open(StoreFile)));
        menu.OnClickDebug();
        Host.Run(1);
        Assert.False(menu.uiResetConfirm.ActiveSelf);
    }

    [Fact]
    public void Delete_empties_the_store_on_disk_and_the_game_state_but_keeps_the_liveries()
    {
        string livery = SavedLiveries.PathFor("Cesna");
        Directory.CreateDirectory(Path.GetDirectoryName(livery)!);
        // Only the file's existence is checked afterwards, so any three bytes will do for a
        // livery.
        File.WriteAllBytes(livery, [1, 2, 3]);
        var menu = Open();
        Press(Key.Alpha3);
        Press(Key.Y);

        var saved = PreferenceStore.Open(StoreFile);
        // The keys themselves must be gone: reading a value with a fallback of 0 could not tell a
        // deleted key from a stored 0.
        Assert.False(saved.HasKey(Config.Keys.Coins));
        Assert.False(saved.HasKey(Config.Keys.Mission(3)));
        Assert.False(saved.HasKey(Config.Keys.Vehicle((int)Config.CarEnum.Muscle)));
        Assert.False(saved.HasKey(Config.Keys.LeftHand));
        // What was in memory went too, so that no later save brings it back.
        Assert.Equal(0, Config.COINS);
        Assert.Equal(0, Config.STARS);
        Assert.Equal(0, Config.Quality);
        Assert.True(Config.leftHand);
        Assert.Equal("0 / 150", menu.txtStars!.Content);
        Assert.Contains(GameObject.FindObjectsOfType<Toast>(), t => t.toastText!.Content == Menu46.ResetDoneText);
        Assert.True(File.Exists(livery));
        Assert.False(menu.uiResetConfirm!.ActiveSelf);
    }
}
