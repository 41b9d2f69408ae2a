/*
 * Checks the contact and trigger messages that physics delivers, and the motion that goes with
 * them. The tests place a ground, boxes or a trigger zone, attach recorders that list the messages
 * received, and let simulated time pass before counting them. Several also change a collider, a
 * layer rule or an object midway and check that contacts end or begin accordingly.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

public sealed class ContactTests : PhysicsFixture
{
    [Fact]
    public void The_impact_reports_the_fall_speed_and_an_upward_normal_to_both_sides()
    {
        var ground = Ground();
        var groundRecorder = ground.AddComponent<ContactRecorder>();
        // The box rests with its centre at 0.5, so from 5.5 it falls 5 units and lands at about
        // 9.9 units a second.
        var box = Box(new Vector3(0f, 5.5f, 0f));
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        RunSeconds(1.5f);

        // Exactly one enter, so coming to rest must not report the same contact afresh.
        var hit = Assert.Single(recorder.Enters);
        float fallSpeed = MathF.Sqrt(2f * 9.81f * 5f);
        Assert.InRange(hit.RelativeVelocity.Length(), fallSpeed * 0.95f, fallSpeed * 1.05f);
        // The relative velocity is the other side's minus the receiver's own: 0 - (-9.9) is
        // upwards for the box.
        Assert.True(hit.RelativeVelocity.Y > 0f, "the ground comes up at the falling box");
        Assert.Same(ground, hit.GameObject);
        // The ground has no body, so only its game object identifies it.
        Assert.Null(hit.Rigidbody);
        Assert.NotEmpty(hit.Contacts);
        foreach (var contact in hit.Contacts)
        {
            Assert.True(contact.Normal.Y > 0.99f, $"normal {contact.Normal}");
            Assert.InRange(contact.Point.Y, -0.1f, 0.05f);
        }
        Assert.True(recorder.Stays > 0);

        var seenFromGround = Assert.Single(groundRecorder.Enters);
        Assert.Same(box, seenFromGround.Rigidbody);
        // Each side gets the normal pointing towards itself, so the ground sees it downwards.
        Assert.True(seenFromGround.Contacts[0].Normal.Y < -0.99f);
    }

    [Fact]
    public void Ignoring_a_layer_pair_turns_contacts_off_and_restoring_it_turns_them_back_on()
    {
        Ground(layer: 0);
        var box = Box(new Vector3(0f, 0.5f, 0f), layer: 8);
        RunSeconds(0.5f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        Physics.IgnoreLayerCollision(0, 8);
        // Asked with the layers swapped, since the rule holds for the pair in either order.
        Assert.True(Physics.GetIgnoreLayerCollision(8, 0));
        RunSeconds(0.5f);
        Assert.True(box.Transform.Position.Y < -0.2f, $"box at {box.Transform.Position.Y} did not fall through");

        Physics.IgnoreLayerCollision(0, 8, false);
        // The box has been falling all this time, so it is put back above the ground and stopped
        // before contacts are tested again.
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        box.Velocity = Vector3.Zero;
        RunSeconds(2f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_three_collider_vehicle_crossing_a_trigger_gives_three_enters_and_three_exits()
    {
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(10f, 0f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2f, 4f, 4f);
        trigger.IsTrigger = true;
        var zoneRecorder = zone.AddComponent<ContactRecorder>();

        var vehicle = new GameObject("Vehicle");
        var body = vehicle.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var vehicleRecorder = vehicle.AddComponent<ContactRecorder>();
        // The parts have colliders but no bodies of their own, so they move with the vehicle's
        // body. They sit side by side across the direction of travel and reach the zone together.
        foreach (float z in new[] { -1f, 0f, 1f })
        {
            var part = new GameObject("Part");
            part.Transform.SetParent(vehicle.Transform);
            part.Transform.LocalPosition = new Vector3(0f, 0f, z);
            part.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        }
        body.Velocity = new Vector3(10f, 0f, 0f);

        // At 10 units a second the parts' front faces touch the zone's near side at x = 9 after
        // 0.875 s, so 0.9 s is just inside.
        RunSeconds(0.9f);
        // The zone must name three different colliders, while the vehicle is told of the same
        // trigger three times.
        Assert.Equal(3, zoneRecorder.TriggerEnters.Distinct().Count());
        Assert.Equal(3, vehicleRecorder.TriggerEnters.Count);
        Assert.All(vehicleRecorder.TriggerEnters, c => Assert.Same(trigger, c));
        Assert.Empty(zoneRecorder.TriggerExits);
        Assert.True(zoneRecorder.TriggerStays > 0);

        // After 1.5 s the vehicle is at x = 15, clear of the far side at 11.
        RunSeconds(0.6f);
        Assert.Equal(3, zoneRecorder.TriggerExits.Distinct().Count());
        Assert.Equal(3, vehicleRecorder.TriggerExits.Count);
        // A trigger reports the crossing without slowing the body.
        Assert.Equal(10f, body.Velocity.X, 3);
    }

    [Fact]
    public void Disabling_a_collider_inside_a_trigger_delivers_its_exit_and_a_trigger_can_become_solid()
    {
        var zone = new GameObject("Water");
        var water = zone.AddComponent<BoxCollider>();
        water.Size = new Vector3(10f, 1f, 10f);
        water.IsTrigger = true;
        var recorder = zone.AddComponent<ContactRecorder>();
        var box = Box(new Vector3(0f, 0f, 0f));
        box.UseGravity = false;
        Host.Run(2);
        Assert.Single(recorder.TriggerEnters);

        box.GetComponent<BoxCollider>()!.Enabled = false;
        // No frame has run since the collider was disabled, so the exit is delivered during that
        // assignment. The two frames that follow must not deliver it again.
        Assert.Single(recorder.TriggerExits);
        Host.Run(2);
        Assert.Single(recorder.TriggerExits);

        // Solid again: a box dropped onto it lands on its top face.
        water.IsTrigger = false;
        // Dropped at x = 3, away from the first box. The top face is at 0.5 and the box's half
        // height adds 0.5, so it rests at 1.
        var dropped = Box(new Vector3(3f, 3f, 0f));
        RunSeconds(2f);
        Assert.InRange(dropped.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void A_static_surface_that_becomes_a_trigger_lets_a_resting_body_fall_through()
    {
        var water = Ground(top: 0f, layer: 4);
        var box = Box(new Vector3(0f, 0.5f, 0f));
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        RunSeconds(0.5f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);

        // The body is at rest when its support goes, so the change has to set it moving again. The
        // solid contact ends with an exit and a trigger contact begins in its place.
        water.GetComponent<BoxCollider>()!.IsTrigger = true;
        RunSeconds(0.5f);
        Assert.True(box.Transform.Position.Y < 0f);
        Assert.Single(recorder.Exits);
        Assert.Single(recorder.TriggerEnters);
    }

    [Fact]
    public void Destroying_a_body_that_rests_on_the_ground_ends_its_contact()
    {
        var ground = Ground();
        var recorder = ground.AddComponent<ContactRecorder>();
        var box = Box(new Vector3(0f, 0.5f, 0f));
        RunSeconds(0.5f);
        Assert.Single(recorder.Enters);
        EngineObject.Destroy(box.GameObject);
        // Destruction waits for the end of the frame, so the exit is looked for only after frames
        // have run.
        Host.Run(2);
        Assert.Single(recorder.Exits);
    }
}
