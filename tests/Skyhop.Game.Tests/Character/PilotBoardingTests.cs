/*
 * Plays the boarding round trip in the loaded free flight scene, once with the airplane and once
 * with the car, using key and stick input sent through PilotWorld. Each test walks until the
 * get-in button shows, presses F, and reads the outcome from the static Config and the
 * interaction's state. The steps of a test are a chain: each one starts from what the step before
 * it left behind. Time advances only inside Host.Run, Host.RunUntil and the helpers that call
 * them, so asserts between those calls all look at the same frame.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The pilot on the City apron walks to the parked airplane and the car, gets in with F and out again.</summary>
public class PilotBoardingTests : GameFixture
{
    /// <summary>
    /// The frame length of 1/50 = 0.02 s shares its constant with PilotWorld, which turns seconds
    /// into frames with it: Wait(0.5f) runs 25 frames. If the two drifted apart, each wait would
    /// last longer or shorter than it reads.
    /// </summary>
    public PilotBoardingTests() : base(1f / PilotWorld.FramesPerSecond) { }

    private static Vector3 Entry(AircraftPhysics aircraft) => aircraft.goCharacterInterractiveCar!.Transform.Find(PartNames.InteractionStart)!.Position;

    [Fact]
    public void Walks_twenty_metres_to_the_airplane_boards_it_starts_its_engine_and_gets_out_beside_it()
    {
        var world = new PilotWorld(Host);
        var start = world.Position;
        var entry = Entry(world.Aircraft);
        // The lower bound supports a later check: from at least 19 m away, coming within 6 m of
        // the entry takes at least 13 m of walking.
        Assert.InRange(Vector3.Distance(start, entry), 19f, 21.5f);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);

        // The button alone is not enough to stop the walk, the pilot must also be within 6 m of
        // the entry. The limit of 15 s is 750 frames.
        Assert.True(world.WalkTowards(entry, 15f, () => world.Interaction.ButtonStatus == CharacterInteraction.ButtonGetIn && Vector3.Distance(world.Position, entry) < 6f),
            $"never near the door: at {world.Position}, {Vector3.Distance(world.Position, entry):0.0} m away");
        Assert.True(Vector3.Distance(start, world.Position) > 13f);
        Assert.Same(world.Aircraft.goCharacterInterractiveCar!.GetComponent<InteractionAirplane>(), world.Interaction.currentInteractiveObject);

        // Press holds the key for two frames and releases it in a third, so the state read next is
        // the one three frames later, with the walk to the door still under way.
        world.Press(Key.F);
        Assert.Equal(CharacterInteraction.State.WalkToInteraction, world.Interaction.Current);
        Assert.False(world.Pilot.canControl);
        Assert.True(Host.RunUntil(() => world.Interaction.Current == CharacterInteraction.State.ContinuouslyInteract, 6 * PilotWorld.FramesPerSecond));

        // The airplane is the player's now, cold with the parking brake on; the pilot sits in it.
        var aircraft = world.Aircraft;
        Assert.Equal(Config.PlayerControlEnum.Airplane, Config.PlayerControl);
        Assert.Same(aircraft, Config.MyAircraft);
        Assert.False(aircraft.thisRigidbody!.IsKinematic);
        Assert.False(aircraft.MyEngine!.EngineOn);
        Assert.True(aircraft.AutoHandBrake);
        Assert.False(world.Pilot.GameObject.ActiveSelf);
        var seat = aircraft.GetComponentsInChildren<Transform>(true).First(t => t.Name == PartNames.FinalSitPos);
        Assert.Same(seat, world.Pilot.originalParent!.Transform.Parent);
        Assert.Same(aircraft.CameraPostions[0].GameObject, Config.MyCamera!.target);

        world.Hold(3f, Key.E);
        world.Wait(0.5f);
        Assert.True(aircraft.MyEngine.EngineOn, "the engine key does not reach the boarded airplane");

        // The seated pilot's hands follow the stick.
        var animator = world.Pilot.animator!;
        // D must drive the steering value above 0.2 and A below -0.2. A is held twice as long
        // because the value starts on D's side and has to cross zero first.
        world.Hold(0.6f, Key.D);
        Assert.True(animator.GetFloat(CharacterParameters.Steering) > 0.2f, $"steering {animator.GetFloat(CharacterParameters.Steering)}");
        world.Hold(1.2f, Key.A);
        Assert.True(animator.GetFloat(CharacterParameters.Steering) < -0.2f);
        Assert.Equal(CharacterAnimation.SeatedState, animator.GetCurrentStateInfo().Name);
        world.Wait(1f);

        world.Press(Key.F);
        // Leaving the airplane is complete within the three frames of the key press, while leaving
        // the car passes through an exit clip first.
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.Equal(CharacterInteraction.State.Move, world.Interaction.Current);
        Assert.True(world.Pilot.canControl && world.Pilot.GameObject.ActiveSelf);
        var outside = aircraft.GetComponentsInChildren<Transform>(true).First(t => t.Name == PartNames.FinalOutPos);
        Assert.True(Vector3.Distance(outside.Position, world.Position) < 0.3f, $"out at {world.Position}, expected {outside.Position}");
        Assert.Null(world.Pilot.originalParent!.Transform.Parent);

        // On foot again: the stick walks the pilot away from the airplane.
        var before = world.Position;
        // The target lies as far beyond the pilot as the pilot stands from the airplane, with the
        // height difference dropped so that the direction is level.
        var away = before + (before - aircraft.Transform.Position) with { Y = 0f };
        // The condition never holds, so the stick is held for the full 1.5 s (75 frames) and the
        // returned false means nothing; the distance covered is the check.
        world.WalkTowards(away, 1.5f, () => false);
        Assert.True(Vector3.Distance(before, world.Position) > 3f, $"only {Vector3.Distance(before, world.Position):0.0} m");
    }

    [Fact]
    public void Walks_round_the_car_by_its_corner_to_the_driver_door_gets_in_and_out_again()
    {
        var world = new PilotWorld(Host);
        var car = world.Car;
        // The airplane on the same apron offers the same button, so the condition also requires
        // the car to be the current object.
        Assert.True(world.WalkTowards(car.Transform.Position, 10f, () => world.Interaction.ButtonStatus == CharacterInteraction.ButtonGetIn && world.Interaction.currentInteractiveObject == car));
        world.Press(Key.F);
        Assert.Equal(CharacterInteraction.State.WalkToInteraction, world.Interaction.Current);
        // From the car's right the door cannot be seen through the car: the walk leads by a corner.
        var corners = new[] { car.checkColliderFL!, car.checkColliderBL!, car.checkColliderFR!, car.checkColliderBR! }.Select(c => c.Transform.Position);
        // The comparison is exact, so the walk's target has to be the very position of one of the
        // four corner colliders.
        Assert.Contains(world.Pilot.moveTarget, corners);
        Assert.True(Host.RunUntil(() => world.Pilot.moveTarget == car.interactionStartCollider!.Transform.Position, 5 * PilotWorld.FramesPerSecond), "the walk never turned the corner");
        Assert.True(Host.RunUntil(() => world.Interaction.Current == CharacterInteraction.State.ReachInteraction, 5 * PilotWorld.FramesPerSecond));
        var door = car.frontLeftDoor!;
        Host.Run(1);
        Assert.Equal(InteractionCar.DoorIn, door.GetCurrentStateInfo().Name);

        // The entry clip hands the car the control.
        Assert.True(Host.RunUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 3 * PilotWorld.FramesPerSecond));
        Assert.Same(car.thisCar, Config.MyPlayer);
        Assert.Same(car.thisCar!.GameObject, Config.MyCamera!.target);
        var seat = car.interactionStartCollider!.Transform;
        var model = world.Pilot.animator!.Transform;
        Assert.True(Vector3.Distance(model.Position, seat.Position + seat.Up * car.SteerAltitude) < 0.05f, $"the pilot sits at {model.Position}");

        world.Wait(0.5f);
        world.Press(Key.F);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        // Config already names the character here, but the pilot cannot move until the exit clip
        // ends. Code that reads only Config.PlayerControl would take the pilot as free too early.
        Assert.Equal(CharacterInteraction.State.InterruptInteraction, world.Interaction.Current);
        Assert.False(world.Pilot.canControl);
        // The exit clip gives the control back.
        Assert.True(Host.RunUntil(() => world.Interaction.Current == CharacterInteraction.State.Move, 3 * PilotWorld.FramesPerSecond));
        Assert.True(world.Pilot.canControl);
        world.Wait(1f);
        Assert.True(Vector3.Distance(world.Position, seat.Position) < 2f, $"the pilot got out at {world.Position}");
    }
}
