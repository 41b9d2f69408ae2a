using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

/// <summary>
/// Ground colliders switched off hand their triangle surface and their static body on to the next one switched
/// on: the reused surface must be the one a fresh build gives, and the ground must be where the new collider is.
/// </summary>
public sealed class TerrainSurfaceReuseTests : PhysicsFixture
{
    private static HeightField Field(Vector2 origin, Func<float, float, float> height, int samples = 13)
    {
        var field = new HeightField(samples, samples, 4f, origin);
        field.Fill(height);
        return field;
    }

    private static TerrainCollider Tile(string name, HeightField field, bool enabled)
    {
        var collider = new GameObject(name).AddComponent<TerrainCollider>();
        collider.Enabled = enabled;
        collider.HeightField = field;
        return collider;
    }

    [Fact]
    public void A_reshaped_surface_equals_a_fresh_build_of_the_new_field()
    {
        var toBody = Matrix4x4.CreateScale(1f, 1.5f, 1f) * Matrix4x4.CreateTranslation(3f, -2f, 7f);
        var first = Field(new Vector2(0f, 0f), (x, z) => MathF.Sin(x * 0.1f) * 5f + z * 0.2f);
        var second = Field(new Vector2(48f, -48f), (x, z) => MathF.Cos(z * 0.13f) * 9f - x * 0.05f);

        var reused = TerrainSurface.Build(first, toBody);
        reused.Reshape(second, toBody);
        var fresh = TerrainSurface.Build(second, toBody);

        Assert.True(reused.Mesh.Vertices.SequenceEqual(fresh.Mesh.Vertices));
        Assert.Equal(fresh.Mesh.Indices.Length, reused.Mesh.Indices.Length);
        for (int i = 0; i < fresh.Mesh.Indices.Length; i++)
        {
            var (a, b) = (reused.Mesh.Indices[i], fresh.Mesh.Indices[i]);
            Assert.Equal((b.IndexA, b.IndexB, b.IndexC, b.NeighborA, b.NeighborB, b.NeighborC, b.Normal),
                (a.IndexA, a.IndexB, a.IndexC, a.NeighborA, a.NeighborB, a.NeighborC, a.Normal));
        }
    }

    [Fact]
    public void The_pool_reshapes_a_surface_of_the_same_grid_and_builds_one_for_another()
    {
        var pool = new TerrainSurfacePool();
        var surface = pool.Take(Field(Vector2.Zero, (_, _) => 1f), Matrix4x4.Identity);
        pool.Return(surface);
        Assert.NotSame(surface, pool.Take(Field(Vector2.Zero, (_, _) => 1f, samples: 9), Matrix4x4.Identity));
        Assert.Same(surface, pool.Take(Field(new Vector2(100f, 0f), (_, _) => 2f), Matrix4x4.Identity));
        Assert.Equal(0, pool.FreeCount);
    }

    [Fact]
    public void Ground_switched_on_after_another_was_switched_off_stands_where_its_own_field_is()
    {
        var west = Tile("West", Field(new Vector2(-100f, 0f), (_, _) => 5f), enabled: true);
        var east = Tile("East", Field(new Vector2(100f, 0f), (x, _) => 20f + (x - 100f) * 0.1f), enabled: false);
        Host.Run(2);
        west.Enabled = false;
        east.Enabled = true;
        var box = Box(new Vector3(124f, 30f, 24f));
        RunSeconds(3f);

        Assert.False(Physics.Raycast(new Vector3(-76f, 50f, 24f), -Vector3.UnitY, 100f));
        Assert.True(Physics.Raycast(new Vector3(110f, 50f, 24f), -Vector3.UnitY, out RaycastHit hit, 100f));
        Assert.Same(east, hit.Collider);
        Assert.Equal(21f, hit.Point.Y, 0.01f);
        // The box rests on the slope of the new ground (its half height above the surface under its centre, roughly).
        Assert.InRange(box.Transform.Position.Y, 22.4f + 0.3f, 22.4f + 0.8f);
    }

    [Fact]
    public void Switching_ground_tiles_on_and_off_allocates_nothing_once_the_pool_is_filled()
    {
        var tiles = new TerrainCollider[12];
        for (int i = 0; i < tiles.Length; i++)
        {
            float x0 = i * 48f;
            tiles[i] = Tile($"Tile {i}", Field(new Vector2(x0, 0f), (x, z) => MathF.Sin(x * 0.05f) * 3f + z * 0.01f), enabled: false);
        }
        // A body resting on ground of its own keeps the solver busy without touching the tiles.
        Ground(top: -50f);
        Box(new Vector3(24f, -49f, 24f));
        void Sweep(int from, int to)
        {
            // Three tiles on at once, moving along the row.
            for (int i = from; i < to; i++)
            {
                tiles[i].Enabled = true;
                if (i >= 3) tiles[i - 3].Enabled = false;
                Host.Run(3);
            }
            for (int i = Math.Max(from, to - 3); i < to; i++) tiles[i].Enabled = false;
            Host.Run(1);
        }
        Sweep(0, 6);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(3, 12);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
