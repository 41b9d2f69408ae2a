using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The developer's map picture: a red cross at every mission's position, north up, cut at the picture's edge.</summary>
public sealed class GenerateMapTests : GameFixture, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("skyhop-generate-map-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GenerateMap ToolWithMissionsAt(params Vector3[] places)
    {
        var missions = new GameObject("AllMissions");
        foreach (var place in places)
        {
            var mission = new GameObject("Mission");
            mission.Transform.SetParent(missions.Transform, false);
            mission.Transform.Position = place;
            mission.AddComponent<MissionOne>();
        }
        var tool = new GameObject("GenerateMap").AddComponent<GenerateMap>();
        tool.AllMissions = missions;
        return tool;
    }

    [Fact]
    public void Every_mission_gets_a_red_cross_at_its_place_north_up_and_cut_at_the_edge()
    {
        // 1 000 m east and 2 000 m north of the middle; the south-west corner of the world.
        var tool = ToolWithMissionsAt(new Vector3(1000f, 30f, 2000f), new Vector3(-5250f, 0f, -5250f));
        Host.Run(1);
        string path = tool.Generate(folder);

        Assert.Equal(Path.Combine(folder, GenerateMap.FileName), path);
        var picture = PngDecoder.Decode(File.ReadAllBytes(path));
        Assert.Equal((512, 512), (picture.Width, picture.Height));
        int Red() => Enumerable.Range(0, 512 * 512).Count(i => picture.Rgba[i * 4] == 255 && picture.Rgba[i * 4 + 3] == 255);
        bool RedAt(int column, int rowFromBottom)
        {
            int o = ((511 - rowFromBottom) * 512 + column) * 4;
            return picture.Rgba[o] == 255 && picture.Rgba[o + 1] == 0 && picture.Rgba[o + 2] == 0 && picture.Rgba[o + 3] == 255;
        }
        // 512 / 10 500 of 1 000 m is 48.76 pixels; of 2 000 m 97.52: the cross sits at (305, 354) from the bottom left.
        foreach (var (dx, dy) in new[] { (0, 0), (-1, 0), (1, 0), (0, -1), (0, 1) }) Assert.True(RedAt(305 + dx, 354 + dy), $"no red at {dx}, {dy}");
        Assert.True(RedAt(0, 0) && RedAt(1, 0) && RedAt(0, 1), "the corner's cross is cut at the edge, not left out");
        Assert.Equal(5 + 3, Red());
        // Without a picture under them the crosses stand on transparent black.
        Assert.Equal(0, picture.Rgba[((511 - 200) * 512 + 200) * 4 + 3]);
    }

    [Fact]
    public void The_map_picture_given_stays_under_the_crosses()
    {
        var tool = ToolWithMissionsAt(Vector3.Zero);
        var background = new byte[512 * 512 * 4];
        // The top row, north, in blue.
        for (int i = 0; i < 512; i++) (background[i * 4 + 2], background[i * 4 + 3]) = ((byte)200, (byte)255);
        tool.Background = background;
        Host.Run(1);
        var picture = PngDecoder.Decode(File.ReadAllBytes(tool.Generate(folder)));
        Assert.Equal(background[..(512 * 4)], picture.Rgba[..(512 * 4)]);
        // The middle of the world is the pixel (256, 256) from the bottom left, the file's row 255.
        const int middle = 255 * 512 + 256;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, picture.Rgba[(middle * 4)..(middle * 4 + 4)]);
    }
}
