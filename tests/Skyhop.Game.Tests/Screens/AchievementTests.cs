/*
 * Checks the achievements from the bare rules up to the running dialog. The threshold cases feed
 * AchievementProgress records straight to the list, the next test builds such a record from
 * Preferences, and the later ones let a ScreensRig or the Host run frames while fireworks appear,
 * burst and go. Config, Preferences, Time, AudioListener and SceneRegistry are reached statically,
 * so a test sets what it needs before it runs frames. GameContent.Register comes before any rig is
 * built or any fireworks object is loaded.
 */
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The achievements: what earns each, that each shows once, when the fireworks may come, and the fireworks' own timing.</summary>
public sealed class AchievementTests : GameFixture
{
    /// <summary>
    /// The zero baseline: a row changes a single counter of it, so an achievement can only be
    /// earned or missed through that counter.
    /// </summary>
    private static readonly AchievementProgress Nothing = new(0, 0, 0, 0, 0f, 0f);

    /// <summary>
    /// A row holds a key, a progress that just earns it and one that just fails. Most failing rows
    /// are one step short, such as 17 missions against 18; three_stars instead fails on five plain
    /// wins, which shows that wins alone do not count towards it.
    /// </summary>
    public static TheoryData<string, AchievementProgress, AchievementProgress> Thresholds => new()
    {
        { "first_mission", Nothing with { MissionsWon = 1 }, Nothing },
        { "three_stars", Nothing with { ThreeStarMissions = 1 }, Nothing with { MissionsWon = 5 } },
        { "all_missions", Nothing with { MissionsWon = 18 }, Nothing with { MissionsWon = 17 } },
        { "hidden_stars_10", Nothing with { HiddenStarsFound = 10 }, Nothing with { HiddenStarsFound = 9 } },
        { "hidden_stars_all", Nothing with { HiddenStarsFound = 96 }, Nothing with { HiddenStarsFound = 95 } },
        { "all_stars", Nothing with { Stars = 150 }, Nothing with { Stars = 149 } },
        { "distance_100", Nothing with { DistanceKm = 100f }, Nothing with { DistanceKm = 99.9f } },
        { "flight_hour", Nothing with { FlightSeconds = 3600f }, Nothing with { FlightSeconds = 3599f } },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Each_achievement_is_earned_exactly_at_its_threshold(string key, AchievementProgress enough, AchievementProgress short_)
    {
        // Single throws on a missing or doubled key, so a renamed or duplicated achievement fails
        // here before its threshold is tried.
        var achievement = AchievementList.All.Single(a => a.Key == key);
        Assert.True(achievement.IsEarned(enough));
        Assert.False(achievement.IsEarned(short_));
    }

    [Fact]
    public void The_progress_counts_won_and_three_star_missions_from_the_store()
    {
        // The stored number is the mission's stars. Missions 1 and 2 hold 3 and 1 and count as
        // won, mission 5 holds 0 and does not, which gives two wins and one three-star mission.
        Preferences.SetInt(Config.Keys.Mission(1), 3);
        Preferences.SetInt(Config.Keys.Mission(2), 1);
        Preferences.SetInt(Config.Keys.Mission(5), 0);
        Preferences.SetInt(Config.Keys.FindStars, 12);
        var progress = AchievementProgress.Current();
        Assert.Equal(2, progress.MissionsWon);
        Assert.Equal(1, progress.ThreeStarMissions);
        Assert.Equal(12, progress.HiddenStarsFound);
    }

    [Fact]
    public void An_earned_achievement_shows_its_fireworks_once_and_the_next_one_waits_for_them_to_go()
    {
        GameContent.Register();
        var rig = new ScreensRig(Host);
        Config.Step = PlayStep.Ready;
        // Three stars in one mission earn first_mission and three_stars at the same moment, which
        // is what makes the second one queue.
        Preferences.SetInt(Config.Keys.Mission(1), 3);

        // By now the achievement is chosen and already stored as given, yet no fireworks are
        // visible; they need up to 3.1 s more.
        rig.Wait(1.1f);
        Assert.Equal("first_mission", rig.Dialog.CurrentAchievement?.Key);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.AchievementPrefix + "first_mission", 0));
        Assert.Empty(Shown());
        rig.Wait(3.1f);
        var fireworks = Assert.Single(Shown());
        Assert.True(rig.Dialog.activeAchievement);
        Assert.Equal("首次任务", fireworks.txtTitle!.Content);

