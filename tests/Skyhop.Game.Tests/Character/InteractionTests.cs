/*
 * Puts the pilot of a PilotRig near cars and a helicopter and checks the states of
 * CharacterInteraction. A vehicle in range becomes currentInteractiveObject; the get-in button
 * then starts a walk, or boards at once when the pilot is already at the small trigger, and the
 * get-out button cancels or leaves. ForceCharacterPos skips the walk. Triggers and sight lines
 * need frames to catch up, so the helpers run the host after they move something.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The boarding rules on a flat slab: what the get-in button does where, the way round a car, the doors and the helicopter.</summary>
public class InteractionTests : GameFixture
{
    private readonly PilotRig rig;

    public InteractionTests() => rig = new PilotRig(Host);

    private InteractionCar ParkCar(Vector3 at, float heading = 0f)
    {
        var model = CarBuilder.Build(CarCatalogue.ById(Config.CarEnum.Sky));
        // The car stays inactive until it is placed and fitted, so it does not wake at the origin
        // or without its boarding parts. Two frames then let the triggers notice it.
        model.Root.SetActive(false);
        model.Root.Transform.Position = at;
        model.Root.Transform.Rotation = Maths.FromEuler(0f, heading, 0f);
        var boarding = VehicleBoarding.FitCar(model, model.Root.AddComponent<CarPhysics>());
        model.Root.SetActive(true);
        Host.Run(2);
        return boarding;
    }

    private void Teleport(Vector3 to)
    {
        // The body is moved, not the transform, and two frames pass so that triggers entered or
        // left are known before the test goes on.
        rig.Pilot.body!.Position = to;
        Host.Run(2);
    }

    [Fact]
    public void Get_in_far_from_any_vehicle_does_nothing_and_a_second_press_does_not_restart_the_walk()
    {
        // With no vehicle in range the press must neither change the state nor take the controls
        // from the pilot.
        rig.Pilot.InputInteraction(true);
        Assert.Equal(CharacterInteraction.State.Move, rig.Interaction.Current);
        Assert.True(rig.Pilot.canControl);

        var car = ParkCar(rig.Position + new Vector3(0f, 0f, 4f));
        Assert.Same(car, rig.Interaction.currentInteractiveObject);
        Assert.Equal(CharacterInteraction.ButtonGetIn, rig.Interaction.ButtonStatus);
        rig.Pilot.InputInteraction(true);
        Assert.Equal(CharacterInteraction.ButtonGetOut, rig.Interaction.ButtonStatus);
        var target = rig.Pilot.moveTarget;
        Host.Run(10);
        // Forcing the small trigger would let a fresh start board at once. During a walk the call
        // must be ignored, so state and target stay as they were.
        rig.Interaction.isSmallTriggerReached = true;
        rig.Interaction.StartGoToInteraction();
        Assert.Equal(CharacterInteraction.State.WalkToInteraction, rig.Interaction.Current);
        Assert.Equal(target, rig.Pilot.moveTarget);
        // Layers 12 and 8 ignore each other only during the walk. The setting belongs to Physics
        // as a whole, so cancelling has to restore it.
        Assert.True(Physics.GetIgnoreLayerCollision(12, 8));

        // The get-out button cancels the walk: the pilot stands and walks freely again.
        rig.Pilot.InputInteraction(false);
        Assert.Equal(CharacterInteraction.State.Move, rig.Interaction.Current);
        Assert.True(rig.Pilot.canControl && rig.Pilot.followPhysics);
        Assert.False(rig.Pilot.body!.IsKinematic);
        Assert.False(Physics.GetIgnoreLayerCollision(12, 8));
    }

    [Fact]
    public void Beside_the_door_the_pilot_gets_in_without_walking()
    {
        var car = ParkCar(new Vector3(0f, 0f, 20f));
        var small = car.GetComponentsInChildren<InterractiveStart>()[0].Transform.Position;
        Teleport(small with { Y = 0.1f });
        Assert.True(rig.Interaction.isSmallTriggerReached);
        rig.Pilot.InputInteraction(true);
        // No frame runs between the press and this check: the walk is skipped, the body turned
        // kinematic and the pilot put exactly on the start collider.
        Assert.Equal(CharacterInteraction.State.ReachInteraction, rig.Interaction.Current);
        Assert.True(rig.Pilot.body!.IsKinematic);
        Assert.Equal(car.interactionStartCollider!.Transform.Position, rig.Position);
    }

    [Fact]
    public void A_car_whose_door_is_out_of_sight_is_approached_by_the_first_corner_in_sight_and_with_none_by_the_front_left_one()
    {
        // The pilot stands behind the car, off its left side: the car itself hides the driver's seat.
        var car = ParkCar(new Vector3(0f, 0f, 8f));
        // The pilot stands 4 m behind the car's origin and 1.5 m to its left, where the front left
        // corner is in sight but the seat is not.
        Teleport(new Vector3(-1.5f, 0.1f, 4f));
        Assert.Same(car, rig.Interaction.currentInteractiveObject);
        rig.Interaction.StartGoToInteraction();
        Assert.Equal(car.checkColliderFL!.Transform.Position, rig.Pilot.moveTarget);
        // A corner chosen by sight sets haveToSmoothRotate to 4; the fallback at the end of this
        // test leaves 0, which tells the two apart.
        Assert.Equal(4f, rig.Interaction.haveToSmoothRotate);
        // A start during a walk is ignored, so the walk is interrupted before the next choice of
        // corner.
        rig.Interaction.InterruptInteraction();

        // Parked vans on the left corners: the right-hand corner behind the car is the way.
        GameObject Van(Collider corner)
        {
            // Each van stands on a corner and hides it from the pilot. It is 3 m high and raised
            // by 1 m, so it reaches from below the corner to well above it.
            var van = new GameObject("Parked van") { Layer = 8 };
            van.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 1f);
            van.Transform.Position = corner.Transform.Position + Vector3.UnitY;
            return van;
        }
        Van(car.checkColliderFL);
        Van(car.checkColliderBL!);
        Host.Run(2);
        rig.Interaction.StartGoToInteraction();
        Assert.Equal(car.checkColliderBR!.Transform.Position, rig.Pilot.moveTarget);
        rig.Interaction.InterruptInteraction();

        Van(car.checkColliderBR);
        Van(car.checkColliderFR!);
        Host.Run(2);
        rig.Interaction.StartGoToInteraction();
        // With the four corners hidden the target is the front left one again, as in the first
        // case, but now without having been seen.
        Assert.Equal(car.checkColliderFL.Transform.Position, rig.Pilot.moveTarget);
        Assert.Equal(0f, rig.Interaction.haveToSmoothRotate);
    }

    [Fact]
    public void Leaving_the_last_vehicle_hides_the_button_but_remembers_the_vehicle()
    {
        var car = ParkCar(rig.Position + new Vector3(0f, 0f, 4f));
        Assert.Equal(CharacterInteraction.ButtonGetIn, rig.Interaction.ButtonStatus);
        Teleport(rig.Position + new Vector3(0f, 0f, -30f));
        // The button follows the list of vehicles in range. The current object outlives that list,
        // so a non-null value does not mean that a vehicle is near.
        Assert.Empty(rig.Interaction.availableInteractiveObjects);
        Assert.Equal(CharacterInteraction.ButtonNone, rig.Interaction.ButtonStatus);
        Assert.Same(car, rig.Interaction.currentInteractiveObject);
    }

    [Fact]
    public void A_car_without_its_driver_door_plays_no_door_clip_but_boards_and_lets_out()
    {
        var car = ParkCar(new Vector3(0f, 0f, 20f));
        var door = car.frontLeftDoor!;
        // SetParent changes the collection of children, so the loop runs over a copy. A door mount
        // without children counts as destroyed.
        foreach (var child in car.thisCar!.DoorLeft!.Children.ToArray()) child.SetParent(null);
        Assert.True(car.thisCar.isDoorLeftDestroyed());
        rig.Pilot.ForceCharacterPos(car);
        Host.Run(1);
        // Checked one frame after boarding begins, when a door clip would already have left the
        // Closed state; the boarding itself must still finish.
        Assert.Equal(DoorAnimation.Closed, door.GetCurrentStateInfo().Name);
        Assert.True(Host.RunUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 150));
        Host.Run(20);
        rig.Pilot.InputInteraction(false);
        Host.Run(1);
        Assert.Equal(DoorAnimation.Closed, door.GetCurrentStateInfo().Name);
        Assert.True(Host.RunUntil(() => rig.Interaction.Current == CharacterInteraction.State.Move, 150));
    }

    [Fact]
    public void A_map_that_starts_with_the_hidden_pilot_in_a_car_slides_it_into_the_seat()
    {
        var car = ParkCar(new Vector3(0f, 0f, 20f));
        // Changing the control to None deactivates the pilot's object, so the boarding has to work
        // from a pilot who is not active.
        rig.Controls.Manager.ChangeControl(Config.PlayerControlEnum.None, true, null, null);
        Assert.False(rig.Pilot.GameObject.ActiveSelf);
        rig.Pilot.ForceCharacterPos(car);
        Assert.True(Host.RunUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 150));
        var seat = car.interactionStartCollider!.Transform;
        // The seated model rests SteerAltitude above the start collider, measured along the seat's
        // own up.
        Assert.True(Vector3.Distance(rig.Model.Model.Transform.Position, seat.Position + seat.Up * car.SteerAltitude) < 0.01f);
    }

    [Fact]
    public void The_helicopter_seats_the_pilot_tells_its_physics_and_lets_the_pilot_out_beside_it()
    {
        var model = HelicopterBuilder.Build(HelicopterRecord.Default);
        model.Root.Transform.Position = new Vector3(10f, 0f, 10f);
        var boarding = VehicleBoarding.FitHelicopter(model);
        var told = new List<bool>();
        // Subscribed before the boarding, so that the list holds each change: true on sitting
        // down, false on leaving.
        boarding.ControlChanged += told.Add;
        Host.Run(1);

        rig.Pilot.ForceCharacterPos(boarding);
        // Unlike a car, the helicopter is boarded within the call, with no frames in between.
        // PlayerControl stays None, so the event is what tells the physics.
        Assert.Equal(CharacterInteraction.State.ContinuouslyInteract, rig.Interaction.Current);
        Assert.Equal(Config.PlayerControlEnum.None, Config.PlayerControl);
        Assert.Equal([true], told);
        Assert.Same(boarding.FinalSitPos, rig.Pilot.originalParent!.Transform.Parent);

        rig.Pilot.InputInteraction(false);
        Assert.Equal([true, false], told);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        Assert.True(Vector3.Distance(boarding.FinalOutPos!.Position, rig.Position) < 0.01f);
    }
}
