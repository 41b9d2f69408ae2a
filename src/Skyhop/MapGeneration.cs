using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop;

/// <summary>
/// The --generate-map developer run: lays the world out without a window, puts a red cross at every mission's
/// position on the map picture and writes it into the data folder, to check the map against the world.
/// </summary>
internal static class MapGeneration
{
    public static int Run()
    {
        var runtime = new Runtime();
        StartupSequence.Configure(runtime);
        var host = new HeadlessHost(runtime, 1f / runtime.TargetFrameRate);
        Scenes.LoadScene(Content.SceneNames.FreeFlight);
        var tool = new GameObject("GenerateMap").AddComponent<GenerateMap>();
        tool.AllMissions = Config.MyAirplaneMaps?.GameObject;
        tool.Background = Content.MapPicture.Render(Content.WorldLayout.Default, tool.sizePNG);
        host.Run(1);
        try
        {
            string path = tool.Generate(DataFolder.Path);
            Console.WriteLine($"map picture with {tool.allLevelPositions.Count} mission crosses written to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Skyhop: the map picture could not be written into {DataFolder.Path}: {e.Message}");
            return 1;
        }
    }
}
