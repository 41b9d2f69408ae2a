/*
 * Opens the vehicle selection the way a player does, by standing the pilot at a parked car, and
 * checks the list, locks, purchase and departure. Open does the shared setup and hands back the
 * road spot and its selection screen, which the tests then drive by calling its click handlers.
 * World time has to run between steps so the spot, the pilot's interaction and the dialog can
 * catch up. Stars, coins and the chosen step live in the static Config.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Missions;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The vehicle selection at a road spot: the cars offered there, their locks and prices, the preview on the spot, and driving off in the choice.</summary>
public sealed class CarSelectionTests : GameFixture
{
    /// <summary>
    /// Uses the first road spot that has its objects and leaves the selection open on it; with no
    /// black list given, an empty one is set.
    /// </summary>
    private static (CarSpawnOne Spot, SelectionUI Selection) Open(MissionWorld world, params Config.CarEnum[] blackList)
    {
        var spot = world.Director.AllCarSpawn.First(s => s.AllGO != null);
        // The black list is set before Reset, and the parked model is read only after both Reset
        // and a short run, so it is the car now standing there.
        spot.BlackListCar = blackList;
        spot.Reset();
        world.Run(0.1f);
        var car = spot.ParkedModel!;
        var pilot = Config.MyCharacter!;
        // The pilot is put 0.3 above the car's interaction point and stopped, then given half a
        // second to notice the car. The type check that follows makes a failed approach show up
        // here instead of as a wrong selection.
        pilot.body!.Position = car.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position + Vector3.UnitY * 0.3f;
        pilot.body.Velocity = Vector3.Zero;
        world.Run(0.5f);
        Assert.IsType<InteractionCar>(pilot.interaction!.currentInteractiveObject);
        world.Dialog.OnClickGoSelection(false);
        world.Run(0.2f);
        return (spot, world.Dialog.mySelectionUI!);
    }

    [Fact]
    public void A_road_spot_offers_its_own_car_first_then_the_catalogue_without_its_black_list()
    {
        var world = new MissionWorld(Host);
        var (spot, selection) = Open(world, Config.CarEnum.Van, Config.CarEnum.Comet);
        Assert.Equal(PlayStep.VehicleSelection, Config.Step);
        Assert.Equal(Config.VehicleTypeEnum.Car, selection.VehcileType);
        Assert.Same(spot, selection.CurrentCarSpawn);
        var ids = selection.VehicleListSorted.Select(v => (Config.CarEnum)v.GetID()).ToList();
        Assert.Equal(spot.CarID, ids[0]);
        Assert.DoesNotContain(Config.CarEnum.Van, ids);
        Assert.DoesNotContain(Config.CarEnum.Comet, ids);
        Assert.Equal(7, ids.Count);
        // The spot's own car is moved to the front, so this makes sure it is not listed a second
        // time.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal("自由漫游", selection.txtGoMission!.Content);
    }

    [Fact]
    public void Locked_cars_say_how_they_unlock_and_a_priced_one_is_bought_once_and_driven_off()
    {
        var world = new MissionWorld(Host);
        var (spot, selection) = Open(world);
        // Looks the position up by id because the list is sorted; a car that is not offered gives
        // -1.
        int Index(Config.CarEnum id) => selection.VehicleListSorted.FindIndex(v => v.GetID() == (int)id);

        // Unlocked from the start, by stars and by coins, as the catalogue prices them.
        Assert.True(selection.IsUnlocked(Index(Config.CarEnum.Zubra)));
        Assert.False(selection.IsUnlocked(Index(Config.CarEnum.A8)));
        Config.STARS = 10;
        Assert.True(selection.IsUnlocked(Index(Config.CarEnum.A8)));

        int muscle = Index(Config.CarEnum.Muscle);
        // Choosing a locked car still previews it: the spot takes its id and model. The single
        // CarPhysics, inactive ones included, shows that the previous model did not stay behind.
        selection.SetCurrentSelecton(muscle, true);
        world.Run(0.1f);
        Assert.Equal("花费金币", selection.UnlockLineKey!.Content);
        Assert.Equal("8 000", selection.UnlockLineValue!.Content);
        Assert.Equal(Config.CarEnum.Muscle, spot.CarID);
        Assert.Equal((int)Config.CarEnum.Muscle, spot.ParkedModel!.Id);
        Assert.Single(spot.AllGO!.GetComponentsInChildren<CarPhysics>(true));

        // One coin short of the price of 8 000, so the click must leave the coins untouched.
        Config.COINS = 7999;
        selection.OnClickUnlockCash();
        Assert.Equal(7999, Config.COINS);
        world.Dialog.OnCickShopBT(false);
        Config.COINS = 9000;
        // Two clicks on purpose: 9000 less 8000 leaves 1000, and the second click must neither
        // charge again nor undo the stored purchase.
        selection.OnClickUnlockCash();
        selection.OnClickUnlockCash();
        Assert.Equal(1000, Config.COINS);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.Vehicle((int)Config.CarEnum.Muscle), 0));

        selection.OnClickGo(true);
        // Getting in takes time, so control is checked only after eight seconds.
        world.Run(8f);
        Assert.Equal(Config.PlayerControlEnum.Car, Config.PlayerControl);
        Assert.Equal((int)Config.CarEnum.Muscle, Config.MyPlayer!.Id);
    }
}
