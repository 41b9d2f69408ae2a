using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Rendering;

/// <summary>
/// The draw list passes over whole squares of ground by their bounds; it must still collect exactly what
/// testing every renderer one by one collects, while renderers move between squares, grow, change layer,
/// have their mesh edited or leave.
/// </summary>
public sealed class RendererGridTests : EngineFixture
{
    private static readonly int[] Layers = [0, 13, 14, 15, 20];

    private readonly Random random = new(11);
    private readonly Camera camera;
    private readonly List<Renderer> renderers = new();

    public RendererGridTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FarClipPlane = 2500f;
        camera.CullingMask = ~(1 << 20);
        camera.LayerCullDistances[13] = 140f;
        camera.LayerCullDistances[14] = 500f;
        camera.LayerCullDistances[15] = 2000f;
        camera.SmallestDrawnSize = 2f / 720f;
        var opaque = new Material();
        var glass = new Material(ShaderKind.Transparent);
        for (int i = 0; i < 800; i++)
        {
            var go = new GameObject("Thing") { Layer = Layers[random.Next(Layers.Length)] };
            // A few beyond the squares of the grid, where a camera far out at sea may still see them.
            float spread = i % 53 == 0 ? 15000f : 3000f;
            go.Transform.Position = new Vector3(Spread(spread), (float)random.NextDouble() * 200f, Spread(spread));
            if (i % 40 == 0)
            {
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.Size = new Vector2(5f, 3f);
                sprite.Material = glass;
                renderers.Add(sprite);
                continue;
            }
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = i % 97 == 0 ? Primitives.Cube() : SharedCube;
            r.Material = i % 9 == 0 ? glass : opaque;
            // Mostly small things, some buildings, a few larger than a square of the grid.
            float size = i % 50 == 0 ? 1500f : i % 7 == 0 ? 40f : 0.3f + (float)random.NextDouble() * 4f;
            go.Transform.LocalScale = new Vector3(size, size * 0.5f, size);
            renderers.Add(r);
        }
    }

    private static readonly Mesh SharedCube = Primitives.Cube();

    private float Spread(float half) => ((float)random.NextDouble() * 2f - 1f) * half;

    private void Aim()
    {
        camera.Transform.Position = new Vector3(Spread(2500f), 2f + (float)random.NextDouble() * 600f, Spread(2500f));
        camera.Transform.LookAt(camera.Transform.Position + new Vector3(Spread(1f), Spread(0.6f), Spread(1f)));
    }

    private static (List<string> Drawn, int Culled, float Nearest) Collect(Camera camera, bool walkAll)
    {
        var list = new DrawList { WalkEveryCell = walkAll };
        list.Collect(camera, RenderWorld.Current);
        var drawn = list.Opaque.SelectMany(b => b.Matrices.Select(m => $"{b.Mesh.GetHashCode()} {m.Translation}"))
            .Concat(list.Blended.Select(b => $"blended {b.Renderer.GetHashCode()}")).Order().ToList();
        return (drawn, list.Culled, list.NearestSurface);
    }

    private void AssertSameAsWalk(string when)
    {
        for (int pose = 0; pose < 25; pose++)
        {
            Aim();
            var bySquares = Collect(camera, walkAll: false);
            var byWalk = Collect(camera, walkAll: true);
            Assert.True(byWalk.Drawn.Count > 0 || pose % 5 != 0, $"{when}: pose {pose} sees nothing, which tests little");
            Assert.Equal(byWalk.Drawn, bySquares.Drawn);
            Assert.Equal(byWalk.Culled, bySquares.Culled);
            Assert.Equal(byWalk.Nearest, bySquares.Nearest);
        }
    }

    [Fact]
    public void The_squares_collect_what_a_walk_over_every_renderer_collects_as_the_world_changes()
    {
        AssertSameAsWalk("as built");

        // Moves across squares, some far; growth past a square's size; layers changed; meshes edited; renderers gone.
        for (int i = 0; i < renderers.Count; i += 3)
        {
            var t = renderers[i].Transform;
            t.Position += new Vector3(Spread(800f), 0f, Spread(800f));
            if (i % 21 == 0) t.LocalScale *= 30f;
            if (i % 15 == 0) renderers[i].GameObject.Layer = Layers[random.Next(Layers.Length)];
        }
        foreach (var r in renderers.OfType<MeshRenderer>().Where(r => r.Mesh != SharedCube))
        {
            r.Mesh!.Vertices = r.Mesh.Vertices.Select(v => v * 60f).ToArray();
            r.Mesh.MarkChanged();
        }
        for (int i = 1; i < renderers.Count; i += 10) EngineObject.Destroy(renderers[i].GameObject);
        Host.Run(1);
        AssertSameAsWalk("after the changes");
    }
}
