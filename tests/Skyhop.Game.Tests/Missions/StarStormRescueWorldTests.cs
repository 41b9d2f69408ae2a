/*
 * Launches the missions by id in the full MissionWorld and checks what the launch sets up around
 * them: the script, the score line, the map marks, the storm and the loss of the rescue. Launch
 * returns the aircraft taken for the mission, and the running copy is then reached through
 * world.Director.CurrentMissionPrefab. Frames have to run after a launch or a reset before the
 * results are read, since the scripts do their work in them.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The star hunts, storm flights and the rescue launched from their spots in the real world, as a player launches them.</summary>
public sealed class StarStormRescueWorldTests : GameFixture
{
    /// <summary>
    /// The score lines are compared character by character: the storm flights open with "0 /2",
    /// without a space after the slash, while the star hunts write "0 / 2".
    /// </summary>
    [Theory]
    [InlineData(8, typeof(StarMission), "已收集星星：<color=orange>0 / 2</color>")]
    [InlineData(16, typeof(StarMission), "已收集星星：<color=orange>0 / 2</color>")]
    [InlineData(10, typeof(TempestMain), "已收集星星：<color=orange>0 /2</color>")]
    [InlineData(14, typeof(TempestMain), "已收集星星：<color=orange>0 /1</color>")]
    [InlineData(12, typeof(TimeleftMain), "剩余时间：<color=orange>260 秒</color>")]
    public void Launched_from_its_spot_the_mission_runs_its_script_with_the_map_pointing_at_its_destination(int id, Type script, string scoreLine)
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(id);
        world.Run(0.5f);
        // The spots are far from the start, where their aircraft wait switched off: the one taken must be free to move.
        Assert.False(aircraft.thisRigidbody!.IsKinematic);
        var copy = world.Director.CurrentMissionPrefab;
        Assert.NotNull(copy);
        // Compares the exact type, so a class derived from the expected script would not pass.
        Assert.Contains(copy.GetComponents<Behaviour>(), b => b.GetType() == script);
        Assert.Equal(scoreLine, world.Dialog.myMissionGui!.scoreTexte!.Content);
        Assert.NotNull(world.Dialog.myMap!.Destination);
        // The four missions with stars must have the first one marked on the map; for the rescue
        // the mark must be null.
        Assert.Equal(script != typeof(TimeleftMain), world.Dialog.myMap.Star1 != null);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    public void The_storm_comes_with_the_flight_and_goes_with_it(int id)
    {
        var world = new MissionWorld(Host);
        var weather = world.Director.myWeather!;
        // The storm hangs beside the weather object, so it is looked up by name under their common
        // parent.
        var storm = weather.Transform.Parent!.Find(WorldWeather.StormName)!.GameObject;
        // Must be off before the launch, or finding it on afterwards would prove nothing.
        Assert.False(storm.ActiveSelf);
        var aircraft = world.Launch(id);
        world.Run(0.5f);
        var turbulence = aircraft.GetComponent<Turbulence>()!;

        Assert.True(storm.ActiveSelf);
        Assert.Equal((int)Config.WeatherEnum.LightRain, weather.currentWeather);
        Assert.Equal(TempestMain.StormTimeOfDay, weather.mySkySystem!.TimeOfDay, 2);
        Assert.Equal(TempestTemplate.StormTurbulence, turbulence.turbulenceForce);

        // Given up from the pause dialog: the map is reset and the storm goes with the mission's script.
        Config.myMissionManager!.LostMission();
        // The loss comes first, then the reset, then a few frames for the storm and the turbulence
        // to go back.
        world.Director.ResetMap();
        world.Run(0.2f);
        Assert.Null(world.Director.CurrentMissionPrefab);
        Assert.False(storm.ActiveSelf);
        // The aircraft outlives the mission, so it has to get back its normal force of 1 or it
        // would go on shaking in the next flight.
        Assert.Equal(1f, turbulence.turbulenceForce);
    }

    [Fact]
    public void Rolling_into_the_survivor_on_the_rescue_field_loses_the_rescue()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(12);
        // The player's first input starts the play.
        Host.Run(3, (frame, input) => input.SetKey(Key.W, frame == 0));
        // The loop below runs only while the step is InPlay; without this check a play that never
        // started would skip it.
        Assert.Equal(PlayStep.InPlay, Config.Step);
        var person = world.Director.CurrentMissionPrefab!.GetComponentInChildren<ManHurt>()!;
        var towards = person.Transform.Forward;
        var body = aircraft.thisRigidbody!;
        // Starts 20 in front of the survivor and moves one unit nearer per frame, nose towards
        // them, to 6 past at most. It stops as soon as the play ends.
        for (float s = -20f; s <= 6f && Config.Step == PlayStep.InPlay; s += 1f)
        {
            body.Transform.SetPositionAndRotation(person.Transform.Position + towards * -s + Vector3.UnitY * 1.2f, Maths.LookRotation(-towards));
            // Set again after each move, so the body meets the survivor with speed and not as a
            // resting object.
            body.Velocity = -towards * 20f;
            Host.Run(1);
        }
        Assert.True(person.isDead);
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.Equal(TimeleftMain.ManDeadText, world.Director.LostExplication);
    }
}
