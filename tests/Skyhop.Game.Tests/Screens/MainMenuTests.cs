/*
 * Plays the menu scene through simulated key presses and frames and reads the result from the
 * screen roots, the texts and the static game state. Open fills Config from the preferences and
 * then loads the scene, so a test prepares its store first. Menu46 keeps the active screen and the
 * pending load of the world, and MenuFocus decides whether Enter means play or the focused button.
 * Times are turned into frames with Host.FrameTime, so waiting costs no real time.
 */
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Painting;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The main menu scene played headless from its first frame: its screens, its statistics, its options and the way into the world.</summary>
public sealed class MainMenuTests : DataFolderFixture
{
    /// <summary>
    /// Looked up on each use, because loading the scene again replaces the menu; a reference kept
    /// from before would point to the old one.
    /// </summary>
    private Menu46 Menu => GameObject.FindObjectOfType<Menu46>()!;

    /// <summary>The process start reads the store into the game state; the menu scene then runs.</summary>
    private Menu46 Open()
    {
        ConfigLoader.LoadStoredValues();
        Scenes.LoadScene(SceneNames.Menu);
        Host.Run(3);
        return Menu;
    }

    /// <summary>
    /// One frame down and one frame up, so that the same key can be pressed twice in a row, as the
    /// back key is below.
    /// </summary>
    private void Press(Key key)
    {
        Host.Run(1, (_, input) => input.SetKey(key, true));
        Host.Run(1, (_, input) => input.SetKey(key, false));
    }