        // The three-star one is earned as well, but waits until the first fireworks are gone.
        rig.Wait(5f);
        // At most 8.1 s of the first fireworks' twelve have passed, so they still hold the place
        // and three_stars must not have taken over.
        Assert.Equal("first_mission", rig.Dialog.CurrentAchievement?.Key);
        // Closing by the button frees the place within 0.1 s, and the next achievement is picked
        // within a further 1.1 s.
        fireworks.RetourBT();
        rig.Wait(0.1f);
        Assert.False(rig.Dialog.activeAchievement);
        rig.Wait(1.1f);
        Assert.Equal("three_stars", rig.Dialog.CurrentAchievement?.Key);
        rig.Wait(3.1f);
        Assert.Equal("你在一个任务中获得了<color=orange>三颗星</color>！", Assert.Single(Shown()).txtDescription!.Content);

        // Both are remembered: no more fireworks once these go by themselves after twelve seconds.
        rig.Wait(12.1f);
        Assert.Empty(Shown());
        rig.Wait(5f);
        Assert.Empty(Shown());
        Assert.False(rig.Dialog.achievementPending);
    }

    /// <summary>
    /// Step and mission phase are set together because the answer may depend on both: a win counts
    /// with the phase at Ended, while Ready is refused with a mission running.
    /// </summary>
    [Theory]
    [InlineData(PlayStep.InPlay, MissionPhase.None, true)]
    [InlineData(PlayStep.Won, MissionPhase.Ended, true)]
    [InlineData(PlayStep.Ready, MissionPhase.Running, false)]
    [InlineData(PlayStep.Paused, MissionPhase.None, false)]
    [InlineData(PlayStep.Shop, MissionPhase.None, false)]
    [InlineData(PlayStep.VehicleSelection, MissionPhase.None, false)]
    [InlineData(PlayStep.MissionLoading, MissionPhase.Loading, false)]
    public void Fireworks_wait_for_free_play_or_the_win_dialog(int step, int missionStep, bool fits)
    {
        Config.Step = step;
        Config.MissionStep = missionStep;
        Assert.Equal(fits, AchievementWatch.MomentFits());
    }

    [Fact]
    public void Each_firework_goes_off_twice_a_second_apart_and_the_whole_goes_after_twelve_seconds()
    {
        GameContent.Register();
        new ScreensRig(Host);
        var fireworks = EngineObject.Instantiate(Resources.Load<GameObject>(ManageDialog.AchievementResource)!);
        var restarts = new int[3];
        var bursts = new[] { "Firework1", "Firework2", "Firework3" }.Select(n => fireworks.Transform.Find(n)!.GameObject.GetComponent<FireworkBurst>()!).ToArray();
        fireworks.SetActive(true);
        // The largest float stands for not burning, so the first age seen is smaller and counts as
        // a start. Later a start is counted when the age falls, so the expected 2 is the first
        // burst and one repeat.
        float[] lastAge = [float.MaxValue, float.MaxValue, float.MaxValue];
        for (int frame = 0; frame < 150; frame++)
        {
            Host.Run(1);
            for (int i = 0; i < 3; i++)
            {
                if (bursts[i].GameObject.ActiveInHierarchy && bursts[i].Age < lastAge[i]) restarts[i]++;
                // An inactive burst goes back to the largest float, so switching it on again
                // counts as a new start even if its age did not fall.
                lastAge[i] = bursts[i].GameObject.ActiveInHierarchy ? bursts[i].Age : float.MaxValue;
            }
        }
        Assert.Equal([2, 2, 2], restarts);
        // At a frame time of 0.02 s the 150 frames above are 3 s, and 9.1 s more gives 12.1 s,
        // just past the twelve-second life.
        Host.Run((int)(9.1f / Host.FrameTime));
        Assert.Empty(GameObject.FindObjectsOfType<Achievement>());
    }

    [Fact]
    public void The_Garage_button_leaves_for_the_Garage_with_time_running_even_under_a_pause()
    {
        GameContent.Register();
        new ScreensRig(Host);
        var loaded = new List<string>();
        // The Garage's name is registered with a recorder, so the test sees which scene was asked
        // for without building the Garage.
        SceneRegistry.Register(Achievement.GarageScene, scene => loaded.Add(scene.Name));
        try
        {
            var fireworks = EngineObject.Instantiate(Resources.Load<GameObject>(ManageDialog.AchievementResource)!);
            fireworks.SetActive(true);
            Host.Run(1);
            // Time is stopped and sound paused before the click, so the final checks can only pass
            // if leaving restores both.
            Time.TimeScale = 0f;
            AudioListener.Pause = true;
            fireworks.GetComponent<Achievement>()!.GarageBT();
            Host.Run(1);
        }
        finally
        {
            // The registry is static; without putting the real Garage back, later tests would load
            // the recorder instead.
            GarageScene.Register();
        }
        Assert.Equal([Achievement.GarageScene], loaded);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    /// <summary>
    /// Fireworks objects can exist while inactive, so only those active in the hierarchy count as
    /// shown.
    /// </summary>
    private static Achievement[] Shown() => [.. GameObject.FindObjectsOfType<Achievement>().Where(a => a.GameObject.ActiveInHierarchy)];
}
