/*
 * Drives a box body through a man at the origin and checks that only a body on the player vehicle
 * layer fells him. One scene is used from start to end, so the order of the passes counts: the
 * stranger goes first, while the man must still stand, then the car goes twice.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Missions;

/// <summary>The person to avoid, driven into by a vehicle body.</summary>
public class ManHurtTests : GameFixture
{
    [Fact]
    public void DrivingIntoHimTwiceFiresHisEventOnceAndHeFallsAndSinks()
    {
        var ground = new GameObject("Ground");
        var man = ManHurtFigure.Build(ground.Transform, new Vector3(0f, 0f, 0f), 0f);
        int fired = 0;
        man.SetEvent.AddListener(() => fired++);
        var car = new GameObject("Car") { Layer = AirplaneLayers.PlayerVehicle };
        car.Transform.Position = new Vector3(0f, 0.8f, -50f);
        car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        var stranger = new GameObject("Stranger");
        stranger.Transform.Position = new Vector3(0f, 0.8f, 50f);
        stranger.AddComponent<BoxCollider>().Size = Vector3.One;
        stranger.AddComponent<Rigidbody>().IsKinematic = true;

        // Moves the body one metre per frame from z = -10 to 10, so physics finds it touching the
        // man instead of jumping past him.
        void Pass(GameObject through)
        {
            for (float z = -10f; z <= 10f; z += 1f)
            {
                through.Transform.Position = new Vector3(0f, 0.8f, z);
                Host.Run(1);
            }
        }

        Pass(stranger);
        Assert.False(man.isDead);
        // Read before the car comes, as the height he sinks from.
        float top = man.Transform.Position.Y;
        Pass(car);
        Assert.True(man.isDead);
        Assert.True(man.myAnimator!.GetCurrentStateInfo().IsName(ManHurt.DeathState));
        Pass(car);
        Assert.Equal(1, fired);

        // He sinks by 0.8 over about 1.14 s, and no further.
        Host.Run(100);
        Assert.InRange(top - man.Transform.Position.Y, ManHurt.SinkDepth, ManHurt.SinkDepth + 0.02f);
    }
}
