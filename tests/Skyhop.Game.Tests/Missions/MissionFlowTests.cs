/*
 * Plays missions in a whole game world, which MissionWorld builds for each test, and checks the
 * state left behind after a number of frames or seconds. The tests act through the director, the
 * flow and the dialogs' click handlers, then read the outcome from static state in Config, from
 * Preferences and from the dialogs' objects. Config.Step tells what play is doing and
 * Config.MissionStep how far the mission is, so the two are compared as a pair. Saved values that
 * steer the start must be written before the world is built. Many effects come only after a delay,
 * so the runs between the checks are part of what is tested.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The life of a mission in the real world: the start, the briefing, a loss, a win, the reset and the pause.</summary>
public sealed class MissionFlowTests : GameFixture
{
    [Fact]
    public void The_game_starts_on_foot_at_the_first_spot_with_every_spot_parked_and_two_unwon_missions_per_airport()
    {
        var world = new MissionWorld(Host);

        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));
        Assert.True(MissionWorld.Flat(world.Pilot, world.Mission(1).SpawnCharacter.Position) < 1f);
        foreach (var record in MissionTable.All)
        {
            var mission = world.Mission(record.Id);
            // A spot holds its aircraft whether or not its mission is offered; availability only
            // decides whether the model is flagged as a mission.
            var parked = mission.ParkedModel;
            Assert.NotNull(parked);
            Assert.Equal((int)record.AircraftID, parked.Id);
            // City's third and fourth missions wait for a win there; their aircraft offers free flight only.
            bool offered = record.Id is not (9 or 17);
            Assert.Equal(offered, mission.isAvailable);
            Assert.Equal(offered, parked.isMission);
        }
    }

    [Fact]
    public void A_saved_position_starts_the_pilot_at_the_nearest_spot_and_one_outside_the_world_at_the_nearest_sound_place()
    {
        // The saved point lies 30 m beside the spot, and the pilot must stand within 1 m of the
        // spot's own spawn place, so the check fails if he is put at the saved point itself. The
        // values are written before the world is built because the start reads them.
        var lake = MissionTable.All.Single(m => m.Id == 18).SpotIn(WorldLayout.Default).Position;
        Preferences.SetFloat(Config.Keys.LastPosX, lake.X + 30f);
        Preferences.SetFloat(Config.Keys.LastPosZ, lake.Z);
        var world = new MissionWorld(Host);
        Assert.True(MissionWorld.Flat(world.Pilot, world.Mission(18).SpawnCharacter.Position) < 1f);

        // Each axis is repaired separately: 1e9 is cut to the edge of the world and NaN becomes 0.
        // The two bad values together give a single warning.
        Preferences.SetFloat(Config.Keys.LastPosX, 1e9f);
        Preferences.SetFloat(Config.Keys.LastPosZ, float.NaN);
        var warnings = new List<string>();
        void Listen(LogLevel level, string line) { if (level == LogLevel.Warning && line.Contains("last position")) warnings.Add(line); }
        // The log event is static, so the listener is removed in a finally block; otherwise a
        // failed assertion would leave it attached during later tests.
        Log.Written += Listen;
        try { Assert.Equal(new Vector3(LastSavedPosition.WorldHalfSize, 0f, 0f), LastSavedPosition.Read()); }
        finally { Log.Written -= Listen; }
        Assert.Single(warnings);
    }

    [Fact]
    public void A_mission_without_its_script_opens_the_briefing_which_offers_the_launch_late_and_the_back_key_abandons_it()
    {
        var world = new MissionWorld(Host);
        // Without a prefab the mission still becomes the current one and reaches the briefing, but
        // CurrentMissionPrefab stays null.
        world.Mission(3).MissionPrefab = null;
        var aircraft = world.Board(3);
        var briefing = world.Dialog.myLoadingGui!;

        Assert.Equal((PlayStep.MissionLoading, MissionPhase.Loading), (Config.Step, Config.MissionStep));
        Assert.Same(world.Mission(3), world.Director.CurrentMission);
        Assert.Null(world.Director.CurrentMissionPrefab);
        // The free-roaming content goes while the mission runs: spots, road spots, hidden stars.
        Assert.False(world.Director.MissionContainer!.ActiveSelf);
        Assert.False(world.Director.SpawnCarContainer!.ActiveSelf);
        Assert.All(world.Director.HiddenStars!.allStars, star => Assert.False(star.GameObject.ActiveSelf));
        Assert.True(aircraft.isDetached);
        world.Run(LoadingMissionGui.OpenDelay);
        Assert.True(world.Dialog.LoadingMission!.ActiveSelf);
        Assert.Equal("任务 #3", briefing.txtMissionName!.Content);
        Assert.Equal("x50", briefing.textCoinsPrice!.Content);
        Assert.False(briefing.BtGo!.ActiveSelf);
        // The button was still hidden when the dialog opened, so this second wait measures the
        // launch delay from the opening, not from boarding.
        world.Run(LoadingMissionGui.LaunchAfter);
        Assert.True(briefing.BtGo.ActiveSelf);
        // The start button glows to draw the eye: its colour moves through half a pulse.
        var face = briefing.BtGo.GetComponent<Image>()!;
        // The colour is compared half a pulse apart, because after a whole pulse it would be back
        // where it began and the check would see no change.
        var dim = face.Color;
        world.Run(MissionDialogsLayout.StartGlowSeconds / 2f);
        Assert.NotEqual(dim, face.Color);

        // The back key aborts the briefing rather than pausing.
        world.Host.Run(1, (_, input) => input.SetKey(Key.Escape, true));
        // The key is held for one frame and then released, which makes one press, and the two
        // frames give the abort time to finish.
        world.Host.Run(2, (_, input) => input.SetKey(Key.Escape, false));
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));
        Assert.False(world.Dialog.LoadingMission.ActiveSelf);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.True(MissionWorld.Flat(world.Pilot, world.Mission(3).SpawnCharacter.Position) < 1f);
        Assert.Null(world.Director.CurrentMission);
        Assert.True(world.Director.MissionContainer.ActiveSelf);
        Assert.True(world.Director.SpawnCarContainer.ActiveSelf);
        // One frame per mission and one to spare is enough even if the spots are refilled one at a
        // time.
        world.Host.Run(MissionTable.All.Count + 1);
        Assert.NotNull(world.Mission(3).ParkedModel);
    }

    [Fact]
    public void A_crash_in_a_mission_shows_the_mission_loss_with_the_airplanes_reason_and_respawn_places_the_pilot()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(1);
        // Launch has taken the mission past its briefing, so a crash now counts as a mission loss
        // rather than a simple one.
        Assert.Equal((PlayStep.Ready, MissionPhase.Running), (Config.Step, Config.MissionStep));

        aircraft.FailedCrash(1f);
        Assert.Equal((PlayStep.Lost, MissionPhase.Ended), (Config.Step, Config.MissionStep));
        var lost = world.Dialog.myLostGui!;
        // Checks both sides of the delay: half a second before it ends the dialog is still hidden,
        // and 0.6 s later, 0.1 s past it, the dialog is shown.
        world.Run(LostGui.ShowDelay - 0.5f);
        Assert.False(world.Dialog.LostUI!.ActiveSelf);
        world.Run(0.6f);
        Assert.True(world.Dialog.LostUI.ActiveSelf);
        Assert.True(lost.goLostMission!.ActiveSelf);
        Assert.False(lost.goLostSimple!.ActiveSelf);
        Assert.Equal("你的飞机坠毁了", lost.txtExplication!.Content);

        // A second failure while the loss is shown changes nothing.
        world.Flow.LostMission();
        Assert.True(world.Dialog.LostUI.ActiveSelf);

        // Respawning ends the mission as well as closing the dialog: the pilot is on foot, and no
        // aircraft is left in Config.MyAircraft.
        lost.OnClickRespawn();
        world.Host.Run(2);
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));
        Assert.False(world.Dialog.LostUI.ActiveSelf);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.Null(Config.MyAircraft);
        Assert.NotNull(Config.MyCharacter);
    }

    [Fact]
    public void A_crash_in_free_flight_shows_the_simple_loss()
    {
        var world = new MissionWorld(Host);
        var mission = world.Mission(1);
        // With chooseMission false the pilot gets the spot's aircraft but no mission begins, so
        // MissionStep stays None and the crash leads to the simple variant of the loss dialog.
        world.Director.SeatInMission(mission, chooseMission: false);
        var aircraft = Config.MyAircraft!;
        world.Run(0.2f);
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));

        // With this set, the loss is expected after a single frame, without waiting for
        // LostGui.ShowDelay.
        Config.LostDirectShow = true;
        aircraft.FailedCrash(1f);
        world.Host.Run(1);
        Assert.True(world.Dialog.myLostGui!.goLostSimple!.ActiveSelf);
        Assert.False(world.Dialog.myLostGui.goLostMission!.ActiveSelf);
    }

    [Fact]
    public void A_win_pays_its_coins_and_stars_once_saves_them_and_the_reset_offers_the_third_mission_of_the_airport()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Launch(2);
        // The step becomes Won here, before the dialog is shown, and that is what keeps the crash
        // below from turning the win into a loss.
        MissionProtocol.Succeeded(finalStars: 2);
        // A crash while the win dialog is waited for is no loss.
        aircraft.FailedCrash(1f);
        Assert.Equal(PlayStep.Won, Config.Step);
        // Called directly, so the test need not wait for the dialog to come by itself.
        world.Director.ShowWin();
        world.Host.Run(2);

        Assert.Equal((PlayStep.Won, MissionPhase.Ended), (Config.Step, Config.MissionStep));
        Assert.True(world.Dialog.WinUI!.ActiveSelf);
        Assert.Equal((40, 2), (Config.COINS, Config.STARS));
        // The saved values must match the ones in memory already at this point, before the player
        // leaves the dialog.
        Assert.Equal((40, 2, 2), (Preferences.GetInt(Config.Keys.Coins), Preferences.GetInt(Config.Keys.Stars), Preferences.GetInt(Config.Keys.Mission(2))));
        var win = world.Dialog.myWinGui!;
        // The label counts up to the amount, so it is read only after its start delay and two more
        // seconds.
        world.Run(WinGui.CoinsDelay + 2f);
        Assert.Equal("x40", win.textCoinsPrice!.Content);
        Assert.True(win.Star2!.GameObject.ActiveSelf);
        // The dialog stays open: nothing is paid twice.
        Assert.Equal(40, Config.COINS);
        // A granted rewarded advert pays the win once more and counts on from it.
        win.CallbackRewardFinish(new AdReward("coins", 1));
        // The mission paid 40, and the advert adds the same 40 again, giving 80 in memory and in
        // the saved value.
        Assert.Equal((80, 80), (Config.COINS, Preferences.GetInt(Config.Keys.Coins)));
        world.Run(0.1f);
        // The count goes on from 40 rather than from zero, so after 0.1 s the label must still
        // begin with x4.
        Assert.StartsWith("x4", win.textCoinsPrice.Content);
        world.Run(2f);
        Assert.Equal("x80", win.textCoinsPrice.Content);

        win.OnClickContinue();
        // Leaves a frame for each mission and two more, so that spot 9 has its model again before
        // it is checked.
        world.Host.Run(MissionTable.All.Count + 2);
        Assert.Equal((PlayStep.Ready, MissionPhase.None), (Config.Step, Config.MissionStep));
        Assert.False(world.Dialog.WinUI.ActiveSelf);
        Assert.True(world.Mission(2).isAvailable);
        Assert.True(world.Mission(9).isAvailable);
        Assert.True(world.Mission(9).ParkedModel!.isMission);
        // One win opens one further mission: City now shows its first two and mission 9, while 17
        // has to wait for a second win.
        Assert.False(world.Mission(17).isAvailable);
        // The mission is let go only after the get-out delay, later than the return to Ready, so
        // the check needs this extra run.
        world.Run(ManageMission.GetOutDelay + 0.5f);
        Assert.Null(world.Director.CurrentMission);
    }

    [Fact]
    public void The_pause_dialog_stops_time_and_sound_resumes_them_and_its_retry_loses_at_once()
    {
        var world = new MissionWorld(Host);
        world.Launch(1);
        var pause = world.Dialog.pauseMenu!;

        // Plants a wrong value, so that the comparison below shows that pausing itself saved the
        // aircraft's position, to within half a metre.
        Preferences.SetFloat(Config.Keys.LastPosX, -1f);
        pause.askForPause();
        Assert.Equal(PlayStep.Paused, Config.Step);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(Config.MyAircraft!.Transform.Position.X, Preferences.GetFloat(Config.Keys.LastPosX), 0.5f);
        Assert.True(AudioListener.Pause);
        Assert.True(world.Dialog.PauseUI!.ActiveSelf);
        Assert.Equal("重试任务", pause.txtRetry!.Content);
        pause.onClick_Resume();
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.False(world.Dialog.PauseUI.ActiveSelf);

        pause.askForPause();
        pause.onClick_Retry();
        // A single frame is enough here: a retry shows the loss without the delay a crash has, and
        // it must also set the time scale back to 1.
        world.Host.Run(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.True(world.Dialog.LostUI!.ActiveSelf);
        Assert.Equal(PauseGui.RetryReason, world.Dialog.myLostGui!.txtExplication!.Content);
    }

    [Fact]
    public void The_pause_dialogs_paint_shop_button_opens_the_Garage_with_play_running_again()
    {
        var world = new MissionWorld(Host);
        var pause = world.Dialog.pauseMenu!;
        pause.askForPause();
        pause.onClick_Garage();
        // The scene is checked two frames after the click. The time scale is checked too, because
        // a zero left over from the pause would keep the new scene's time standing still.
        world.Host.Run(2);
        Assert.Equal(SceneNames.Garage, Scenes.ActiveScene.Name);
        Assert.Equal(1f, Time.TimeScale);
    }
}

/// <summary>The walk up to a parked mission aircraft: its get-in panel offers the mission, the selection confirms the aircraft, and the briefing opens.</summary>
public sealed class MissionBoardingTests : GameFixture
{
    [Fact]
    public void Walking_up_to_the_first_missions_aircraft_offers_the_mission_only_and_its_button_opens_the_briefing()
    {
        var world = new MissionWorld(Host);
        var aircraft = world.Mission(1).ParkedModel!;
        var entry = aircraft.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;
        var pilot = Config.MyCharacter!;
        // Puts the pilot just above the entry point and stops him, so that he settles there
        // instead of drifting out of reach before the panel appears.
        pilot.body!.Position = entry + Vector3.UnitY * 0.3f;
        pilot.body.Velocity = Vector3.Zero;
        world.Run(0.5f);

        Assert.True(world.Dialog.GetInCarMission!.ActiveSelf);
        Assert.False(world.Dialog.GetInCarSimple!.ActiveSelf);
        // The first mission has never been won: no free flight in its aircraft yet.
        Assert.False(world.Dialog.GetInCarMissionFreeFlightBT!.Interactable);

        // The mission button opens the vehicle selection on the spot's own model; "Go" takes it.
        world.Dialog.OnClickGoSelection(true);
        world.Run(0.2f);
        var selection = world.Dialog.mySelectionUI!;
        Assert.Equal(PlayStep.VehicleSelection, Config.Step);
        Assert.Equal("任务 #1", selection.txtGoMission!.Content);
        Assert.Equal((int)world.Mission(1).AircraftID, selection.CurrentVehicle!.GetID());
        // The selection must show the very aircraft parked at the spot, not a copy, and the same
        // object must still be the player's aircraft once the briefing opens.
        Assert.Same(aircraft, selection.CurrentAircraft);
        selection.OnClickGo(true);
        // Eight seconds leave room for getting in and for the opening delay of the briefing.
        world.Run(8f);
        Assert.Equal((PlayStep.MissionLoading, MissionPhase.Loading), (Config.Step, Config.MissionStep));
        Assert.Same(world.Mission(1), world.Director.CurrentMission);
        Assert.Same(aircraft, Config.MyAircraft);
        Assert.True(world.Dialog.LoadingMission!.ActiveSelf);
    }
}

/// <summary>Free flight in a spot's aircraft: the spot is emptied while it is away and parks a fresh one once the pilot gets out.</summary>
public sealed class MissionSpotTests : GameFixture
{
    [Fact]
    public void Leaving_a_spots_aircraft_parks_a_fresh_one_there_which_clears_the_left_one_off_the_spot()
    {
        var world = new MissionWorld(Host);
        var spot = world.Mission(2);
        world.Director.SeatInMission(spot, chooseMission: false);
        // Kept for the last check. The variable is never assigned again, so taken == null can hold
        // only through the engine's own equality, which treats a destroyed object as null.
        var taken = Config.MyAircraft!;
        world.Run(0.5f);
        Assert.Null(spot.CurrentAircraft);
        Assert.False(taken.isMission);
        // The aircraft moves out of the spot's own hierarchy, which lets the spot count as empty
        // and park another one.
        Assert.Same(world.Director.DetachedVehicleContainer!.Transform, AirplaneMaps.VehicleRoot(taken).Transform.Parent);

        world.Dialog.OnClickGetOutCar();
        // Six seconds cover both getting out and the parking of the fresh aircraft.
        world.Run(6f);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        var fresh = spot.ParkedModel;
        Assert.NotNull(fresh);
        Assert.NotSame(taken, fresh);
        Assert.True(fresh.isMission);
        // Left within a few metres of the spot, the old one made room for the fresh one.
        Assert.True(taken == null);
    }
}

/// <summary>The spot labels change with the distance to the camera's target on the quality tick.</summary>
public sealed class MissionSpotDisplayTests : GameFixture
{
    [Fact]
    public void A_spot_shows_its_description_near_its_distance_far_and_nothing_beyond_the_object_distance()
    {
        var world = new MissionWorld(Host);
        var spot = world.Mission(1);
        // Fixed here so that the 120 m position falls within the limit and the 700 m position
        // beyond it.
        Config.ObjectDistance = 500f;
        // Places the pilot sideways from the spot and then waits a little longer than one
        // interval, so that at least one tick has updated the labels before they are read.
        void PilotAt(float metres)
        {
            var body = Config.MyCharacter!.body!;
            body.Position = spot.Transform.Position + spot.Transform.Right * metres + Vector3.UnitY * 0.5f;
            body.Velocity = Vector3.Zero;
            world.Run(ManageObjectInterval + 0.1f);
        }

        PilotAt(20f);
        Assert.Equal(2, spot.Step);
        Assert.True(spot.DescUI!.GameObject.ActiveSelf);
        Assert.False(spot.DistanceUI!.GameObject.ActiveSelf);

        PilotAt(120f);
        Assert.Equal(1, spot.Step);
        Assert.True(spot.DistanceUI.GameObject.ActiveSelf);
        // Accepts 110 to 129 m, because the distance is measured to the camera's target and need
        // not be exactly the 120 m set above.
        Assert.Matches("^1[12][0-9]m$", spot.DistanceUI.Content);

        PilotAt(700f);
        Assert.Equal(0, spot.Step);
        Assert.False(spot.AllGO!.ActiveSelf);
    }

    /// <summary>
    /// Must not be shorter than the interval the game really uses, or PilotAt would return before
    /// the spot has been refreshed.
    /// </summary>
    private const float ManageObjectInterval = 2f;

    /// <summary>
    /// The two readers are created on either side of the manager, so one updates before it and one
    /// after it in a frame. The flag must therefore last for one full round of updates: if it is
    /// cleared too early a reader misses it, and if too late a reader counts it twice. Five ticks
    /// in 500 frames is one per 100 frames.
    /// </summary>
    [Fact]
    public void The_quality_tick_is_seen_once_per_interval_by_readers_updated_before_and_after_the_manager()
    {
        var before = new GameObject("Before").AddComponent<TickReader>();
        new GameObject("Manager").AddComponent<ManageObject>();
        var after = new GameObject("After").AddComponent<TickReader>();
        Host.Run(500);
        Assert.Equal(5, before.Seen);
        Assert.Equal(5, after.Seen);
    }

    private sealed class TickReader : Behaviour
    {
        public int Seen;

        protected override void Update()
        {
            if (Config.refreshObjectQuality) Seen++;
        }
    }
}
