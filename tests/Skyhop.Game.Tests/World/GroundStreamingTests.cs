using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>
/// The ground colliders streamed round the camera in the real world: flying on over tiles never switched on
/// before allocates nothing once the first few have filled the pool, and the ground under the flight's end is
/// solid where the drawn terrain is.
/// </summary>
public sealed class GroundStreamingTests : GameFixture
{
    private const float Altitude = 350f, Step = 5f;

    [Fact]
    public void Flying_over_new_ground_tiles_allocates_nothing_and_the_last_tiles_hold_a_body()
    {
        GameContent.Register();
        FreeFlightScene.FreeCamera = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
            Host.Run(2);
        }
        finally
        {
            FreeFlightScene.FreeCamera = false;
        }
        var camera = Skyhop.Engine.Camera.Main!;
        camera.GameObject.GetComponent<FreeFlyCamera>()!.Enabled = false;
        var grid = new TerrainGrid(WorldLayout.Default);
        // West to east over the City airport's land, 1.5 km to fill the pool, then 3 km more over tiles never touched.
        var from = new Vector2(-2400f, -2600f);
        Vector2 At(int frame) => from + new Vector2(frame * Step, 0f);
        void FlyTo(int frame)
        {
            Vector2 p = At(frame);
            camera.Transform.Position = new Vector3(p.X, Altitude, p.Y);
            Host.Run(1);
        }

        const int warmUp = 300, measured = 600;
        for (int f = 0; f < warmUp; f++) FlyTo(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = warmUp; f < warmUp + measured; f++) FlyTo(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Vector2 end = At(warmUp + measured - 1);
        float ground = grid.SurfaceHeight(end.X, end.Y);
        Assert.True(ground > 0f, $"the flight should end over land, not at {ground} m");
        var box = new GameObject("Dropped box");
        box.Transform.Position = new Vector3(end.X, ground + 3f, end.Y);
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        box.AddComponent<Rigidbody>().Mass = 10f;
        Host.Run(150);
        Assert.InRange(box.Transform.Position.Y, ground + 0.2f, ground + 1.0f);
    }
}
