using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Rendering;

public sealed class TrailTests : EngineFixture
{
    [Fact]
    public void Points_are_added_as_the_object_moves_and_expire_after_the_trail_time()
    {
        var go = new GameObject("Tip");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        Host.Run(50, (frame, _) => go.Transform.Position = new Vector3(frame * 0.2f, 0f, 0f));

        // Moving 0.2 m a frame (10 m/s) with a point each 0.5 m: one point every 3 frames, kept for half a second.
        Assert.InRange(trail.Points.Count, 7, 10);
        Assert.All(trail.Points, p => Assert.True(Time.GameTime - p.BirthTime <= 0.5f + 1e-4f));
        Assert.True(trail.Points[^1].Position.X > trail.Points[0].Position.X);

        trail.Emitting = false;
        Host.Run(30);
        Assert.Empty(trail.Points);
    }
}
