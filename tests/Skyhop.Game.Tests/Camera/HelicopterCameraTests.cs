/*
 * Follows a helicopter with CameraMove through FollowHelicopter instead of a control mode.
 * Config.PlayerControl stays None throughout, so the look-around has to depend on what the camera
 * follows. The test settles the chase view, turns it, and then changes the focus to show that the
 * helicopter has been let go.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Camera;

/// <summary>The game camera following the helicopter, which no control mode names.</summary>
public class HelicopterCameraTests : GameFixture
{
    [Fact]
    public void TheChaseViewSettlesBehindTheHelicopterAndTheLookAroundTurnsItUntilAControlChange()
    {
        var go = new GameObject("Main Camera");
        go.AddComponent<Skyhop.Engine.Camera>();
        var camera = go.AddComponent<CameraMove>();
        var heli = new GameObject("Helicopter").AddComponent<HelicopterPhysics>();
        camera.rotateView = Vector3.Zero;
        camera.isRotation = false;
        camera.FollowHelicopter(heli, null, true);
        Host.Run(100);
        var aim = new Vector3(0f, camera.HELI_VectorUP, 0f);
        var expected = aim + ChaseView.BackwardUp(camera.HELI_AngleDefault) * camera.HELI_DistanceDefault;
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.05f, camera.Transform.Position.ToString());
        Assert.Same(heli.GameObject, ((IFollowingCamera)camera).FollowedObject);

        Assert.Equal(Config.PlayerControlEnum.None, Config.PlayerControl);
        camera.setRotate(new Vector3(10f, 20f, 0f));
        Assert.Equal(new Vector3(10f, 20f, 0f), camera.rotateView);

        // The mode was None already, so only this call ends the following. After it setRotate must
        // leave the offset as it is.
        camera.ChangeFocusCam(Config.PlayerControlEnum.None, true);
        var before = camera.rotateView;
        camera.setRotate(new Vector3(5f, 5f, 0f));
        Assert.Equal(before, camera.rotateView);
    }
}
