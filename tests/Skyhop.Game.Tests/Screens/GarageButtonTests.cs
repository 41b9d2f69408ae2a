/*
 * Tests when the display offers the Garage and which vehicle it opens on. The dialog writes the id
 * of the vehicle under the player's control to the GarageVehicle preference before the Garage
 * scene loads, so the preference carries the choice from one scene to the other. The scene
 * registry is shared by the process, so a test that replaces an entry must put it back.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The display's Garage button: shown to the pilot on foot in free play, and opening the Garage on the player's vehicle.</summary>
public sealed class GarageButtonTests : GameFixture
{
    /// <summary>
    /// Both conditions must hold: on foot and no mission step. Each of the other rows breaks just
    /// one of them.
    /// </summary>
    [Theory]
    [InlineData(Config.PlayerControlEnum.Character, MissionPhase.None, true)]
    [InlineData(Config.PlayerControlEnum.Character, MissionPhase.Running, false)]
    [InlineData(Config.PlayerControlEnum.Car, MissionPhase.None, false)]
    [InlineData(Config.PlayerControlEnum.Airplane, MissionPhase.None, false)]
    public void The_button_shows_only_to_the_pilot_on_foot_out_of_missions(Config.PlayerControlEnum control, int missionStep, bool shown)
    {
        var rig = new ScreensRig(Host);
        Config.PlayerControl = control;
        Config.MissionStep = missionStep;
        // The button follows the state when a frame runs, so it is read only after one.
        rig.Host.Run(1);
        Assert.Equal(shown, rig.Dialog.GarageBT!.ActiveSelf);
    }

    [Fact]
    public void The_Garage_opens_on_the_car_being_driven()
    {
        var rig = new ScreensRig(Host);
        var loaded = new List<string>();
        // Replaces the scene's builder with one that only notes the name, so the test sees that
        // the Garage was asked for without building it.
        SceneRegistry.Register(PauseGui.GarageScene, scene => loaded.Add(scene.Name));
        var car = new GameObject("Car").AddComponent<CarPhysics>();
        car.Id = (int)Config.CarEnum.Muscle;
        Config.MyPlayer = car;
        Config.PlayerControl = Config.PlayerControlEnum.Car;

        try
        {
            rig.Dialog.OnCickGarageBT();
            rig.Host.Run(1);
        }
        finally
        {
            // The registry is the process's: the real Garage comes back for the tests that paint in it.
            Content.GarageScene.Register();
        }
        // The default of -1 stands for a missing key, so the check fails if nothing was written.
        Assert.Equal((int)Config.CarEnum.Muscle, Preferences.GetInt(Config.Keys.GarageVehicle, -1));
        Assert.Equal([PauseGui.GarageScene], loaded);
    }

    [Fact]
    public void The_airplane_flown_is_the_one_the_Garage_opens_on_and_without_a_vehicle_the_last_one_stays()
    {
        Preferences.SetInt(Config.Keys.GarageVehicle, (int)Config.CarEnum.Zubra);
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        // On foot there is no vehicle to remember, so the id stored earlier must survive the call.
        ManageDialog.RememberVehicleToPaint();
        Assert.Equal((int)Config.CarEnum.Zubra, Preferences.GetInt(Config.Keys.GarageVehicle, -1));

        var aircraft = new GameObject("Airplane").AddComponent<AircraftPhysics>();
        aircraft.Id = (int)Config.AircraftEnum.B777;
        Config.MyAircraft = aircraft;
        // The control decides which vehicle is remembered, so it has to be set along with
        // MyAircraft.
        Config.PlayerControl = Config.PlayerControlEnum.Airplane;
        ManageDialog.RememberVehicleToPaint();
        Assert.Equal((int)Config.AircraftEnum.B777, Preferences.GetInt(Config.Keys.GarageVehicle, -1));
    }
}
