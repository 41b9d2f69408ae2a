/*
 * Drives the developer's mission row through its keys in a full mission world. Start sets the
 * debug flag before the world is built, Press plays a key over two frames, and Row picks the two
 * mission buttons out of everything the developer overlay draws. The checks compare three things
 * that can differ: the totals in Config, the values in Preferences and the pilot's place in the
 * world.
 */
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Missions;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The developer's mission row in the world: there in debug mode only, shown on foot only, and what its buttons keep or wipe.</summary>
public class DebugMissionTests : GameFixture
{
    private MissionWorld Start(bool debug)
    {
        Config.DEBUG = debug;
        return new MissionWorld(Host);
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so that a second press of the same
    /// key counts as a new one.
    /// </summary>
    private void Press(Key key)
    {
        Host.Run(1, (_, input) => input.SetKey(key, true));
        Host.Run(1, (_, input) => input.SetKey(key, false));
    }

    private static List<OverlayItem> Row() => DevOverlay.Items.Where(i => i.Text.StartsWith("SPAWN", StringComparison.Ordinal) || i.Text.StartsWith("STAR+10", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_row_shows_in_debug_mode_while_the_pilot_is_on_foot_only()
    {
        var world = Start(debug: true);
        Host.Run(1);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        var row = Row();
        Assert.Equal(2, row.Count);
        // The fourth place of six along the bottom, in tenths of the screen width.
        float a = Screen.Width * 0.1f;
        var spawn = row[0].Rect;
        // With a screen 1000 wide, a is 100: the button starts at 400, is 90 wide and its top lies
        // 40 above the bottom edge.
        Assert.Equal(4f * a, spawn.X, 0.01f);
        Assert.Equal(Screen.Height - 0.4f * a, spawn.Y, 0.01f);
        Assert.Equal(0.9f * a, spawn.Width, 0.01f);

        // Seating the pilot in the mission's airplane changes the player control, and that alone
        // must take the row away.
        world.Director.SeatInMission(world.Mission(1), chooseMission: false);
        world.Run(0.5f);
        Assert.Equal(Config.PlayerControlEnum.Airplane, Config.PlayerControl);
        Assert.Empty(Row());
    }

    [Fact]
    public void Outside_debug_mode_the_world_has_no_row()
    {
        Start(debug: false);
        Host.Run(1);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.Empty(Row());
        // The key must be dead as well as the button hidden, so the stars stay at 0.
        Press(DebugMission.StarsKey);
        Assert.Equal(0, Config.STARS);
    }

    [Fact]
    public void Spawn_brings_the_number_into_range_and_respawns_at_that_mission()
    {
        var world = Start(debug: true);
        var tools = GameObject.FindObjectOfType<DebugMission>()!;
        // A number below the range becomes 1, one above it becomes the last mission, and one
        // inside is kept: -3 gives 1 and 7 stays 7.
        foreach (var (chosen, expected) in ((int, int)[])[(-3, 1), (25, MissionTable.All.Count), (7, 7)])
        {
            tools.missionNumber = chosen;
            Press(DebugMission.SpawnKey);
            Host.Run(2);
            Assert.Equal(expected, tools.missionNumber);
            var spawn = world.Mission(expected).SpawnCharacter.Position;
            // Only the flat distance counts, with 1.5 m allowed, so the height at which the pilot
            // stands does not matter.
            Assert.True(MissionWorld.Flat(spawn, world.Pilot) < 1.5f, $"after SPAWN with {chosen} the pilot is {MissionWorld.Flat(spawn, world.Pilot):F1} m from mission {expected}'s spawn");
        }
    }

    [Fact]
    public void The_star_gift_is_not_stored_and_reset_empties_the_store_and_the_game()
    {
        Preferences.SetInt(Config.Keys.Stars, 4);
        Preferences.SetInt(Config.Keys.Coins, 900);
        ConfigLoader.LoadStoredValues();
        Start(debug: true);

        Press(DebugMission.StarsKey);
        Assert.Equal(14, Config.STARS);
        // Committing after the gift shows that it lives in Config alone: the game has 4 + 10 = 14
        // stars while the store still holds 4.
        Preferences.Commit();
        Assert.Equal(4, Preferences.GetInt(Config.Keys.Stars));

        Press(DebugMission.ResetKey);
        Assert.False(Preferences.HasKey(Config.Keys.Coins));
        Assert.False(Preferences.HasKey(Config.Keys.Stars));
        // The game in memory follows the store, so no later save writes the old totals back.
        Assert.Equal(0, Config.COINS);
        Assert.Equal(0, Config.STARS);
    }
}
