/*
 * Runs accessories made by the content builders through whole scenes, with physics and time
 * advanced by the host. A car coasts through a built glass pane, and the shards are found by their
 * AddGravity component. A rocket fired from a model turns towards its target, blasts and
 * disappears, and the blast then removes itself.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Accessories;

/// <summary>The accessories as content builds them work in a scene: the pane shatters into falling shards, the fired rocket blasts.</summary>
public class AccessoryContentTests : GameFixture
{
    public AccessoryContentTests() : base(0.02f) { }

    [Fact]
    public void ABuiltPaneShattersIntoFallingShardsWhenAVehiclePasses()
    {
        var glass = GlassPane.Build(Vector3.Zero, 0f, new Vector2(4f, 3f));
        var car = new GameObject("Car") { Layer = AirplaneLayers.PlayerVehicle };
        car.Transform.Position = new Vector3(0f, 1.5f, -4f);
        car.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // From z = -4 at 12 m/s the car's front face, half a metre ahead, reaches the pane in
        // about 0.3 s, well inside the 60 frames allowed.
        body.Velocity = new Vector3(0f, 0f, 12f);
        Assert.True(Host.RunUntil(() => glass.isBroken, 60));
        Host.Run(25);
        var shards = GameObject.FindObjectsOfType<AddGravity>().Select(g => g.Transform.Position.Y).ToArray();
        Assert.Equal(12, shards.Length);
        Assert.All(shards, y => Assert.True(y < 1.2f, $"a shard still at {y} m"));
    }

    [Fact]
    public void AFiredRocketHomesBlastsAndTheBlastClearsItselfAway()
    {
        var model = RocketModel.Build();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(60f, 0f, 200f);
        var rocket = RocketModel.Fire(model, new Vector3(0f, 10f, 0f), Quaternion.Identity, 40f, target.Transform);
        Host.Run(30);
        // The target lies about 17 degrees to the right of the launch direction, so any yaw above
        // 1 can only come from homing.
        Assert.True(rocket.Transform.EulerAngles.Y > 1f);
        Assert.True(rocket.Transform.Position.Z > 10f);
        static DestroyParticles[] Blasts() => [.. GameObject.FindObjectsOfType<DestroyParticles>().Where(n => n.GameObject.ActiveInHierarchy)];
        Assert.True(Host.RunUntil(() => Blasts().Length == 1, 180));
        Assert.False(rocket.GameObject.IsAlive);
        // The model is what Fire launches from, so it must outlive the rocket.
        Assert.True(model.GameObject.IsAlive);
        // The blast lasts as long as its fireball, a little over a second.
        Host.Run(50);
        Assert.Single(Blasts());
        Host.Run(15);
        Assert.Empty(Blasts());
    }
}
