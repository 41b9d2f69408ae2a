/*
 * Launches the escort missions and moves the player's aircraft by hand around the guide, to see
 * how the guide and the FollowMe script answer. A test calls Start first, which fills the shared
 * rig and main, then Roll, which takes stepFollowing from 0 to 1. From there FollowBehind places
 * the aircraft anew each frame until the script reaches step 2, where the landing zone waits, or
 * finishes the mission. The gauge test needs none of this, as it calls a static function.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The escort flights launched from their spots and flown behind the guide by moving the player's aircraft.</summary>
public sealed class FollowMeTests : GameFixture
{
    private EscortRig rig = null!;
    private FollowMe main = null!;

    /// <summary>
    /// The rig's constructor launches the mission and touches a control, so play is already on when
    /// this returns, but the guide stays parked until Roll. Until this has run, rig, main and Guide
    /// cannot be used.
    /// </summary>
    private void Start(int id)
    {
        rig = new EscortRig(Host, id);
        main = rig.Script<FollowMe>();
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    private AircraftAI Guide => main.myAi1!;

    /// <summary>Keeps the player a distance behind the guide, on its track, for a while or until the guide stops leading.</summary>
    private void FollowBehind(float behind, float seconds)
    {
        // The seconds are only an upper limit. The loop also ends when the guide stops leading or
        // the mission finishes, so the caller has to assert which of these happened.
        for (int frame = 0; frame < seconds * MissionWorld.FramesPerSecond && main.stepFollowing == 1 && !main.isFinnished; frame++)
        {
            var guide = Guide.Transform;
            // Flattened so that a climbing guide does not shorten the horizontal gap. A guide
            // pointing almost straight up or down leaves a vector too short to normalise, hence
            // the fixed direction below.
            var forward = guide.Forward with { Y = 0f };
            if (forward.LengthSquared() < 1e-4f) forward = Vector3.UnitZ;
            forward = Vector3.Normalize(forward);
            // With 60 m behind and 30 m up, the straight distance is about 67 m. The speed stays
            // at 5 or more even while the guide stands still.
            rig.FlyAt(guide.Position - forward * behind + Vector3.UnitY * 30f, forward, MathF.Max(Guide.CURRENTMAXSPEED, 5f));
            Host.Run(1);
        }
    }

    [Fact]
    public void The_guide_waits_for_the_player_to_roll_and_is_shown_on_the_map()
    {
        Start(6);
        var parked = Guide.Transform.Position;
        rig.World.Run(3f);
        Assert.Equal(0, main.stepFollowing);
        Assert.Equal(parked, Guide.Transform.Position);
        Assert.Same(Guide.Transform, rig.Map.Destination);
        Assert.Equal(1f, rig.Gui.progressBar!.FillAmount);

        rig.Roll();
        Assert.Equal(1, main.stepFollowing);
        rig.World.Run(2f);
        Assert.NotEqual(parked, Guide.Transform.Position);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(15)]
    public void Keeping_up_along_the_path_and_landing_in_the_zone_wins_with_the_close_star(int id)
    {
        Start(id);
        rig.Roll();
        Assert.Equal(1, main.stepFollowing);
        FollowBehind(60f, 600f);
        Assert.True(main.stepFollowing == 2, $"{main.stepFollowing} {main.isFinnished} {Guide.CurrentGoal?.GameObject.Name} {Guide.Transform.Position} {Guide.CurrentGoal?.Transform.Position} {Guide.CURRENTMAXSPEED} {rig.World.Director.LostExplication}");
        Assert.False(main.isFinnished);
        Assert.True(main.FollowClose);

        // The guide breaks away and the map points at the runway, where the landing zone now waits.
        var zone = main.GetComponentInChildren<EndMission>(true)!;
        // The search above includes inactive objects, so finding the zone proves nothing; this
        // line shows it has been switched on.
        Assert.True(zone.GameObject.ActiveSelf);
        Assert.NotSame(Guide.Transform, rig.Map.Destination);
        Assert.True(MissionWorld.Flat(rig.Map.Destination!.Position, zone.Transform.Position) < 1f);
        var runway = WorldLayout.Default.Airport(Config.AirportEnum.Campaign).MainRunway;
        // Only the zone's ground position is used. The height comes from the runway, and RestAt
        // adds the aircraft's own offset to it.
        rig.RestAt(zone.Transform.Position with { Y = runway.Elevation }, runway.Heading);
        Assert.True(rig.RunUntil(() => main.isFinnished, 2f));
        Assert.Equal(PlayStep.Won, Config.Step);
        Assert.True(rig.World.Director.winProgressbar);
        Assert.Equal(2, rig.World.Director.winFinalStar);
        Assert.Equal(main.msgOK, rig.Gui.msgInstruction);
        Assert.True(rig.RunUntil(() => Config.MissionStep == MissionPhase.Ended, FollowMe.WinDelay + 0.5f));
    }

    [Fact]
    public void Falling_behind_the_guide_costs_the_close_star_and_slows_it_and_losing_it_loses_the_mission()
    {
        Start(6);
        rig.Roll();
        Assert.Equal(1, main.stepFollowing);
        FollowBehind(60f, 40f);
        Assert.True(main.FollowClose);
        Assert.Equal(1f, main.currentAISpeedRatio, 2);

        // Beyond the close distance: the third star goes and the guide eases off toward four fifths of its speed.
        float close = rig.World.Director.CurrentMission!.Palier3Stars;
        // Has to be past the close distance yet short of MaxDistance, or the mission would already
        // be lost before the last check of this step.
        FollowBehind(close + 40f, 4f);
        Assert.False(main.FollowClose);
        Assert.InRange(main.currentAISpeedRatio, FollowMe.WaitingSpeedRatio, 0.95f);
        Assert.False(main.isFinnished);

        FollowBehind(main.MaxDistance + 20f, 1f);
        Assert.True(main.isFinnished);
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.Equal(FollowMe.LostText, rig.World.Director.LostExplication);
        Assert.Equal("你被甩开了...", FollowMe.LostText);
    }

    [Fact]
    public void Lined_up_on_the_runway_the_guide_waits_for_its_follower_to_line_up_behind_it()
    {
        Start(6);
        rig.Roll();
        var hold = Guide.GetComponent<GuidePilot>()!.HoldPoint!;
        // Beside the guide and turned across its way, as while still taxiing out.
        void Beside()
        {
            var g = Guide.Transform;
            // 60 m aside and 30 m up is as far from the guide as FollowBehind(60f, ...) keeps, so
            // position and heading make the difference here, not distance.
            rig.FlyAt(g.Position + g.Right * 60f + Vector3.UnitY * 30f, g.Right, 5f);
            Host.Run(1);
        }
        for (int frame = 0; frame < 400 * MissionWorld.FramesPerSecond && Guide.CurrentGoal != hold; frame++) Beside();
        Assert.Same(hold, Guide.CurrentGoal);
        rig.World.Run(1f);
        var waiting = Guide.Transform.Position;
        for (int frame = 0; frame < 5 * MissionWorld.FramesPerSecond; frame++) Beside();
        Assert.True(MissionWorld.Flat(waiting, Guide.Transform.Position) < 0.5f);

        FollowBehind(60f, 3f);
        Assert.True(MissionWorld.Flat(waiting, Guide.Transform.Position) > 2f);
    }

    /// <summary>
    /// Between 30 m and the losing distance the cases fit a straight line: at 165 m, (300 - 165) /
    /// (300 - 30) = 0.5. Nearer than that the gauge stays at 1, farther out at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 1f)]
    [InlineData(165f, 0.5f)]
    [InlineData(300f, 0f)]
    [InlineData(400f, 0f)]
    public void The_gauge_is_full_near_the_guide_and_empty_at_the_losing_distance(float distance, float fill) =>
        Assert.Equal(fill, FollowMe.GaugeFill(distance, 300f), 3);
}
