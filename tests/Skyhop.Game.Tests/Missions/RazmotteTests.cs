using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The low-flying delivery launched from the plant's airstrip and flown down the coast by moving the jet.</summary>
public sealed class RazmotteTests : GameFixture
{
    private EscortRig rig = null!;
    private Razmotte main = null!;

    private static readonly WorldLayout world = WorldLayout.Default;
    private static Runway Runway => world.Airport(Config.AirportEnum.Nuclear).MainRunway;

    private void Start()
    {
        rig = new EscortRig(Host, RazmotteTemplate.MissionId);
        main = rig.Script<Razmotte>();
        Assert.Equal(0, main.stepMission);
        Assert.Equal(Razmotte.Ceiling, main.MaxDistance);
    }

    private static Vector3 Corridor(int n) => world.Point($"{WorldLandmarks.CorridorName} {n}").Position;

    /// <summary>A point of the coast at a height over its ground.</summary>
    private static Vector3 Over(Vector3 at, float height) => at with { Y = EscortPieces.Surface(world, Compass.Ground(at)) + height };

    /// <summary>Flies from one corridor point toward the next at a height over the ground, following the ground's rises.</summary>
    private void FlyLow(Vector3 from, Vector3 to, float height, float seconds, Func<bool>? until = null)
    {
        var dir = Vector3.Normalize((to - from) with { Y = 0f });
        var at = from;
        for (int frame = 0; frame < seconds * MissionWorld.FramesPerSecond && until?.Invoke() != true && !main.isFinnished; frame++)
        {
            rig.FlyAt(Over(at, height), dir, 40f);
            Host.Run(1);
            at += dir * 40f / MissionWorld.FramesPerSecond;
        }
    }

    [Fact]
    public void Climbing_above_the_ceiling_on_the_low_leg_loses_with_the_radars_text()
    {
        Start();
        FlyLow(Corridor(2), Corridor(3), 12f, 4f);
        Assert.False(main.isFinnished);
        Assert.True(main.NearGround);
        Assert.InRange(main.currentAlt, 8f, 16f);

        // Above the third star's height but under the ceiling: the star goes, the flight goes on.
        FlyLow(Corridor(3), Corridor(4), 26f, 6f);
        Assert.False(main.isFinnished);
        Assert.False(main.NearGround);

        FlyLow(Corridor(3), Corridor(4), 45f, 4f);
        Assert.True(main.isFinnished);
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.Equal("你已被雷达探测到...", rig.World.Director.LostExplication);
    }

    [Fact]
    public void Taxiing_across_the_runway_before_the_low_leg_ends_nothing()
    {
        Start();
        rig.RestAt(Compass.OnGround(Runway.Centre, Runway.Elevation), Runway.Heading);
        rig.World.Run(3f);
        Assert.False(main.isFinnished);
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    [Theory]
    [InlineData(true, 10f, 3)]
    [InlineData(false, 10f, 2)]
    [InlineData(true, 25f, 2)]
    public void Flying_the_corridor_under_the_ceiling_to_the_plant_and_landing_wins(bool star, float height, int expected)
    {
        Start();
        if (star)
        {
            rig.FlyAlong(main.Star1Pos!.Position - Vector3.UnitX * 20f, Vector3.UnitX, 30f, 1.5f);
            Assert.Equal(1, main.NbStars);
            Assert.Equal(Razmotte.StarsAll, rig.Gui.scoreTexte2!.Content);
        }
        // The star hangs at the second point: a flight that skips it joins the corridor further on.
        for (int n = star ? 2 : 3; n < 6 && main.stepMission == 0; n++)
            FlyLow(Corridor(n), Corridor(n + 1), height, 60f, () => MissionWorld.Flat(rig.Aircraft.Transform.Position, Corridor(n + 1)) < 40f || main.stepMission == 1);
        FlyLow(Corridor(5), Corridor(6), height, 60f, () => main.stepMission == 1);
        Assert.Equal(1, main.stepMission);
        Assert.Same(main.DestinationPos2, rig.Map.Destination);

        // The way to the runway is free: climbing no longer matters.
        rig.FlyAlong(Over(Corridor(6), 200f), Vector3.UnitX, 40f, 3f);
        Assert.False(main.isFinnished);

        rig.RestAt(Compass.OnGround(Runway.Centre, Runway.Elevation), Runway.Heading);
        Assert.True(rig.RunUntil(() => main.isFinnished, 2f));
        Assert.Equal(PlayStep.Won, Config.Step);
        Assert.Equal(expected, rig.World.Director.winFinalStar);
        Assert.Equal(height < rig.World.Director.CurrentMission!.Palier3Stars, rig.World.Director.winProgressbar);
        Assert.True(rig.RunUntil(() => Config.MissionStep == MissionPhase.Ended, Razmotte.WinDelay + 0.5f));
    }
}
