using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>
/// The circuit round the City airport, 350 m up and looking at its centre, flown the way the window flies it:
/// the world's frame and the camera's draw list each frame. Once warm, a lap allocates nothing, although the
/// meshes on the far side of the airport stay out of the draw list for longer than it keeps their batches
/// idle, and the road spots along the circle hide and show their parked cars as it passes.
/// </summary>
public sealed class CircuitLapAllocationTests : GameFixture
{
    private const float Radius = 1500f, Step = 2.5f, Altitude = 350f;
    private static readonly Vector3 Centre = new(-600f, 0f, -2700f);

    [Fact]
    public void A_lap_of_the_circuit_allocates_nothing_once_warm()
    {
        GameContent.Register();
        FreeFlightScene.FreeCamera = true;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            FreeFlightScene.FreeCamera = false;
        }
        Host.Run(2);
        var camera = Skyhop.Engine.Camera.Main!;
        camera.GameObject.GetComponent<FreeFlyCamera>()!.Enabled = false;
        var world = RenderWorld.Current;
        var list = new DrawList();
        int lap = (int)MathF.Ceiling(MathF.Tau * Radius / Step);
        int frame = 0;
        void Fly(int frames)
        {
            for (int end = frame + frames; frame < end; frame++)
            {
                float a = frame * Step / Radius;
                camera.Transform.Position = Centre + new Vector3(MathF.Cos(a) * Radius, Altitude, MathF.Sin(a) * Radius);
                camera.Transform.LookAt(Centre + new Vector3(0f, 40f, 0f));
                Host.Run(1);
                list.Collect(camera, world);
            }
        }

        // Every road spot's content is switched on once first: the spots near the edge of the object distance
        // show only in some laps (their distance is looked at on a tick, not every frame), and the first
        // switch-on wakes the parked car, which is the start's work, not the lap's.
        foreach (var spot in GameObject.FindObjectsOfType<CarSpawnOne>())
        {
            if (spot.AllGO is not { ActiveSelf: false } content) continue;
            content.SetActive(true);
            Host.Run(1);
            content.SetActive(false);
        }
        Fly(2 * lap);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fly(lap);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(list.Opaque.Count > 0, "the circuit should see the airport");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over a lap of {lap} frames");
    }
}
