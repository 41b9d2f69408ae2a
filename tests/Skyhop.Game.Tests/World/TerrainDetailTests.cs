using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.World;

/// <summary>
/// Terrain squares get their full- and half-detail forms by the camera's distance: those near the camera when the world
/// starts show them on the first frame, those the camera flies to get them within a few frames, far ones keep a coarser
/// form in their place, and no more than the most allowed keep each at once.
/// </summary>
public sealed class TerrainDetailTests : GameFixture
{
    private static readonly Vector3 OverCity = new(-600f, 350f, -2700f), FarEast = new(3900f, 500f, 2600f);

    /// <summary>The world's free-fly tour, without the pilot and the missions.</summary>
    private static void LoadFreeFlyWorld()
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
    }

    private static List<TerrainChunk> Squares() => [.. GameObject.FindObjectsOfType<TerrainChunk>().Where(c => c.Levels.Length > 1)];

    private static bool Full(TerrainChunk square) => square.Levels[0] != square.Levels[1];

    /// <summary>Whether a square shows its own form of a level rather than the coarser one standing in for it.</summary>
    private static bool Own(TerrainChunk square, int level) => square.Levels[level] != square.Levels[level + 1];

    private static void AssertDetailFollows(Vector3 eye, TerrainGrid grid)
    {
        foreach (var square in Squares())
            for (int level = 0; level < TerrainDetail.BuiltLevels; level++)
            {
                float distance = TerrainChunk.DistanceTo(square.Centre, eye);
                string form = $"{square.GameObject.Name}, {distance:0} m from the camera, level {level}";
                if (distance <= TerrainChunk.Distances[level])
                {
                    Assert.True(Own(square, level), $"{form}: a coarser form stands in");
                    var (x, z) = IndexOf(square);
                    Assert.Equal(TerrainMeshes.Chunk(grid, x, z, TerrainMeshes.Steps[level]).Vertices, square.Levels[level].Vertices);
                }
                else if (distance > TerrainDetail.ReachOf(level)) Assert.False(Own(square, level), $"{form}: built out of reach");
            }
    }

    [Fact]
    public void Squares_near_the_camera_are_drawn_at_full_and_half_detail_from_the_first_frame_and_as_the_camera_moves()
    {
        LoadFreeFlyWorld();
        var camera = Skyhop.Engine.Camera.Main!;
        camera.GameObject.GetComponent<FreeFlyCamera>()!.Enabled = false;
        camera.Transform.Position = OverCity;
        Host.Run(1);
        var grid = TerrainGridStore.For(WorldLayout.Default);
        AssertDetailFollows(OverCity, grid);

        camera.Transform.Position = FarEast;
        var detail = GameObject.FindObjectOfType<TerrainDetail>()!;
        bool Near(TerrainChunk s, int level) => TerrainChunk.DistanceTo(s.Centre, FarEast) <= TerrainChunk.Distances[level];
        bool Ready() => Squares().All(s => Enumerable.Range(0, TerrainDetail.BuiltLevels).All(level => !Near(s, level) || Own(s, level)));
        for (int frame = 0; frame < 600 && !Ready(); frame++)
        {
            Host.Run(1);
            Thread.Sleep(5);
        }
        Host.Run(1);
        // The squares over the City are out of reach now, but kept: fewer than the most allowed are at full detail.
        Assert.InRange(detail.FullDetailSquares, 1, TerrainDetail.MostKept);
        Assert.True(Ready(), "squares near the camera still show a coarser form after it came");
    }

    [Fact]
    public void Low_quality_draws_the_half_detail_form_under_the_camera_and_builds_no_full_one()
    {
        Config.Quality = -1;
        LoadFreeFlyWorld();
        var camera = Skyhop.Engine.Camera.Main!;
        camera.GameObject.GetComponent<FreeFlyCamera>()!.Enabled = false;
        camera.Transform.Position = OverCity;
        for (int frame = 0; frame < 20; frame++)
        {
            Host.Run(1);
            Thread.Sleep(5);
        }
        Assert.Equal(0, GameObject.FindObjectOfType<TerrainDetail>()!.FullDetailSquares);
        var under = Squares().MinBy(s => TerrainChunk.DistanceTo(s.Centre, OverCity))!;
        Assert.False(Full(under), $"{under.GameObject.Name} under the camera was built at full detail");
        Assert.Same(under.Levels[1], under.GameObject.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void No_more_squares_than_the_most_allowed_keep_full_detail()
    {
        LoadFreeFlyWorld();
        var camera = Skyhop.Engine.Camera.Main!;
        camera.GameObject.GetComponent<FreeFlyCamera>()!.Enabled = false;
        var detail = GameObject.FindObjectOfType<TerrainDetail>()!;
        // Low over the land, a sweep across the whole map, row by row of squares.
        for (float z = -4800f; z <= 4800f; z += 650f)
            for (float x = -4800f; x <= 4800f; x += 650f)
            {
                camera.Transform.Position = new Vector3(x, 200f, z);
                Host.Run(1);
                Thread.Sleep(2);
                Assert.InRange(detail.FullDetailSquares, 0, TerrainDetail.MostKept);
                Assert.InRange(detail.SquaresKeeping(1), 0, TerrainDetail.MostKeptOf(1));
            }
        Assert.True(detail.FullDetailSquares > TerrainDetail.MostKept / 2, $"only {detail.FullDetailSquares} squares were built on the sweep");

        // Squares given up hand their mesh on to others: each square kept at full detail shows its own ground.
        var grid = TerrainGridStore.For(WorldLayout.Default);
        foreach (var square in Squares().Where(Full))
        {
            var (x, z) = IndexOf(square);
            var own = TerrainMeshes.Chunk(grid, x, z, 1);
            Assert.Equal(own.Vertices, square.Levels[0].Vertices);
            Assert.Equal(own.Triangles, square.Levels[0].Triangles);
        }
    }

    private static (int X, int Z) IndexOf(TerrainChunk square)
        => ((int)((square.Centre.X + WorldGeography.Half) / TerrainGrid.ChunkSize), (int)((square.Centre.Y + WorldGeography.Half) / TerrainGrid.ChunkSize));
}
