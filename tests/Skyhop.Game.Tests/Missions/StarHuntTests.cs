/*
 * Flies the star hunts on a test rig with an airplane that is placed by hand. Start has to come
 * first in a test, because it builds the rig, switches on a copy of the mission and fills the
 * fields the other steps read. StopInTheZone then puts the airplane at rest on the destination,
 * and the mission's own script has to notice it over the following frames. The outcome is read
 * from Config.Step and from the win values in rig.Maps.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The star hunts in a small scene: the stars found, the landing at the destination and the passenger.</summary>
public class StarHuntTests : GameFixture
{
    private CourseRig rig = null!;
    private StarMission main = null!;
    private EndMission zone = null!;
    /// <summary>
    /// Height of the hunt's landing surface; it replaces the end zone's own Y wherever the airplane
    /// or the rig is placed.
    /// </summary>
    private float surface;

    private void Start(StarHunt hunt, bool water)
    {
        var template = StarMissionTemplate.Build(hunt, WorldLayout.Default);
        surface = hunt.Surface;
        // The landing point comes from the template, because the rig has to stand before the
        // mission is copied into it.
        var landing = template.GetComponentInChildren<EndMission>(true)!.Transform.Position with { Y = surface };
        rig = CourseRig.Build(Host, landing, Config.MissionTypeEnum.Stars, a => a.hasAnimGear = false, water);
        rig.Maps.CurrentMission!.IsWaterMission = water;
        // Starts 3000 out and 300 up, so the hunt does not begin with the airplane already in its
        // end zone.
        rig.Plane.Body.Transform.Position = landing + new Vector3(0f, 300f, 3000f);
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        main = copy.GetComponent<StarMission>()!;
        zone = copy.GetComponentInChildren<EndMission>(true)!;
        Host.Run(2);
    }

    private void StopInTheZone(bool water)
    {
        // Moving the body by hand involves no touchdown, so the aircraft's status is switched here
        // to match the surface.
        if (water) rig.Plane.Aircraft.SwitchWater();
        else rig.Plane.Aircraft.SwitchGround(true);
        rig.Plane.Body.Transform.SetPositionAndRotation(zone.Transform.Position with { Y = surface + 0.6f }, zone.Transform.Rotation);
        rig.Plane.Body.Velocity = Vector3.Zero;
        rig.Plane.Body.AngularVelocity = Vector3.Zero;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void OnlyBothStarsGiveThree(int collected, int stars)
    {
        // One star found scores no better than none: 0 and 1 both end with one final star, 2 with
        // three.
        Start(StarMissionTemplate.Carrier(WorldLayout.Default), water: false);
        Assert.Equal(StarMission.StarsNone, rig.Gui.scoreTexte!.Content);
        foreach (var star in main.GetComponentsInChildren<OneStar>(true).Take(collected))
            rig.FlyThrough(star.Transform.Position, Vector3.UnitX);
        Assert.Equal(collected, main.NbStars);
        // With nothing collected the line keeps the StarsNone text checked above, so the count is
        // compared only from one star on.
        if (collected > 0) Assert.Equal($"已收集星星：<color=lime>{collected} / 2</color>", rig.Gui.scoreTexte.Content);

        StopInTheZone(water: false);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 2), $"step {Config.Step}, in zone {main.IsInEndTrigger}");
        Assert.Equal(stars, rig.Maps.winFinalStar);
        Assert.Equal(collected, rig.Maps.winGetStar);
        // The passenger is out from under the aircraft at once.
        Assert.True(main.myPassanger!.CharModel!.ActiveSelf);
        Assert.True(MissionWorld.Flat(main.myPassanger.Transform.Position, rig.Plane.Body.Position) < 10f);
    }

    [Fact]
    public void TheSeaplaneHuntEndsAfloatAtTheDestination()
    {
        Start(StarMissionTemplate.Port, water: true);
        StopInTheZone(water: true);
        Assert.True(Host.RunUntil(() => Config.Step == PlayStep.Won, 50 * 2), $"step {Config.Step}, status {rig.Plane.Aircraft.Status}, in zone {main.IsInEndTrigger}");
    }

    [Fact]
    public void StoppingOutsideTheDestinationDoesNotEndTheHunt()
    {
        Start(StarMissionTemplate.Carrier(WorldLayout.Default), water: false);
        StopInTheZone(water: false);
        // Only the position differs from a winning stop: the airplane is still at rest and on the
        // ground, but 200 to the side of the zone. The run then lasts as long as the winning tests
        // allow for a win.
        rig.Plane.Body.Transform.Position += zone.Transform.Right * 200f;
        Host.Run(50 * 2);
        Assert.False(main.IsInEndTrigger);
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }
}
