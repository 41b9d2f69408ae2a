/*
 * Opens the coin shop over the in-game display and checks that closing it restores what was there
 * before. The state at stake is global: Config.Step, Config.LastStep and Config.COINS, and the
 * time scale, along with which canvases are active. Each test therefore sets the step itself
 * before it opens the shop, by the display's key or through the dialog, and compares the state
 * after the close or the refusal.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The coin shop over the game: its button on the display, what it covers, its credit and its two ways out.</summary>
public class WorldShopTests : GameFixture
{
    private static ShopUI Shop(ManageDialog dialog) => dialog.CanvasShop!.GetComponent<ShopUI>()!;

    private static void Tap(ScreensRig rig, Key key)
    {
        // The release needs a frame of its own, or the second round's press would not count as a
        // new one.
        rig.Host.Run(1, (_, input) => input.SetKey(key, true));
        rig.Host.Run(1, (_, input) => input.SetKey(key, false));
    }

    private static void Close(ScreensRig rig, bool byBackKey)
    {
        // Single also demands that the shop has exactly one button of that name; none or two would
        // throw.
        if (byBackKey) rig.PressBack();
        else rig.Dialog.CanvasShop!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "BtClose").OnClick.Invoke();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_display_key_opens_the_shop_over_a_still_game_and_each_close_gives_the_game_back_as_it_was(bool byBackKey)
    {
        var rig = new ScreensRig(Host);
        var d = rig.Dialog;
        Config.Step = PlayStep.InPlay;
        Config.COINS = 420;
        Assert.False(d.CanvasShop!.ActiveSelf);
        // The layer must be visible beforehand, or its return after the close could not be seen.
        Controls(rig, true);

        // The second round catches anything that the first close left wrong, such as a step or a
        // time scale not given back.
        for (int round = 0; round < 2; round++)
        {
            Tap(rig, HudLayout.ShopKey);
            Assert.True(d.CanvasShop.ActiveSelf);
            Assert.Equal(PlayStep.Shop, Config.Step);
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal("420", Shop(d).txtCashMenu!.Content);
            // Nothing under the shop answers its keys while it shows.
            Assert.False(d.CanvasIngame!.ActiveSelf);
            Assert.False(rig.ControlsShown);

            Close(rig, byBackKey);
            Assert.False(d.CanvasShop.ActiveSelf);
            Assert.Equal(PlayStep.InPlay, Config.Step);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(d.CanvasIngame.ActiveSelf);
            Assert.True(rig.ControlsShown);
        }
    }

    /// <summary>The rig's control layer starts hidden, as the dialog manager leaves it until a vehicle or the pilot takes control.</summary>
    private static void Controls(ScreensRig rig, bool shown) => rig.Controls.CanvasAllControl!.SetActive(shown);

    [Fact]
    public void What_was_hidden_before_the_shop_stays_hidden_after_it()
    {
        var rig = new ScreensRig(Host);
        var d = rig.Dialog;
        // A step other than InPlay shows that the close returns to the step before the shop and
        // not to a fixed one.
        Config.Step = PlayStep.Ready;
        Controls(rig, false);
        d.OnCickShopBT(true);
        d.OnCickShopBT(false);
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.False(rig.ControlsShown);
        Assert.True(d.CanvasIngame!.ActiveSelf);
    }

    [Theory]
    [InlineData(PlayStep.Paused)]
    [InlineData(PlayStep.Won)]
    [InlineData(PlayStep.Lost)]
    [InlineData(PlayStep.MissionLoading)]
    [InlineData(PlayStep.Shop)]
    public void The_shop_opens_from_play_and_the_selection_only(int step)
    {
        var rig = new ScreensRig(Host);
        Config.Step = step;
        // InPlay is a known value that a refused opening must leave alone. With the shop already
        // showing, noting the step again would put Shop here and lose the way back to play.
        Config.LastStep = PlayStep.InPlay;
        rig.Dialog.OnCickShopBT(true);
        Assert.Equal(step, Config.Step);
        Assert.Equal(PlayStep.InPlay, Config.LastStep);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_granted_advert_in_the_world_saves_the_coins_at_once_and_the_display_shows_them_after_the_close()
    {
        string file = Path.Combine(Path.GetTempPath(), $"skyhop-world-shop-{Guid.NewGuid():N}.json");
        Preferences.Store = PreferenceStore.Open(file);
        try
        {
            var rig = new ScreensRig(Host);
            var d = rig.Dialog;
            Config.Step = PlayStep.InPlay;
            Config.COINS = 250;
            // Puts 250 on the display first, so that the old amount can be recognised while the
            // shop is open.
            d.RefreshCoinUI();
            d.OnCickShopBT(true);
            var shop = Shop(d);
            // The credit is 1000 coins, from 250 to 1250; the amount of 1 in the reward itself
            // does not set it.
            shop.CallbackRewardFinish(new AdReward("coins", 1));
            // No frame has run since the callback, so the saving cannot wait for the counting text
            // or for the close.
            Assert.Equal(1250, PreferenceStore.Open(file).GetInt(Config.Keys.Coins, 0));
            // The count runs on real time while the game's time stands still.
            rig.Wait(2f);
            Assert.Equal(Utils.FormatSpaceNumber(1250), shop.txtCashMenu!.Content);
            // The display behind the shop keeps the old amount until the close refreshes it.
            Assert.Equal("250", d.txtCashMenu!.Content);
            shop.OnClickClose();
            Assert.Equal(Utils.FormatSpaceNumber(1250), d.txtCashMenu.Content);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
