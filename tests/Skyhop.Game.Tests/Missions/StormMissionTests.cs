/*
 * Flies the storm missions on a test rig and follows the aircraft's turbulence through storm,
 * approach and win. Start builds the rig and holds the airplane at a given point before it
 * switches the mission on, so that point decides the phase the mission begins in. The tests then
 * jump the airplane with Hold to either side of the approach distance, pass stars or rings with
 * rig.FlyThrough and come to rest with StopInTheZone. Progress shows in main.isMissionOK, which
 * turns true once the approach has begun, and in turbulence.turbulenceForce.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The storm flights in a small scene: the turbulence through the storm and the approach, the rings, the stars and the landing.</summary>
public class StormMissionTests : GameFixture
{
    private CourseRig rig = null!;
    private TempestMain main = null!;
    private EndMission zone = null!;
    /// <summary>
    /// Sits on the aircraft, not on the mission. Its force tells the phase: StormTurbulence in the
    /// storm, 1.5 on the approach, 1 again after the win.
    /// </summary>
    private Turbulence turbulence = null!;
    private float surface;

    /// <summary>
    /// A first position within 800 of the point the approach is measured from would start the
    /// approach in the two frames run here, so tests of the storm itself begin 1500 or 2500 out.
    /// </summary>
    private void Start(StormFlight flight, Vector3 firstPosition)
    {
        var template = TempestTemplate.Build(flight, WorldLayout.Default);
        var landing = template.GetComponentInChildren<EndMission>(true)!.Transform.Position with { Y = flight.Surface };
        surface = flight.Surface;
        // The kind of landing picks the scoring: stars alone on the water, checklist and star on a
        // runway.
        var type = flight.LandWater ? Config.MissionTypeEnum.Stars : Config.MissionTypeEnum.ChecklistStar;
        rig = CourseRig.Build(Host, landing, type, a => a.hasAnimGear = false, water: flight.LandWater);
        turbulence = rig.Plane.Aircraft.GetComponent<Turbulence>()!;
        // Has to come before the copy is switched on, because the script starts measuring from
        // wherever the airplane then is.
        Hold(firstPosition);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<TempestMain>()!;
        zone = copy.GetComponentInChildren<EndMission>(true)!;
        Host.Run(2);
    }

    /// <summary>The airplane held in level flight at a point, as if it flew there.</summary>
    private void Hold(Vector3 at)
    {
        // Turned by 90 so that the nose points along X, the direction of the velocity set next.
        rig.Plane.Body.Transform.SetPositionAndRotation(at, Maths.FromEuler(0f, 90f, 0f));
        rig.Plane.Body.Velocity = new Vector3(40f, 0f, 0f);
    }

    private void Collect(int stars)
    {
        // Takes the first ones in the order of the object tree, including any that are switched
        // off.
        var pickups = main.GetComponentsInChildren<OneStar>(true).Take(stars);
        foreach (var star in pickups) rig.FlyThrough(star.Transform.Position, Vector3.UnitX);
    }

    /// <summary>The airplane at rest in the middle of the end zone, on the runway or afloat.</summary>
    private void StopInTheZone(bool water)
    {
        if (water) rig.Plane.Aircraft.SwitchWater();
        else rig.Plane.Aircraft.SwitchGround(true);
        var at = zone.Transform.Position with { Y = surface + 0.6f };
        rig.Plane.Body.Transform.SetPositionAndRotation(at, Maths.FromEuler(0f, 0f, 0f));
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// The with expression binds before the plus, so height is added to the Y of the starting
    /// point: from a point at 20, the default gives 320.
    /// </summary>
    private static Vector3 Away(Vector3 from, float distance, float height = 300f) => from + new Vector3(distance, 0f, 0f) with { Y = height };

    [Fact]
    public void TheStormShakesAtItsStrengthUntilTheApproachWhichIsCalmerAndTheWinRestoresIt()
    {
        var flight = TempestTemplate.Nuclear(WorldLayout.Default);
        var destination = Compass.OnGround(flight.Landing, flight.Surface);
        Start(flight, Away(destination, 2500f));
        // The force found on the aircraft before the storm raised it; this is the value the win
        // has to give back.
        Assert.Equal(1f, main.initTurbulence);
        Assert.Equal(TempestTemplate.StormTurbulence, turbulence.turbulenceForce);

        // The approach begins at 800, so 820 must leave the storm as it is and 780 must calm it.
        // The airplane drifts outwards meanwhile, but at 40 a second that is only about 4 in five
        // frames, too little to matter.
        Hold(Away(destination, 820f));
        Host.Run(5);
        Assert.False(main.isMissionOK);
        Assert.Equal(TempestTemplate.StormTurbulence, turbulence.turbulenceForce);

        Hold(Away(destination, 780f));
        Host.Run(2);
        Assert.True(main.isMissionOK);
        Assert.Equal(1.5f, turbulence.turbulenceForce);

        StopInTheZone(water: false);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 3), $"step {Config.Step}, in zone {main.IsInEndTrigger}");
        Assert.Equal(1f, turbulence.turbulenceForce);
        // No star was collected and no checklist worked through, which leaves the single star for
        // landing.
        Assert.Equal(1, rig.Maps.winFinalStar);
        Assert.False(rig.Maps.MissionMustRepawn);
    }

    [Fact]
    public void WithoutTheCalmerApproachTheStormStrengthStaysToTheLanding()
    {
        var flight = TempestTemplate.Nuclear(WorldLayout.Default);
        var destination = Compass.OnGround(flight.Landing, flight.Surface);
        var template = TempestTemplate.Build(flight, WorldLayout.Default);
        // Set on the template before it is copied, so the script has it from its first frame.
        // Start builds its own template, which is why its steps are repeated here; zone stays
        // unset, so StopInTheZone cannot be used in this test.
        template.GetComponent<TempestMain>()!.ReduceTurbulenceRunway = false;
        rig = CourseRig.Build(Host, destination, Config.MissionTypeEnum.ChecklistStar, a => a.hasAnimGear = false);
        turbulence = rig.Plane.Aircraft.GetComponent<Turbulence>()!;
        Hold(Away(destination, 300f));
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<TempestMain>()!;
        Host.Run(2);
        Assert.True(main.isMissionOK);
        // The approach has begun, yet the force is still the storm's: the flag governs only the
        // calming, not the phase.
        Assert.Equal(TempestTemplate.StormTurbulence, turbulence.turbulenceForce);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void OnTheWaterOnlyBothStarsGiveThree(int collected, int stars)
    {
        var first = TempestTemplate.Sea.Rings[0];
        // The ring's data holds its place on the ground plan in X and Y and its height in Z, so it
        // has to be converted into a world position.
        var ring = MissionPieces.Above(WorldLayout.Default, new Vector2(first.X, first.Y), first.Z);
        Start(TempestTemplate.Sea, ring + new Vector3(0f, 0f, 1500f));
        Assert.Equal("已收集星星：<color=orange>0 /2</color>", rig.Gui.scoreTexte!.Content);
        // Moves from 1500 to 300 from the first ring, well within the reach of 800, so the
        // approach checked below begins here.
        Hold(ring + new Vector3(0f, 0f, 300f));
        Host.Run(2);
        Collect(collected);
        Assert.Equal(collected, main.NbStars);
        if (collected > 0) Assert.Equal($"已收集星星：<color=lime>{collected} / 2</color>", rig.Gui.scoreTexte.Content);
        Assert.True(main.isMissionOK);

        StopInTheZone(water: true);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 3), $"step {Config.Step}, status {rig.Plane.Aircraft.Status}, in zone {main.IsInEndTrigger}");
        Assert.Equal(stars, rig.Maps.winFinalStar);
        // True after a landing on the water, whereas the win on the runway leaves it false.
        Assert.True(rig.Maps.MissionMustRepawn);
        Assert.Equal(1f, turbulence.turbulenceForce);
    }

    [Fact]
    public void TheRingCourseTurnsToTheApproachWithinReachOfTheCurrentRing()
    {
        var first = TempestTemplate.Sea.Rings[0];
        var ring = MissionPieces.Above(WorldLayout.Default, new Vector2(first.X, first.Y), first.Z);
        Start(TempestTemplate.Sea, ring + new Vector3(0f, 0f, 1500f));
        Assert.Same(main.FirstCheck, main.CurrentCheck);
        Assert.True(main.FirstCheck!.isActive);
        Assert.False(main.isMissionOK);

        // The offset is along Z and the airplane moves along X, so the drift hardly changes the
        // distance: 4 sideways at 810 still makes about 810.01. The two holds at 810 and 790 thus
        // close in on the limit of 800.
        Hold(ring + new Vector3(0f, 0f, 810f));
        Host.Run(5);
        Assert.False(main.isMissionOK);
        Hold(ring + new Vector3(0f, 0f, 790f));
        Host.Run(2);
        Assert.True(main.isMissionOK);
        Assert.Equal(1.5f, turbulence.turbulenceForce);

        // The rings still count: the next one is the current one once the first is passed.
        rig.FlyThrough(main.FirstCheck.Transform.Position, main.FirstCheck.Transform.Forward);
        // Beginning the approach does not freeze the course: passing the first ring still hands
        // over to the next.
        Assert.Same(main.FirstCheck.nextCheck, main.CurrentCheck);
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    [Fact]
    public void AWrongRingLosesTheStormFlight()
    {
        var first = TempestTemplate.Sea.Rings[0];
        Start(TempestTemplate.Sea, MissionPieces.Above(WorldLayout.Default, new Vector2(first.X, first.Y), first.Z) + new Vector3(0f, 0f, 1500f));
        var second = main.FirstCheck!.nextCheck!;
        // The first ring is still the current one, so flying through the second is out of order
        // and loses at once.
        rig.FlyThrough(second.Transform.Position, second.Transform.Forward);
        Assert.Equal(PlayStep.Lost, Config.Step);
        Assert.Equal(TempestMain.MissedText, rig.Maps.LostExplication);
        Assert.Equal(1f, main.initTurbulence);
    }
}
