/*
 * Builds each airplane of the enum on a slab and takes the pilot through a whole boarding. The
 * airplane is fitted while inactive and then woken; the pilot is set down outside its door,
 * presses get-in, walks and sits, and a second input lets him out. Config shows who has the
 * controls, and the rig shows where the pilot is.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>Each of the 18 airplanes, parked on a slab: the pilot walks to its door, gets in, takes the controls and gets out beside it.</summary>
public class EveryAirplaneBoardingTests : GameFixture
{
    public static TheoryData<Config.AircraftEnum> Airplanes => new(Enum.GetValues<Config.AircraftEnum>());

    [Theory]
    [MemberData(nameof(Airplanes))]
    public void The_pilot_boards_and_leaves(Config.AircraftEnum id)
    {
        var rig = new PilotRig(Host, new Vector3(-80f, 0f, 0f));
        var record = AirplaneCatalogue.ById(id);
        var model = AirplaneBuilder.Build(record);
        model.Root.SetActive(false);
        var aircraft = AirplaneFlight.Fit(model, record);
        // Set before the airplane is activated, so that it wakes with its engine off; boarding
        // must not start it either.
        aircraft.InitEngineOn = false;
        model.Root.Transform.Position = new Vector3(0f, record.Tuning.SpawnYOffset, 0f);
        model.Root.SetActive(true);
        Host.Run(2);

        var boarding = model.Part(PartNames.Interaction).GameObject.GetComponent<InteractionAirplane>()!;
        var door = boarding.interactionStartCollider!.Transform.Position;
        // The door is approached from the airplane's left, 3.5 m out, near enough for the airplane
        // to become the current interactive object and far enough to need a walk.
        var outside = -aircraft.Transform.Right;
        rig.Pilot.body!.Position = new Vector3(door.X, 0.1f, door.Z) + outside * 3.5f;
        Host.Run(2);
        Assert.Same(boarding, rig.Interaction.currentInteractiveObject);

        rig.Pilot.InputInteraction(true);
        // The walk and the boarding may take up to 400 frames, or 8 seconds at 0.02 s each.
        Assert.True(Host.RunUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Airplane, 8 * 50),
            $"{id}: no boarding, {rig.Interaction.Current} at {rig.Position}, door at {door}");
        Assert.Same(aircraft, Config.MyAircraft);
        Assert.False(aircraft.thisRigidbody!.IsKinematic);
        Assert.False(aircraft.MyEngine!.EngineOn);
        Assert.True(rig.Model.Model.Transform.IsChildOf(boarding.FinalSitPos!));
        Host.Run(50);
        Assert.False(aircraft.IsCrashed, $"{id} broke up when the pilot sat down");

        rig.Pilot.InputInteraction(false);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.True(Vector3.Distance(boarding.FinalOutPos!.Position, rig.Position) < 0.01f);
        // The pilot stands clear of the airplane and can walk off.
        Host.Run(50);
        Assert.True(rig.Pilot.canControl);
        Assert.True(Vector3.Distance(boarding.FinalOutPos.Position, rig.Position) < 1.5f, $"{id}: the pilot was thrown to {rig.Position}");
        Assert.InRange(rig.Position.Y, -0.2f, 0.5f);
    }
}
