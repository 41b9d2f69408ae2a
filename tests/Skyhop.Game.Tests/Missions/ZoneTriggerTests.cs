/*
 * Moves a kinematic vehicle through a trigger box frame by frame and checks what the zone or star
 * reports. Both tests build the trigger and the vehicle from the shared helpers, subscribe to
 * SetEvent before moving, and let the host run one frame after each one-unit step so that contacts
 * are noticed.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

public class ZoneTriggerTests : GameFixture
{
    /// <summary>A kinematic body with three box colliders in a row along x, on the given layer.</summary>
    private static Rigidbody Vehicle(int layer)
    {
        // Root and parts carry the same layer, since the layer decides whether a trigger reacts.
        var root = new GameObject("Vehicle") { Layer = layer };
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        for (int i = 0; i < 3; i++)
        {
            var part = new GameObject("Part " + i) { Layer = layer };
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = new Vector3(i * 3f, 0f, 0f);
            part.AddComponent<BoxCollider>().Size = Vector3.One;
        }
        return body;
    }

    private static T Trigger<T>(Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go.AddComponent<T>();
    }

    [Theory]
    [InlineData(AirplaneLayers.PlayerVehicle, 3, 1)]
    [InlineData(12, 0, 0)]
    public void AVehicleOfThreeCollidersEntersThreeTimesAndLeavesOnce(int layer, int entries, int exits)
    {
        var zone = Trigger<EndMission>(new Vector3(4f, 4f, 4f));
        var seen = new List<bool>();
        zone.SetEvent.AddListener(seen.Add);
        var vehicle = Vehicle(layer);
        vehicle.Transform.Position = new Vector3(-12f, 0f, 0f);
        // Thirty steps take the root from -12 to 18, so the rear part also clears the zone, which
        // ends at 2. The gaps of 2 between parts are narrower than the zone's 4, so it never
        // empties midway and reports a single exit.
        for (int i = 0; i < 30; i++)
        {
            vehicle.Transform.Position += new Vector3(1f, 0f, 0f);
            Host.Run(1);
        }
        Assert.Equal(entries, seen.Count(s => s));
        Assert.Equal(exits, seen.Count(s => !s));
        Assert.Equal(0, zone.nbEndTrigger);
        if (exits > 0) Assert.False(seen[^1]);
    }

    [Fact]
    public void AStarIsTakenOnceAndGoes()
    {
        var star = Trigger<OneStar>(new Vector3(6f, 6f, 6f));
        int taken = 0;
        star.SetEvent.AddListener(() => taken++);
        var vehicle = Vehicle(AirplaneLayers.PlayerVehicle);
        vehicle.Transform.Position = new Vector3(-10f, 0f, 0f);
        for (int i = 0; i < 20; i++)
        {
            vehicle.Transform.Position += new Vector3(1f, 0f, 0f);
            Host.Run(1);
        }
        // The two parts that follow the first must not take the star again.
        Assert.Equal(1, taken);
        Assert.False(star.GameObject.ActiveSelf);
    }
}
