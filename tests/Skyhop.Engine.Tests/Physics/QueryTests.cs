/*
 * Checks ray casts, sphere casts and overlap queries against scenes whose answers can be worked
 * out by hand, and then a ball resting on sloped terrain. Slab supplies boxes on a chosen layer,
 * optionally as triggers, without a rigid body. Only the overlap and resting tests run frames; the
 * others query straight after building the scene, so they also need new colliders to be visible to
 * queries before any step.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

public sealed class QueryTests : PhysicsFixture
{
    private static GameObject Slab(Vector3 position, Vector3 size, int layer, bool trigger = false)
    {
        var go = new GameObject($"Layer{layer}") { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    [Fact]
    public void The_ground_mask_hits_terrain_and_water_but_not_layer_8()
    {
        // In binary this is 16 + 512 + 8192 + 16384 + 32768, which sets bits 4, 9, 13, 14 and 15.
        // Layers 4 and 9 used below are therefore included, and layer 8 is not.
        const int groundMask = 57872;
        var terrain = new GameObject("Terrain") { Layer = 9 };
        var field = new HeightField(11, 11, 10f, new Vector2(-50f, -50f));
        // The height depends on x alone, so the ray at x = 20 should meet the surface at 0.1 * 20
        // = 2, which is 98 below its start at 100.
        field.Fill((x, z) => 0.1f * x);
        var terrainCollider = terrain.AddComponent<TerrainCollider>();
        terrainCollider.HeightField = field;
        var water = Slab(new Vector3(100f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: 4);
        // This slab hangs in the path of the terrain ray with its top at 20.5, so the masked cast
        // has to pass through it to reach the ground.
        var debris = Slab(new Vector3(20f, 20f, 0f), new Vector3(4f, 1f, 4f), layer: 8);
        Slab(new Vector3(100f, 20f, 0f), new Vector3(4f, 1f, 4f), layer: 8);

        Assert.True(Physics.Raycast(new Vector3(20f, 100f, 0f), -Vector3.UnitY, out var onTerrain, 1000f, groundMask));
        Assert.Same(terrainCollider, onTerrain.Collider);
        Assert.InRange(onTerrain.Point.Y, 1.99f, 2.01f);
        Assert.Equal(terrainCollider.SampleHeight(new Vector3(20f, 0f, 0f)), onTerrain.Point.Y, 3);
        Assert.InRange(onTerrain.Distance, 97.99f, 98.01f);

        Assert.True(Physics.Raycast(new Vector3(100f, 100f, 0f), -Vector3.UnitY, out var onWater, 1000f, groundMask));
        Assert.Equal(4, onWater.Collider.GameObject.Layer);
        Assert.InRange(onWater.Point.Y, -0.01f, 0.01f);
        Assert.True(onWater.Normal.Y > 0.99f);

        Assert.True(Physics.Raycast(new Vector3(20f, 100f, 0f), -Vector3.UnitY, out var unmasked, 1000f));
        Assert.Same(debris, unmasked.Collider.GameObject);
        // A 50 long ray from y = 100 ends at y = 50, well above the terrain, so the length limit
        // alone makes it miss.
        Assert.False(Physics.Raycast(new Vector3(20f, 100f, 0f), -Vector3.UnitY, 50f, groundMask));
    }

    [Fact]
    public void Ray_casts_see_triggers_only_when_asked_and_all_hits_come_nearest_first()
    {
        // The three slabs are 1 thick, so their upper faces lie at 10.5, 5.5 and 0.5. Only the top
        // one is a trigger, which is why the first hit moves from 10.5 to 5.5 when triggers are
        // ignored.
        Slab(new Vector3(0f, 10f, 0f), new Vector3(4f, 1f, 4f), layer: 0, trigger: true);
        Slab(new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f), layer: 0);
        Slab(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), layer: 0);
        var origin = new Vector3(0f, 20f, 0f);

        Assert.True(Physics.Raycast(origin, -Vector3.UnitY, out var ignoring, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.InRange(ignoring.Point.Y, 5.49f, 5.51f);
        Assert.True(Physics.Raycast(origin, -Vector3.UnitY, out var colliding, 100f, Physics.AllLayers, QueryTriggerInteraction.Collide));
        Assert.InRange(colliding.Point.Y, 10.49f, 10.51f);

        var all = Physics.RaycastAll(origin, -Vector3.UnitY, 100f, Physics.AllLayers, QueryTriggerInteraction.Collide);
        Assert.Equal(new[] { 10.5f, 5.5f, 0.5f }, all.Select(h => MathF.Round(h.Point.Y, 2)));
        // From y = 20 a length of 16 reaches y = 4: past the faces at 10.5 and 5.5, but short of
        // the one at 0.5.
        Assert.Equal(2, Physics.RaycastAll(origin, -Vector3.UnitY, 16f, Physics.AllLayers, QueryTriggerInteraction.Collide).Length);
        // A zero direction defines no ray, and the expected answer is an empty array rather than
        // an exception.
        Assert.Empty(Physics.RaycastAll(origin, Vector3.Zero));
    }

    [Fact]
    public void A_sphere_cast_stops_at_a_wall()
    {
        Slab(new Vector3(10f, 0f, 0f), new Vector3(1f, 10f, 10f), layer: 0);
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out var hit, 50f));
        // The wall's near face is at x = 10 - 0.5 = 9.5. Distance is how far the sphere's centre
        // travels, 9.5 - 0.5 = 9, while Point lies on the wall itself.
        Assert.InRange(hit.Distance, 8.98f, 9.02f);
        Assert.InRange(hit.Point.X, 9.49f, 9.51f);
        Assert.True(hit.Normal.X < -0.99f, $"normal {hit.Normal}");
        Assert.False(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out _, 8f));
    }

    [Fact]
    public void Overlap_sphere_finds_the_distinct_rigid_bodies_within_its_radius()
    {
        // The ground's top is 5 below the query centre, outside the radius of 3, so it adds
        // nothing to the count of colliders.
        Ground(top: -5f);
        for (int i = 0; i < 3; i++)
        {
            var body = Box(new Vector3(i * 1.5f - 1.5f, 0f, 0f), size: new Vector3(0.5f, 0.5f, 0.5f));
            body.UseGravity = false;
            var extra = new GameObject("Extra");
            // The child has no rigid body of its own, so its sphere should report the parent's.
            // That gives two colliders per body: six colliders found, but three distinct bodies.
            extra.Transform.SetParent(body.Transform, false);
            extra.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
            extra.AddComponent<SphereCollider>().Radius = 0.2f;
        }
        var away = Box(new Vector3(10f, 0f, 0f));
        away.UseGravity = false;
        Host.Run(1);

        var found = Physics.OverlapSphere(Vector3.Zero, 3f);
        var bodies = found.Select(c => c.AttachedRigidbody).Where(b => b != null).Distinct().ToArray();
        Assert.Equal(6, found.Length);
        Assert.Equal(3, bodies.Length);
        Assert.DoesNotContain(away, bodies);
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 3f, 1 << 5));
    }

    [Fact]
    public void A_ray_on_a_mesh_collider_reports_the_texture_coordinate_under_the_point()
    {
        var quad = new Mesh
        {
            Vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 2f), new(0f, 0f, 2f)],
            TextureCoordinates = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        var go = new GameObject("Painted");
        go.Transform.Position = new Vector3(5f, 1f, 0f);
        go.AddComponent<MeshCollider>().Mesh = quad;

        // The quad starts at x = 5, so the ray meets it at local (0.5, 1.5). Divided by the side
        // of 2 this gives the texture coordinate (0.25, 0.75), inside the second triangle because
        // z is greater than x there.
        Assert.True(Physics.Raycast(new Vector3(5.5f, 10f, 1.5f), -Vector3.UnitY, out var hit));
        Assert.IsType<MeshCollider>(hit.Collider);
        Assert.Equal(0.25f, hit.TextureCoord.X, 3);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 3);
        Assert.InRange(hit.Point.Y, 0.99f, 1.01f);
    }

    [Fact]
    public void A_body_comes_to_rest_on_a_terrain_at_the_sampled_height()
    {
        var terrain = new GameObject("Terrain");
        var field = new HeightField(21, 21, 5f, new Vector2(-50f, -50f));
        field.Fill((x, z) => 3f + 0.02f * x * x * 0f + 0.05f * z);
        var collider = terrain.AddComponent<TerrainCollider>();
        collider.HeightField = field;
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(3f, 12f, 7f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        // Holding x and z stops the ball from rolling down the slope, so it stays over the point
        // sampled below, where the height is 3 + 0.05 * 7 = 3.35.
        body.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        RunSeconds(3f);
        float surface = collider.SampleHeight(new Vector3(3f, 0f, 7f));
        Assert.Equal(3f + 0.35f, surface, 3);
        // On the 1:20 slope the sphere touches slightly uphill, so its centre sits a little above surface + radius.
        Assert.InRange(ball.Transform.Position.Y, surface + 0.49f, surface + 0.53f);
    }
}
