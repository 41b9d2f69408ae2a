/*
 * Plays the coin shop in the real menu scene, against a preference store in the fixture's folder.
 * OpenShop reads the store into the game state before the menu loads, so a test must set its coins
 * before calling it. The shop then credits an advert, shows toasts or closes, and the tests read
 * Config, the stored value and the text on the display.
 */
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Painting;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The coin shop of the main menu: its advert offer, the credit, and the count of the coin display.</summary>
public sealed class CoinShopTests : DataFolderFixture
{
    private ShopUI OpenShop()
    {
        // Values set in Preferences after this call would not reach Config, so the display would
        // open on the wrong total.
        ConfigLoader.LoadStoredValues();
        Scenes.LoadScene(SceneNames.Menu);
        Host.Run(3);
        var menu = GameObject.FindObjectOfType<Menu46>()!;
        menu.onClickBuy();
        Host.Run(1);
        return menu.shop!;
    }

    private static IEnumerable<string> Toasts()
        => GameObject.FindObjectsOfType<Toast>().Select(t => t.toastText!.Content);

    [Fact]
    public void A_granted_advert_saves_the_coins_at_once_and_counts_the_display_up_while_time_stands_still()
    {
        string file = Path.Combine(Folder, "preferences.json");
        Preferences.Store = PreferenceStore.Open(file);
        Preferences.SetInt(Config.Keys.Coins, 250);
        var shop = OpenShop();
        Assert.Equal("250", shop.txtCashMenu!.Content);
        // With time stopped, the count can only finish if it does not depend on scaled time.
        Time.TimeScale = 0f;

        shop.CallbackRewardFinish(new AdReward("coins", 1));
        Assert.Equal(1250, Config.COINS);
        // Opening the file a second time reads what is on disk, not what the running store holds
        // in memory.
        Assert.Equal(1250, PreferenceStore.Open(file).GetInt(Config.Keys.Coins, 0));
        Assert.Contains("你已获得 <color=orange>1000 金币</color>！", Toasts());

        // After 1.5 s the count is close to its end but not there; 0.3 s later, at 1.8 s, it must
        // show the full 1250.
        Host.Run((int)(1.5f / Host.FrameTime));
        int shown = int.Parse(shop.txtCashMenu.Content.Replace(" ", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1000, 1249);
        Host.Run((int)(0.3f / Host.FrameTime));
        Assert.Equal(Utils.FormatSpaceNumber(1250), shop.txtCashMenu.Content);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void An_advert_that_is_not_ready_credits_nothing_and_says_so()
    {
        Preferences.SetInt(Config.Keys.Coins, 40);
        var shop = OpenShop();
        shop.OnClick_WatchVideo();
        Host.Run(1);
        Assert.Equal(40, Config.COINS);
        Assert.Contains("奖励视频尚未准备好！请稍后重试...", Toasts());
    }

    [Fact]
    public void Closing_the_shop_goes_back_to_the_main_screen_each_time()
    {
        var shop = OpenShop();
        var menu = GameObject.FindObjectOfType<Menu46>()!;
        Assert.Equal(Menu46.ScreenType.Buy, menu.activeScreen);
        shop.OnClickClose();
        Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);
        menu.onClickBuy();
        Host.Run(1);
        shop.OnClickClose();
        Assert.Equal(Menu46.ScreenType.Menu, menu.activeScreen);
        Assert.False(menu.uiBuy!.ActiveSelf);
    }
}
