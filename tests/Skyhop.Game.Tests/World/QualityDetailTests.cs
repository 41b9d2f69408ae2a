using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>How far each quality level draws terrain and trees in full before their coarser forms take over, and what it culls as too small.</summary>
public sealed class QualityDetailTests : GameFixture
{
    [Theory]
    // Distance from the camera to the terrain square; levels 0 (every sample) to 4 (every sixteenth). High quality
    // never draws the last within its view; low quality draws the half-detail form even under the camera.
    [InlineData(1, 0f, 0)]
    [InlineData(1, 549f, 0)]
    [InlineData(1, 551f, 1)]
    [InlineData(1, 2999f, 2)]
    [InlineData(1, 3001f, 3)]
    [InlineData(1, 5999f, 3)]
    [InlineData(0, 400f, 0)]
    [InlineData(0, 420f, 1)]
    [InlineData(0, 2300f, 3)]
    [InlineData(0, 4600f, 4)]
    [InlineData(-1, 0f, 1)]
    [InlineData(-1, 200f, 1)]
    [InlineData(-1, 1000f, 2)]
    [InlineData(-1, 1600f, 3)]
    [InlineData(-1, 2200f, 4)]
    public void Terrain_squares_turn_coarser_nearer_at_lower_quality(int quality, float distance, int level)
    {
        var distances = QualityDistances.For(quality);
        Assert.Equal(level, TerrainChunk.LevelAt(distance, distances.DetailScale, distances.FinestTerrainLevel));
    }

    [Theory]
    [InlineData(1, 440f, false)]
    [InlineData(1, 460f, true)]
    [InlineData(0, 330f, false)]
    [InlineData(0, 345f, true)]
    [InlineData(-1, 150f, false)]
    [InlineData(-1, 165f, true)]
    public void Trees_are_bare_crowns_far_off_and_nearer_at_lower_quality(int quality, float distance, bool crown)
    {
        foreach (var kind in new[] { DecorationKind.ConiferTree, DecorationKind.BroadleafTree, DecorationKind.PalmTree })
        {
            var full = DecorationModels.For(kind);
            var drawn = DecorationModels.DetailOf(kind)!.At(full, distance, QualityDistances.For(quality).DetailScale);
            Assert.Equal(crown, drawn != full);
            if (crown) Assert.True(drawn.TriangleCount * 2 <= full.TriangleCount, $"{kind}: {drawn.TriangleCount} of {full.TriangleCount} triangles");
        }
    }

    [Theory]
    // A car-sized cube (its sphere 2.5 m round) with no layer distance of its own: dropped where it would cover under
    // 4 lines of 720 at low quality (780 m), 2 at medium and 1 at high; a tree is kept to its layer's distance.
    [InlineData(null, -1, 700f, true)]
    [InlineData(null, -1, 850f, false)]
    [InlineData(null, 0, 1500f, true)]
    [InlineData(null, 0, 1650f, false)]
    [InlineData(null, 1, 3000f, true)]
    [InlineData(DecorationKind.ConiferTree, -1, 2150f, true)]
    [InlineData(DecorationKind.ConiferTree, 1, 2950f, true)]
    public void Small_objects_are_culled_by_their_size_on_screen(DecorationKind? kind, int quality, float distance, bool drawn)
    {
        var camera = new GameObject("Camera").AddComponent<Skyhop.Engine.Camera>();
        QualityDistances.For(quality).ApplyTo(camera);
        var item = new GameObject("Item") { Layer = kind is { } k ? DecorationModels.LayerOf(k) : 0 };
        item.Transform.Position = new Vector3(0f, 0f, distance);
        var view = item.AddComponent<MeshRenderer>();
        view.Material = new Material(ShaderKind.Lit);
        if (kind is { } model)
        {
            view.Mesh = DecorationModels.For(model);
            view.Detail = DecorationModels.DetailOf(model);
        }
        else
        {
            view.Mesh = Primitives.Cube();
            item.Transform.LocalScale = new Vector3(2.9f);
        }

        var list = new DrawList();
        list.Collect(camera, RenderWorld.Current);
        Assert.Equal(drawn ? 1 : 0, list.Opaque.Sum(b => b.Matrices.Count));
    }

    [Fact]
    public void DetailOf_models_without_coarser_forms_is_null()
        => Assert.Null(DecorationModels.DetailOf(DecorationKind.Cone));
}
