/*
 * Pays a ride through the dialog and follows its panel, whose count trails the credit made at
 * once.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The panel that pays a free-flight ride: the distance in brackets and the coins counted up after a short pause.</summary>
public sealed class FreeFlightPaymentTests : GameFixture
{
    /// <summary>
    /// The coins are distance times price, cut to whole ones: 1.119 * 100 = 111.9 pays 111, while
    /// the text rounds the distance to 1.1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 30, 75, "(2.5 km)")]
    [InlineData(1.119f, 100, 111, "(1.1 km)")]
    public void A_ride_pays_the_whole_coins_of_its_distance_and_the_panel_counts_them(float distance, int price, int coins, string shown)
    {
        var rig = new ScreensRig(Host);
        rig.Maps.FreeflightVehicleDistance = distance;
        rig.Maps.FreeflightCashPrice = price;
        Config.COINS = 10;
        rig.Dialog.AddFreeFlightCoins();
        Assert.Equal(10 + coins, Config.COINS);

        var panel = GameObject.FindObjectsOfType<GiveFreeflightCoins>().Single(p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, panel.textDistance!.Content);
        // The count has not begun at 0.2 s and must be complete by 2.4 s.
        rig.Wait(0.2f);
        Assert.Equal("x0", panel.textCoinsPrice!.Content);
        rig.Wait(2.2f);
        Assert.Equal("x" + coins, panel.textCoinsPrice.Content);
    }
}
