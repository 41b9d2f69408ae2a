/*
 * Plays the vehicle selection in a full mission world, from the pilot at the parked aircraft to a
 * purchase or to boarding. Open brings the pilot to the aircraft and opens the selection through
 * the dialog, as both tests need. Choosing an entry exchanges the spot's ParkedModel, which serves
 * as the preview, so the tests compare its Id with the list entry. They set the lock rules on the
 * entries themselves and so do not depend on the prices in the game's data.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Missions;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The vehicle selection at a mission spot in the world: buying with coins, the preview, and "Go" on a locked model.</summary>
public sealed class VehicleSelectionTests : GameFixture
{
    private static IEnumerable<string> Toasts() => GameObject.FindObjectsOfType<Toast>().Select(t => t.toastText!.Content);

    private static SelectionUI Open(MissionWorld world, MissionOne spot)
    {
        var aircraft = spot.ParkedModel!;
        var pilot = Config.MyCharacter!;
        // The pilot is put just above the point where boarding starts, with no speed left over,
        // and half a second lets him settle there before the selection opens.
        pilot.body!.Position = aircraft.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position + Vector3.UnitY * 0.3f;
        pilot.body.Velocity = Vector3.Zero;
        world.Run(0.5f);
        world.Dialog.OnClickGoSelection(true);
        world.Run(0.2f);
        return world.Dialog.mySelectionUI!;
    }

    [Fact]
    public void A_coin_priced_aircraft_is_paid_once_saved_at_once_and_previewed_on_the_spot()
    {
        // The name is unique to each run, so runs at the same time do not share a store.
        string file = Path.Combine(Path.GetTempPath(), $"skyhop-selection-{Guid.NewGuid():N}.json");
        Preferences.Store = PreferenceStore.Open(file);
        try
        {
            var world = new MissionWorld(Host);
            var spot = world.Mission(1);
            var selection = Open(world, spot);
            Assert.True(selection.VehicleListSorted.Count > 2, "the spot lists other aircraft");
            var priced = selection.VehicleListSorted[2];
            priced.UnlockType = Config.UnlockTypeEnum.Cash;
            priced.UnlockValue = 500f;

            // One coin short of the price of 500, hence the 1 in the message below.
            Config.COINS = 499;
            selection.SetCurrentSelecton(2, true);
            world.Run(0.1f);
            Assert.True(selection.UnlockCashBT!.ActiveSelf);
            // A locked model is still shown on the spot; the lock only keeps the pilot from taking
            // it.
            Assert.Equal(priced.GetID(), spot.ParkedModel!.Id);
            selection.OnClickUnlockCash();
            Assert.Equal(499, Config.COINS);
            Assert.Contains("需要 <color=orange>1更多金币</color>用于购买...", Toasts());
            Assert.Equal(PlayStep.Shop, Config.Step);
            // The shop covers the selection: its "Go" key must not act under the shop.
            Assert.True(world.Dialog.CanvasShop!.ActiveSelf);
            Assert.False(world.Dialog.CanvasSelection!.ActiveSelf);
            world.Dialog.OnCickShopBT(false);
            Assert.Equal(PlayStep.VehicleSelection, Config.Step);
            Assert.True(world.Dialog.CanvasSelection.ActiveSelf);

            Config.COINS = 500;
            selection.OnClickUnlockCash();
            // The second click must not charge again: another 500 taken from the empty purse would
            // leave -500.
            selection.OnClickUnlockCash();
            Assert.Equal(0, Config.COINS);
            var saved = PreferenceStore.Open(file);
            // The fallback of -1 tells a saved balance of 0 from a balance that was never written.
            Assert.Equal(0, saved.GetInt(Config.Keys.Coins, -1));
            Assert.Equal(1, saved.GetInt(Config.Keys.VehiclePrefix + priced.GetID(), 0));
            Assert.False(selection.UnlockPannel!.ActiveSelf);
            // The bought model now counts as the valid choice, without being selected again.
            Assert.Same(priced, selection.CurrentVehicleValid);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Go_on_a_locked_aircraft_puts_the_last_unlocked_one_back_and_the_pilot_gets_into_it()
    {
        var world = new MissionWorld(Host);
        var spot = world.Mission(1);
        var selection = Open(world, spot);
        var locked = selection.VehicleListSorted[1];
        locked.UnlockType = Config.UnlockTypeEnum.Star;
        locked.UnlockValue = 1000f;
        selection.SetCurrentSelecton(1, true);
        world.Run(0.1f);
        Assert.Equal(locked.GetID(), spot.ParkedModel!.Id);
        Assert.True(selection.UnlockPannel!.ActiveSelf);
        Assert.Equal("寻找星星", selection.UnlockLineKey!.Content);

        // Go exchanges the model within the call, before any frame runs. No other unlocked model
        // was chosen here, so the spot's own aircraft comes back.
        selection.OnClickGo(true);
        var chosen = spot.ParkedModel!;
        Assert.Equal((int)spot.AircraftID, chosen.Id);
        // Eight seconds leave the pilot time to reach the aircraft and get in before the control
        // is expected to have passed to it.
        world.Run(8f);
        Assert.Equal(Config.PlayerControlEnum.Airplane, Config.PlayerControl);
        // The aircraft flown must be the very object parked on the spot, not another one of the
        // same kind.
        Assert.Same(chosen, Config.MyAircraft);
    }
}