    [Fact]
    public void The_first_menu_of_the_process_goes_from_the_splash_to_the_main_screen_once()
    {
        var menu = Open();
        Assert.True(Config.isInitailzed);
        Assert.False(Config.ShowFirstInt);
        Assert.True(Config.StatOnce);
        Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);
        Assert.True(menu.uiMenu!.ActiveSelf);
        Assert.False(menu.uiSplashLoading!.ActiveSelf);
        Assert.NotNull(Config.MyAudioClic);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.FirstLaunch, 0));
    }

    [Fact]
    public void The_statistics_show_a_prepared_store()
    {
        Preferences.SetInt("mission_1", 3);
        Preferences.SetInt("mission_5", 1);
        // A stored 0 is not a completed mission: of the four entries only 1, 5 and 18 count, which
        // gives the 3 of 18 below.
        Preferences.SetInt("mission_7", 0);
        Preferences.SetInt("mission_18", 2);
        Preferences.SetInt(Config.Keys.FindStars, 12);
        Preferences.SetInt(Config.Keys.Coins, 1234567);
        Preferences.SetInt(Config.Keys.Stars, 20);
        Preferences.SetFloat(Config.Keys.DistanceKm, 12.34f);
        // 3 h 25 min 10 s, or 12310 seconds.
        Preferences.SetFloat(Config.Keys.FlightTime, 3 * 3600 + 25 * 60 + 10);
        var menu = Open();

        Assert.Equal("任务完成：<color=lime> 3 / 18</color>", menu.txtMission!.Content);
        Assert.Equal(menu.txtMission.Content, menu.txtMissionMenu!.Content);
        Assert.Equal("20 / 150", menu.txtStars!.Content);
        Assert.Equal("距离：<color=orange>12.3 km</color>", menu.txtDistance!.Content);
        // The expected text uses the game's own formatter, so this checks the value and the words
        // around it but not the format of the time itself.
        Assert.Equal("飞行时间：<color=orange>" + Utils.FormatSecondsHM(Config.StatTimeflight) + "</color>", menu.txtFlighttime!.Content);
        Assert.Equal(Utils.FormatSpaceNumber(1234567), menu.txtCashMenu!.Content);
        Assert.Equal("找到的隐藏星星：<color=orange>12 / 96</color>", menu.txtBonusstars!.Content);
        Assert.Equal("飞行时间：<color=orange>" + Utils.FormatSecondsHM(Config.StatTimeflight) + "</color>  |  距离: <color=orange>12.3 km</color>", menu.txtFlightStatsMenu!.Content);
    }

    [Fact]
    public void The_back_key_opens_the_quit_screen_from_the_main_screen_and_goes_back_from_the_others()
    {
        var menu = Open();
        Press(Key.Escape);
        Assert.Equal(Menu46.ScreenType.Quit, menu.activeScreen);
        Assert.True(menu.uiPubQuit!.ActiveSelf);
        Assert.False(menu.uiMenu!.ActiveSelf);
        Press(Key.Escape);
        Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);

        // Each key opens a different screen from the main one, and one Escape must lead back
        // before the next key is tried.
        foreach (var key in (ReadOnlySpan<Key>)[Key.O, Key.I, Key.G, Key.B])
        {
            Press(key);
            Assert.NotEqual(Menu46.ScreenType.Menu, menu.activeScreen);
            Press(Key.Escape);
            Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);
            Assert.True(menu.uiMenu.ActiveSelf);
        }
        // Exactly one screen root shows.
        Assert.All([menu.uiOption, menu.uiAbout, menu.uiBuy, menu.uiPub, menu.uiLoading], root => Assert.False(root!.ActiveSelf));
    }

    [Fact]
    public void Quit_yes_ends_the_game_and_quit_no_goes_back()
    {
        // Escape opens the quit screen, where N returns to the menu and Y asks the runtime to end.
        var menu = Open();
        Press(Key.Escape);
        Press(Key.N);
        Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);
        Assert.False(Runtime.QuitRequested);
        Press(Key.Escape);
        Press(Key.Y);
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void The_loading_screen_offers_its_button_after_3_8_s_and_enter_goes_into_the_world_with_the_pilot()
    {
        var menu = Open();
        Press(Key.Enter);
        Assert.Equal(Menu46.ScreenType.Loading, menu.activeScreen);
        Assert.False(menu.BtGo!.ActiveSelf);
        // At 3.6 s the button is still hidden; another 0.3 s passes the 3.8 s mark.
        Host.Run((int)(3.6f / Host.FrameTime));
        Assert.False(menu.BtGo.ActiveSelf);
        Assert.Contains(menu.Loading!.Content, Menu46.LoadingLabels);
        // The world waits for the player: the menu stays the active scene until the button is
        // pressed.
        Assert.Equal(SceneNames.Menu, Scenes.ActiveScene.Name);
        Host.Run((int)(0.3f / Host.FrameTime));
        Assert.True(menu.BtGo.ActiveSelf);
        Assert.Equal(2, menu.StepLoading);

        // Enter now presses the loading screen's button, not play. The scene change takes a
        // varying number of frames, so the test waits for it with a limit of 600.
        Press(Key.Enter);
        Assert.True(Host.RunUntil(() => Scenes.ActiveScene.Name == SceneNames.FreeFlight, 600));
        Host.Run(3);
        Assert.NotNull(Config.MyCharacter);
        Assert.Null(Menu46.loadingLevel);
    }

    [Fact]
    public void The_back_key_on_the_loading_screen_loads_a_fresh_menu_and_the_world_never_comes()
    {
        var first = Open();
        Press(Key.Enter);
        // Leaves while the loading screen is still running, well before its button is due.
        Host.Run(20);
        Press(Key.Escape);
        Host.Run(1);
        Assert.Equal(SceneNames.Menu, Scenes.ActiveScene.Name);
        // Going back loads the menu scene again instead of switching screens, so this must be a
        // new object.
        Assert.NotSame(first, Menu);
        Assert.Null(Menu46.loadingLevel);
        // Gives an abandoned load plenty of frames in which to take over, if it had not really
        // been dropped.
        Host.Run(300);
        Assert.Equal(SceneNames.Menu, Scenes.ActiveScene.Name);
        // The second menu of the process skips the splash.
        Assert.Equal(Menu46.ScreenType.Menu, Menu.activeScreen);
    }

    [Fact]
    public void The_options_are_saved_at_once_and_the_sound_option_pauses_all_game_audio()
    {
        string file = Path.Combine(Folder, "preferences.json");
        // The store must be in place before Open, which reads the options from it.
        Preferences.Store = PreferenceStore.Open(file);
        var menu = Open();
        // The left-hand option starts on, so pressing L once turns it off.
        Assert.True(menu.optLefthand!.IsOn);
        Press(Key.O);
        Press(Key.S);
        Press(Key.L);
        Press(Key.V);
        Assert.True(Config.muteAll && AudioListener.Pause);
        Assert.False(Config.leftHand);
        Assert.True(Config.greenBlood);
        // What is on disk, as a process started now would read it.
        var saved = PreferenceStore.Open(file);
        // Each default is the opposite of the expected value, so a key that was never written
        // fails the check.
        Assert.Equal(1, saved.GetInt(Config.Keys.MuteAll, 0));
        Assert.Equal(0, saved.GetInt(Config.Keys.LeftHand, 1));
        Assert.Equal(1, saved.GetInt(Config.Keys.GreenBlood, 0));
        Press(Key.S);
        Assert.False(Config.muteAll || AudioListener.Pause);
    }

    [Fact]
    public void The_arrows_move_the_focus_and_enter_presses_the_focused_button_instead_of_play()
    {
        var menu = Open();
        var focus = menu.GetComponent<MenuFocus>()!;
        // With nothing focused, the first Down only lands on the play button; the second moves on
        // to the shop.
        Press(Key.Down);
        Assert.Equal("BtPlay", focus.Focused!.Name);
        Press(Key.Down);
        Assert.Equal("BtShop", focus.Focused!.Name);
        Press(Key.Enter);
        Assert.Equal(Menu46.ScreenType.Buy, menu.activeScreen);
        // Back on the main screen Enter is play's again.
        Press(Key.Escape);
        Host.Run(1);
        // Leaving the shop clears the focus. If it stayed on the shop button, the next Enter would
        // open the shop again instead of starting play.
        Assert.Null(focus.Focused);
        Press(Key.Enter);
        Assert.Equal(Menu46.ScreenType.Loading, menu.activeScreen);
    }
}
