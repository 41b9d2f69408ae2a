/*
 * Checks what a camera's DrawList holds after collecting from the render world: the batches, the
 * blended order, the culled count and the nearest surface. The constructor puts one camera at the
 * origin looking along +Z, Place adds cubes to the current world, and Collect fills a new list
 * from both. Tests then change renderers, transforms or camera settings and collect again, so a
 * stale cached value shows up as a wrong count. Expected distances follow from the 60-degree, 16:9
 * view and the 1000 m far plane.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Rendering;

public sealed class DrawListTests : EngineFixture
{
    /// <summary>
    /// One shared instance, because renderers fall into the same batch only when they use the same
    /// mesh.
    /// </summary>
    private static readonly Mesh Cube = Primitives.Cube();

    private readonly Camera camera;

    public DrawListTests()
    {
        var go = new GameObject("Camera");
        camera = go.AddComponent<Camera>();
        camera.FarClipPlane = 1000f;
    }

    /// <summary>
    /// Leaving the colour null keeps the renderer's own default, which the batch tests expect to be
    /// white.
    /// </summary>
    private static MeshRenderer Place(Vector3 at, Material material, int layer = 0, Color? color = null)
    {
        var go = new GameObject("Box") { Layer = layer };
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Cube;
        r.Material = material;
        if (color is { } c) r.Color = c;
        return r;
    }

    /// <summary>
    /// Uses a new list on each call, so nothing is carried over from an earlier collection. Tests
    /// of a reused list make their own.
    /// </summary>
    private DrawList Collect()
    {
        var list = new DrawList();
        list.Collect(camera, RenderWorld.Current);
        return list;
    }

    [Fact]
    public void Repeated_meshes_share_one_batch_per_material_and_colour()
    {
        var grey = new Material(ShaderKind.Lit, Color.Grey);
        // At 20 m the view reaches about 20.5 m to each side, so the boxes at x = -5 to 4 are all
        // inside and none is lost to culling.
        for (int i = 0; i < 10; i++) Place(new Vector3(i - 5f, 0f, 20f), grey);
        Place(new Vector3(0f, 2f, 20f), grey, color: Color.Red);
        Place(new Vector3(0f, 4f, 20f), new Material(ShaderKind.Unlit));

        var list = Collect();
        Assert.Equal(3, list.Opaque.Count);
        // Both conditions are needed: the red box shares the grey material, and the unlit one has
        // the default instance colour.
        Assert.Equal(10, list.Opaque.Single(b => b.InstanceColor == Color.White && b.Material == grey).Matrices.Count);
        // The drawn colour is the material's times the renderer's, while InstanceColor keeps the
        // renderer's part alone.
        Assert.Equal(Color.Grey * Color.Red, list.Opaque.Single(b => b.InstanceColor == Color.Red).Color);
    }

    [Fact]
    public void A_renderer_follows_its_colour_material_and_mesh_into_another_batch_and_each_list_keeps_its_own()
    {
        var grey = new Material(ShaderKind.Lit, Color.Grey);
        var red = new Material(ShaderKind.Lit, Color.Red);
        var box = Place(new Vector3(0f, 0f, 20f), grey);
        Place(new Vector3(2f, 0f, 20f), grey);
        var list = new DrawList();
        var other = new DrawList();
        list.Collect(camera, RenderWorld.Current);
        other.Collect(camera, RenderWorld.Current);

        // Each time one batch holds the box in its new form and the other the box left alone.
        void AssertBoxIn(Func<DrawBatch, bool> holder)
        {
            list.Collect(camera, RenderWorld.Current);
            // The batch the box has just left must be gone, or there would be a third one here.
            Assert.Equal(2, list.Opaque.Count);
            Assert.Single(list.Opaque.Single(holder).Matrices);
            // Exactly one matrix shows that the box was taken out of its old batch and not merely
            // added to a new one.
            Assert.Single(list.Opaque.Single(b => b.Material == grey && b.InstanceColor == Color.White && b.Mesh == Cube).Matrices);
        }
        // The changes build on each other: the box is still blue when its material turns red, and
        // both when its mesh becomes a sphere.
        box.Color = Color.Blue;
        AssertBoxIn(b => b.Color == Color.Grey * Color.Blue);
        box.Material = red;
        AssertBoxIn(b => b.Material == red);
        box.Mesh = Primitives.Sphere();
        AssertBoxIn(b => b.Mesh == box.Mesh);

        // The other list's batches are its own: collecting into it leaves the first list's as they were.
        other.Collect(camera, RenderWorld.Current);
        // This list has not been collected since before the three changes, so it has to catch up
        // with them all at once.
        Assert.Equal(2, other.Opaque.Count);
        Assert.Empty(other.Opaque.Intersect(list.Opaque));
        Assert.Equal(2, list.Opaque.Count);
    }

    [Fact]
    public void Objects_behind_beyond_the_far_plane_or_their_layer_distance_or_masked_are_culled()
    {
        var m = new Material();
        var seen = Place(new Vector3(0f, 0f, 50f), m);
        Place(new Vector3(0f, 0f, -50f), m);
        Place(new Vector3(0f, 0f, 1500f), m);
        // Out to the side: at 50 m depth the view reaches only about 51 m from its middle.
        Place(new Vector3(300f, 0f, 50f), m);
        Place(new Vector3(0f, 0f, 300f), m, layer: 13);
        var small = Place(new Vector3(0f, 0f, 100f), m, layer: 13);
        Place(new Vector3(0f, 0f, 10f), m, layer: 20);
        camera.LayerCullDistances[13] = 200f;
        // Clears bit 20 alone, so layers 0 and 13 stay visible.
        camera.CullingMask = ~(1 << 20);

        var list = Collect();
        var drawn = list.Opaque.SelectMany(b => b.Matrices).Select(mx => mx.Translation).ToList();
        // Both sides are sorted by depth, so the test does not depend on the order within or
        // between batches.
        Assert.Equal(new[] { seen.Transform.Position, small.Transform.Position }.OrderBy(v => v.Z), drawn.OrderBy(v => v.Z));
        // Five boxes are not drawn but four are counted: behind, too far, to the side and past the
        // layer's distance. The box on the masked layer is left out of the count.
        Assert.Equal(4, list.Culled);
    }

    [Fact]
    public void A_box_straddling_the_edge_of_the_view_is_kept()
    {
        // At 10 m the 16:9 view reaches 10.26 m to each side: this centre is outside, a corner is inside.
        var wide = Place(new Vector3(10.8f, 0f, 10f), new Material());
        Assert.Single(Collect().Opaque);
        // The corner nearest the view is now at x = 11.5 and z = 10.5, where the view reaches only
        // 10.78 m.
        wide.Transform.Position = new Vector3(12f, 0f, 10f);
        Assert.Empty(Collect().Opaque);
    }

    [Fact]
    public void Blended_renderers_come_after_in_queue_order_then_far_to_near()
    {
        var glass = new Material(ShaderKind.Transparent);
        // Placed neither near to far nor far to near, so the order of creation cannot pass for a
        // sorted one.
        var near = Place(new Vector3(0f, 0f, 5f), glass);
        var far = Place(new Vector3(0f, 0f, 60f), glass);
        var middle = Place(new Vector3(0f, 0f, 30f), glass);
        // It is the farthest of the four and would come first by distance alone, which shows that
        // the queue is compared before the depth.
        var overlay = Place(new Vector3(0f, 0f, 100f), new Material(ShaderKind.Additive) { RenderQueue = 4000 });

        var list = Collect();
        Assert.Empty(list.Opaque);
        Assert.Equal(new Renderer[] { far, middle, near, overlay }, list.Blended.Select(b => b.Renderer));
    }

    [Fact]
    public void Disabled_and_destroyed_renderers_leave_the_world()
    {
        var m = new Material();
        var a = Place(new Vector3(0f, 0f, 20f), m);
        var b = Place(new Vector3(1f, 0f, 20f), m);
        a.Enabled = false;
        EngineObject.Destroy(b.GameObject);
        Host.Run(1);
        // The count is of registered renderers, so a disabled one has to be taken out of the world
        // and not just skipped when collecting.
        Assert.Equal(0, RenderWorld.Current.RendererCount);
        // Enabling must register the renderer again, with its mesh and material unchanged.
        a.Enabled = true;
        Assert.Single(Collect().Opaque);
    }

    [Theory]
    // The 1 m cube's sphere (0.87 m) covers 1 % of the 60-degree view's height at 150 m.
    [InlineData(1f, 100f, 0.01f, true)]
    [InlineData(1f, 200f, 0.01f, false)]
    [InlineData(10f, 900f, 0.01f, true)]
    [InlineData(1f, 900f, 0f, true)]
    public void Objects_smaller_on_screen_than_the_smallest_drawn_size_are_culled(float size, float distance, float smallest, bool drawn)
    {
        // The size compared is the sphere's radius over half the view's height. A 1 m cube gives
        // 0.87 / 57.7 = 1.5 % at 100 m and 0.75 % at 200 m; a 10 m one still gives 1.7 % at 900 m.
        // A limit of 0 turns the test off.
        camera.SmallestDrawnSize = smallest;
        var r = Place(new Vector3(0f, 0f, distance), new Material());
        r.Transform.LocalScale = new Vector3(size);
        var list = Collect();
        Assert.Equal(drawn ? 1 : 0, list.Opaque.Sum(b => b.Matrices.Count));
        Assert.Equal(drawn ? 0 : 1, list.Culled);
    }

    [Theory]
    // A 200 m cube's sphere (173 m) of 0.5 m parts: at 1 % of the view's height a part goes beyond 87 m.
    [InlineData(0.5f, 100f, true)]
    [InlineData(0.5f, 250f, true)]
    [InlineData(0.5f, 270f, false)]
    [InlineData(2f, 270f, true)]
    [InlineData(0f, 900f, true)]
    public void A_mesh_of_small_parts_is_culled_by_the_size_of_its_nearest_part(float partRadius, float distance, bool drawn)
    {
        camera.SmallestDrawnSize = 0.01f;
        var r = Place(new Vector3(0f, 0f, distance), new Material());
        r.Transform.LocalScale = new Vector3(200f);
        // The radius is in world metres and is not multiplied by the scale of 200. The nearest
        // part is taken to be at the distance less 173 m: 77 m for 250 and 97 m for 270, so only
        // the latter is past 87 m. With 2 m parts the limit is about 346 m, and 0 means that the
        // whole sphere is measured.
        r.PartRadius = partRadius;
        var list = Collect();
        Assert.Equal(drawn ? 1 : 0, list.Opaque.Sum(b => b.Matrices.Count));
        Assert.Equal(drawn ? 0 : 1, list.Culled);
    }

    [Theory]
    [InlineData(50f, 1f, "full")]
    [InlineData(100f, 1f, "near")]
    [InlineData(299f, 1f, "near")]
    [InlineData(300f, 1f, "far")]
    [InlineData(40f, 0.5f, "full")]
    [InlineData(60f, 0.5f, "near")]
    [InlineData(160f, 0.5f, "far")]
    public void A_renderer_is_drawn_in_the_form_its_distance_and_the_cameras_detail_scale_call_for(float distance, float scale, string form)
    {
        // The coarser forms keep the first four and two triangles over the same vertices; the test
        // tells them apart by mesh alone.
        var near = new Mesh { Name = "near", Vertices = Cube.Vertices, Triangles = Cube.Triangles[..12] };
        var far = new Mesh { Name = "far", Vertices = Cube.Vertices, Triangles = Cube.Triangles[..6] };
        var r = Place(new Vector3(0f, 0f, distance), new Material());
        r.Detail = new MeshDetail((100f, near), (300f, far));
        // The scale multiplies the starting distances: at 0.5 they become 50 and 150 m, so 60 is
        // near and 160 is far. A form starts exactly at its distance, as 100 and 300 show.
        camera.DetailScale = scale;
        Assert.Equal(form == "full" ? Cube : form == "near" ? near : far, Assert.Single(Collect().Opaque).Mesh);
    }

    /// <summary>
    /// Equal starts are refused too, since the first of two levels at 100 m would have no range to
    /// be drawn in.
    /// </summary>
    [Fact]
    public void Detail_levels_must_start_farther_and_farther_out()
        => Assert.Throws<ArgumentException>(() => new MeshDetail((100f, Cube), (100f, Cube)));

    [Fact]
    public void A_renderer_is_culled_where_it_is_now_after_it_or_a_parent_moves_or_its_layer_scale_or_mesh_changes()
    {
        var m = new Material();
        var parent = new GameObject("Parent");
        var box = Place(new Vector3(0f, 0f, 50f), m);
        box.Transform.SetParent(parent.Transform, false);
        camera.LayerCullDistances[13] = 200f;
        int Drawn() => Collect().Opaque.Sum(b => b.Matrices.Count);
        Assert.Equal(1, Drawn());

        box.Transform.Position = new Vector3(0f, 0f, -50f);
        Assert.Equal(0, Drawn());
        box.Transform.Position = new Vector3(0f, 0f, 50f);
        Assert.Equal(1, Drawn());
        // The parent moves the box behind the camera; reading the box's place in between must not hide the move.
        parent.Transform.Position = new Vector3(0f, 0f, -100f);
        _ = box.Transform.Position;
        Assert.Equal(0, Drawn());
        // The box keeps its local offset of 50 m, so it is now at 250 m: inside the far plane but
        // beyond the 200 m of layer 13, which the next step relies on.
        parent.Transform.Position = new Vector3(0f, 0f, 200f);
        Assert.Equal(1, Drawn());
        box.GameObject.Layer = 13;
        Assert.Equal(0, Drawn());
        // Grown, it reaches back within its layer's distance.
        box.Transform.LocalScale = new Vector3(120f);
        // A half size of 60 m brings the near face to 190 m.
        Assert.Equal(1, Drawn());
        // Scaled by 120 this mesh is only 2.4 m across, so at 250 m it no longer reaches back to
        // 200 m.
        box.Mesh = new Mesh { Vertices = [new Vector3(-0.01f), new Vector3(0.01f)], Triangles = [0, 1, 0] };
        Assert.Equal(0, Drawn());
        box.Mesh.Vertices = Cube.Vertices;
        box.Mesh.Triangles = Cube.Triangles;
        // Called once both arrays are in place, so that the bounds are worked out again from the
        // new vertices although the renderer still has the same mesh object.
        box.Mesh.MarkChanged();
        Assert.Equal(1, Drawn());
    }

    [Fact]
    public void The_nearest_surface_is_the_nearest_box_drawn_not_the_sphere_round_a_wide_square_of_ground()
    {
        camera.Transform.Position = new Vector3(0f, 100f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 300f));
        // With nothing drawn the far plane's distance is the answer.
        Assert.Equal(camera.FarClipPlane, Collect().NearestSurface);

        // A 400 m square of ground 1 m thick: its sphere holds the eye, its top is 99.5 m below it.
        var ground = Place(Vector3.Zero, new Material());
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        // The nearest point is straight below the eye, outside the view: the distance is to the
        // whole box, not to its visible part.
        Assert.Equal(99.5f, Collect().NearestSurface, 0.01f);

        // A turned box is taken by the world box round it, which is never farther than the box itself.
        var turned = Place(new Vector3(0f, 100f, 30f), new Material());
        turned.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0.2f);
        float nearest = Collect().NearestSurface;
        // Unturned, the cube would give exactly 29.5 m; turning it can only bring the world box
        // closer.
        Assert.InRange(nearest, 28f, 29.5f);

        // Blended and culled renderers count as drawn only when they are.
        Place(new Vector3(0f, 100f, 10f), new Material(ShaderKind.Transparent));
        Assert.Equal(9.5f, Collect().NearestSurface, 0.01f);
        Place(new Vector3(0f, 100f, -5f), new Material());
        // Counting the box behind the camera would give 4.5 m.
        Assert.Equal(9.5f, Collect().NearestSurface, 0.01f);
    }

    [Fact]
    public void A_long_road_whose_box_holds_the_eye_is_as_near_as_its_nearest_stretch()
    {
        // A 4 m wide road east along the shore for 1 km, then north-east up a 400 m hill for 1 km.
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int i = 0; i <= 200; i++)
        {
            var at = i <= 100 ? new Vector3(i * 10f, 0f, 0f) : new Vector3(1000f, (i - 100) * 4f, (i - 100) * 10f);
            var side = i <= 100 ? new Vector3(0f, 0f, 2f) : new Vector3(2f, 0f, 0f);
            vertices.Add(at - side);
            vertices.Add(at + side);
            // The first pair of vertices has no earlier pair to join up with.
            if (i == 0) continue;
            // Index of the previous pair's first vertex: with i = 1 there are four vertices and a
            // is 0.
            int a = vertices.Count - 4;
            triangles.AddRange([a, a + 1, a + 2, a + 1, a + 3, a + 2]);
        }
        var road = new GameObject("Road").AddComponent<MeshRenderer>();
        road.Mesh = new Mesh { Vertices = [.. vertices], Triangles = [.. triangles] };
        road.Material = new Material();
        camera.Transform.Position = new Vector3(200f, 300f, 800f);
        camera.Transform.LookAt(new Vector3(600f, 0f, 0f));

        // The whole road's box holds the eye; the nearest point of the road is on the hill, 800 m east.
        float nearest = Collect().NearestSurface;
        // The upper bound is the distance to a real vertex of the hill, about 800 m, so a correct
        // answer cannot be larger. The lower one allows for the loose boxes round each stretch but
        // rules out the 0 that the whole road's box would give.
        Assert.InRange(nearest, 700f, Vector3.Distance(camera.Transform.Position, new Vector3(998f, 300f, 750f)));
    }
}
