/*
 * Flies the banner mission by setting the seaplane's place frame by frame and checks the script's
 * clock, stars and result against the map, the on-screen texts and the static Config state. Start
 * has to run first in a test, because it fills the rig, script and zone fields that the helpers
 * and assertions read. The tests then follow the mission's order: time counted over the beach,
 * stars picked up on the way, and a stop on the lake that wins only once the clock has reached
 * zero.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The banner flight launched from the port's dock and flown over the beach by moving the seaplane.</summary>
public sealed class PubMainTests : GameFixture
{
    private EscortRig rig = null!;
    private PubMain main = null!;
    private FlyingZone zone = null!;

    private void Start()
    {
        rig = new EscortRig(Host, PubMainTemplate.MissionId);
        main = rig.Script<PubMain>();
        zone = main.GetComponentInChildren<FlyingZone>(true)!;
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    /// <summary>
    /// Takes the zone's ground position but a fixed height of 60, so the passes keep one altitude
    /// whatever height the zone object sits at.
    /// </summary>
    private Vector3 Beach => zone.Transform.Position with { Y = 60f };

    private void RestOnTheLake() =>
        rig.RestAt(WorldLayout.Default.Point("Water landing area").Position, 0f, onWater: true);

    [Fact]
    public void The_display_time_runs_only_in_flight_over_the_beach_and_landing_before_it_is_done_ends_nothing()
    {
        Start();
        Assert.Equal(PubMain.TimeLine(55f), rig.Gui.scoreTexte2!.Content);
        Assert.Same(main.DestinationPosTourist, rig.Map.Destination);
        Assert.Equal(PubMain.CameraDistance, Config.MyCamera!.goalDistance);

        // Afloat at the dock: no time counts.
        rig.World.Run(3f);
        // Exact equality is meant: a clock that had lost even one frame at the dock would fail
        // here.
        Assert.Equal(55f, main.TimeLeft);

        // Over the beach, flying: it counts down, and the banner hangs on the aircraft.
        var at = rig.FlyAlong(Beach - Vector3.UnitX * 300f, Vector3.UnitX, 30f, 5f);
        // Five seconds over the zone take 55 down to about 50; the 0.2 either way leaves room for
        // frames at the edges of the pass.
        Assert.InRange(main.TimeLeft, 49.8f, 50.2f);
        Assert.Equal(PubMain.TimeLine(main.TimeLeft), rig.Gui.scoreTexte2.Content);
        Assert.Equal(rig.Aircraft.Transform.Position, main.Pub!.Position);

        // Away from the tourists it stops, with the warning; back over them it counts again, with the praise.
        rig.FlyAlong(Beach + new Vector3(0f, 0f, 2000f), Vector3.UnitX, 30f, 3f);
        Assert.False(main.IsFlyingZone);
        Assert.Equal(main.msgTouristFar, rig.Gui.msgInstruction);
        float away = main.TimeLeft;
        rig.World.Run(0.1f);
        rig.FlyAlong(Beach + new Vector3(0f, 0f, 2000f), Vector3.UnitX, 30f, 3f);
        // The clock is compared exactly after a second pass 2000 m off the beach, so being outside
        // the zone has to stop it, not slow it.
        Assert.Equal(away, main.TimeLeft);
        rig.FlyAlong(Beach, Vector3.UnitX, 30f, 2f);
        Assert.True(main.IsFlyingZone);
        Assert.Equal(main.msgTouristClose, rig.Gui.msgInstruction);
        Assert.True(main.TimeLeft < away);

        // On the lake with time still to show: nothing ends.
        RestOnTheLake();
        // About 48 of the 55 seconds are still left here, so coming to rest on the water must
        // leave the mission in play.
        rig.World.Run(3f);
        Assert.False(main.isFinnished);
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    [Fact]
    public void With_the_first_star_taken_the_second_ones_marker_still_follows_the_map()
    {
        Start();
        var first = main.GetComponentsInChildren<OneStar>(true)[0];
        rig.FlyAlong(first.Transform.Position - Vector3.UnitX * 20f, Vector3.UnitX, 30f, 1.5f);
        // Picking up the first star clears its map entry only; the second entry must stay and its
        // marker must keep moving as the aircraft does, which the changed anchored position shows.
        Assert.Null(rig.Map.Star1);
        Assert.Same(main.Star2Pos, rig.Map.Star2);
        var marker = rig.Map.Star2UI!.AnchoredPosition;
        rig.FlyAlong(Beach + new Vector3(0f, 0f, 800f), Vector3.UnitX, 40f, 2f);
        Assert.NotEqual(marker, rig.Map.Star2UI.AnchoredPosition);
    }

    /// <summary>
    /// One star alone earns nothing extra: 0 and 1 picked both give a rating of 1, while 2 give 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void Once_the_display_is_done_stopping_on_the_lake_wins_three_stars_only_with_both_stars(int stars, int expected)
    {
        Start();
        var pickups = main.GetComponentsInChildren<OneStar>(true);
        for (int i = 0; i < stars; i++) rig.FlyAlong(pickups[i].Transform.Position - Vector3.UnitX * 20f, Vector3.UnitX, 30f, 1.5f);
        Assert.Equal(stars, main.NbStars);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(stars == 0 ? PubMain.StarsNone : PubMain.StarsLine(stars), rig.Gui.scoreTexte!.Content);

        // Back and forth along the shore until the tourists have seen enough.
        var heading = Vector3.UnitX;
        while (main.TimeLeft > 0f)
        {
            // A pass starts 400 m short of the centre and covers up to 750 m in 25 seconds at 30,
            // then the next one comes back the other way. The condition cuts the last pass short
            // as the clock runs out.
            rig.FlyAlong(Beach - heading * 400f, heading, 30f, 25f, () => main.TimeLeft <= 0f);
            heading = -heading;
        }
        Assert.Equal(0f, main.TimeLeft);
        // Finishing the display does not win by itself; it moves the map's target from the
        // tourists to the landing place and switches that object on.
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Same(main.DestinationPos, rig.Map.Destination);
        Assert.True(main.DestinationPos!.GameObject.ActiveSelf);

        RestOnTheLake();
        Assert.True(rig.RunUntil(() => main.isFinnished, 2f), $"{Config.Step} {rig.Aircraft.Status} {rig.Aircraft.vitesseSpeed} {rig.World.Director.LostExplication} {main.TimeLeft}");
        Assert.Equal(PlayStep.Won, Config.Step);
        Assert.Equal(expected, rig.World.Director.winFinalStar);
        // The pickups are reported apart from the rating: with both stars this is 2 while the
        // final rating is 3.
        Assert.Equal(stars, rig.World.Director.winGetStar);
        Assert.True(rig.World.Director.MissionMustRepawn);
        // Winning and ending are two stages, the second following after WinDelay; the extra half
        // second is slack.
        Assert.True(rig.RunUntil(() => Config.MissionStep == MissionPhase.Ended, PubMain.WinDelay + 0.5f));
    }
}
