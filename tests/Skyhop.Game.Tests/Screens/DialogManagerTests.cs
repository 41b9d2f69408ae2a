/*
 * Checks the in-game dialogs on a ScreensRig, which brings the dialog manager, the map counter and
 * helpers for waiting and the back key. The panel tests hold the rule that one panel at most is up
 * and that the display and controls give way to it. The others follow the boarding buttons, the
 * delayed payment for a ride and the shop's stop of time and sound. Several of them change Config
 * directly, because the dialogs read the state of play from there.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

public class DialogManagerTests : GameFixture
{
    /// <summary>
    /// Frames of 0.02 s, fifty to the second, fine enough to test just before and just after the
    /// payment is due.
    /// </summary>
    public DialogManagerTests() : base(0.02f) { }

    /// <summary>
    /// These strings choose the case in Show and are also compared with the names of the panel
    /// objects, so renaming a panel means changing both.
    /// </summary>
    public static TheoryData<string> Panels => ["LoadingMission", "LostUI", "WinUI", "PauseUI", "PauseLowFpsUI"];

    private static GameObject?[] AllPanels(ManageDialog d) => [d.LoadingMission, d.LostUI, d.WinUI, d.PauseUI, d.PauseLowFpsUI];

    /// <summary>
    /// A name without its own case falls through to the low-frame-rate panel, so a new panel needs
    /// a case here and a place in AllPanels.
    /// </summary>
    private static void Show(ManageDialog d, string panel, bool yes)
    {
        switch (panel)
        {
            case "LoadingMission": d.showLoadingMission(yes); break;
            case "LostUI": d.showLost(yes); break;
            case "WinUI": d.showWin(yes); break;
            case "PauseUI": d.showPause(yes); break;
            default: d.showPauseLowFps(yes); break;
        }
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_shows_alone_and_the_display_and_controls_show_exactly_while_no_panel_does(string panel)
    {
        var rig = new ScreensRig(Host);
        var d = rig.Dialog;
        Assert.True(d.CanvasIngame!.ActiveSelf);
        Assert.False(d.CanvasMenu!.ActiveSelf);
        // Another panel is up first: showing this one replaces it.
        d.showPause(true);
        Show(d, panel, true);
        // Comparing the whole list of active panels proves both that the asked one is up and that
        // the pause panel shown before it is gone.
        Assert.Equal([panel], AllPanels(d).Where(p => p!.ActiveSelf).Select(p => p!.Name));
        Assert.True(d.CanvasMenu.ActiveSelf);
        Assert.False(d.CanvasIngame.ActiveSelf);
        Assert.False(rig.ControlsShown);

        Show(d, panel, false);
        Assert.DoesNotContain(AllPanels(d), p => p!.ActiveSelf);
        Assert.False(d.CanvasMenu.ActiveSelf);
        Assert.True(d.CanvasIngame.ActiveSelf);
        Assert.True(rig.ControlsShown);
    }

    [Fact]
    public void The_boarding_buttons_follow_the_status_and_stay_hidden_while_a_mission_runs()
    {
        var d = new ScreensRig(Host).Dialog;
        d.GetInOutCarUI(CharacterInteraction.ButtonGetIn);
        Assert.True(d.GetInCar!.ActiveSelf && d.TimeClock!.ActiveSelf);
        d.GetInOutCarUI(CharacterInteraction.ButtonGetOut);
        Assert.True(d.GetOutCar!.ActiveSelf);
        Assert.False(d.TimeClock.ActiveSelf);
        d.GetInOutCarUI(CharacterInteraction.ButtonNone);
        Assert.False(d.GetInCar.ActiveSelf || d.GetOutCar.ActiveSelf);
        Assert.True(d.TimeClock.ActiveSelf);

        // A repeated status is ignored until the remembered one is reset.
        d.GetInOutCarUI(CharacterInteraction.ButtonGetOut);
        // Hiding the button by hand makes a second application visible: if the repeated status
        // were acted on, the button would come back.
        d.GetOutCar.SetActive(false);
        d.GetInOutCarUI(CharacterInteraction.ButtonGetOut);
        Assert.False(d.GetOutCar.ActiveSelf);
        d.ResetStatusInterractCar();
        d.GetInOutCarUI(CharacterInteraction.ButtonGetOut);
        Assert.True(d.GetOutCar.ActiveSelf);

        Config.MissionStep = MissionPhase.Running;
        // The status before the loop was getting out, so each value here is a change and cannot
        // pass merely by being ignored as a repeat.
        foreach (int status in (int[])[CharacterInteraction.ButtonGetIn, CharacterInteraction.ButtonGetOut])
        {
            d.GetInOutCarUI(status);
            Assert.False(d.GetInCar.ActiveSelf || d.GetOutCar.ActiveSelf, $"status {status}");
            Assert.True(d.TimeClock.ActiveSelf);
        }
    }

    /// <summary>
    /// Below one kilometre nothing is paid. Above it the coins are cut to whole ones: 2.378 km at
    /// 100 a kilometre is 237.8, paid as 237.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0)]
    [InlineData(1f, 100)]
    [InlineData(2.378f, 237)]
    public void Getting_out_pays_a_ride_of_a_kilometre_or_more_a_second_later_and_stops_the_counter(float kilometres, int coins)
    {
        var rig = new ScreensRig(Host);
        Config.COINS = 50;
        // Puts the starting 50 on the counter, which the later check needs in order to see that
        // the text lags behind the credit.
        rig.Dialog.RefreshCoinUI();
        rig.Maps.FreeflightVehicleDistance = kilometres;
        rig.Dialog.OnClickGetOutCar();
        Assert.True(rig.ControlsShown);
        // At 0.9 s nothing has been paid; at 1.1 s the coins are in and the distance is -1, the
        // value of a stopped ride counter.
        rig.Wait(0.9f);
        Assert.Equal(50, Config.COINS);
        rig.Wait(0.2f);
        Assert.Equal(50 + coins, Config.COINS);
        Assert.Equal(-1f, rig.Maps.FreeflightVehicleDistance);
        if (coins == 0) return;
        Assert.Equal(50 + coins, Preferences.GetInt(Config.Keys.Coins, 0));
        // The counter catches up once the payment has been shown.
        Assert.Equal("50", rig.Dialog.txtCashMenu!.Content);
        rig.Wait(1.7f);
        Assert.Equal(Utils.FormatSpaceNumber(50 + coins), rig.Dialog.txtCashMenu.Content);
    }

    [Fact]
    public void A_ride_the_counter_stopped_before_the_payment_pays_nothing()
    {
        var rig = new ScreensRig(Host);
        rig.Maps.FreeflightVehicleDistance = 3f;
        rig.Dialog.OnClickGetOutCar();
        // The distance is read when the payment falls due, not at the click, so stopping the
        // counter in between cancels what would have been 300 coins.
        rig.Maps.FreeflightVehicleDistance = -1f;
        rig.Wait(1.5f);
        Assert.Equal(0, Config.COINS);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_stops_time_and_sound_and_the_back_key_returns_to_the_step_it_interrupted(bool muted)
    {
        var rig = new ScreensRig(Host);
        Config.Step = PlayStep.InPlay;
        Config.muteAll = muted;
        rig.Dialog.OnCickShopBT(true);
        Assert.Equal(PlayStep.Shop, Config.Step);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        rig.PressBack();
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(1f, Time.TimeScale);
        // Leaving the shop restores the player's mute option and does not simply turn the sound
        // on.
        Assert.Equal(muted, AudioListener.Pause);
    }
}
