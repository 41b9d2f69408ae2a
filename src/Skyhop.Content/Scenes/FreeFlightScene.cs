using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The playable world. Its own start is the mission director's: the pilot on foot at the spot nearest the last
/// saved position, an aircraft parked at every mission spot. The developer starts have the director put the player
/// straight into a vehicle or on the City apron, or give the free-fly camera (placed at <see cref="CameraStart"/>
/// when one is given, the --camera-at option, else over the City airport).
/// </summary>
public static class FreeFlightScene
{
    public static CameraPose? CameraStart { get; set; }

    /// <summary>The developer's free-fly tour of the world instead of the game's start.</summary>
    public static bool FreeCamera { get; set; }

    /// <summary>The mission whose parked aircraft the pilot starts seated in, its mission chosen (the --start-mission option).</summary>
    public static int? StartMission { get; set; }

    /// <summary>Loads the world with the pilot seated in <paramref name="mission"/>'s parked aircraft, its briefing open.</summary>
    public static void LoadSeatedAt(int mission)
    {
        StartMission = mission;
        try
        {
            Scenes.LoadScene(SceneNames.FreeFlight);
        }
        finally
        {
            StartMission = null;
        }
    }

    public static readonly CameraPose DefaultStart = new(new Vector3(900f, 420f, -1500f), 235f, 14f);

    public static void Build(Scene scene)
    {
        // The map's picture is made on a worker while the world is laid out.
        MapPictureStore.Prepare();
        WorldScene.Built world = WorldScene.Build(WorldLayout.Default);
        var dialog = HudLayout.Build();
        MissionDialogsLayout.Build(dialog);
        if (HelicopterStart.Enabled || FreeFlightStart.Aircraft != null || FreeFlightStart.Car != null || CharacterStart.Enabled)
        {
            var director = MissionDirectorScene.BuildForDeveloperStart(world);
            if (HelicopterStart.Enabled) HelicopterStart.Build(WorldLayout.Default, director);
            else if (FreeFlightStart.Aircraft is { } aircraft) FreeFlightStart.Build(WorldLayout.Default, director, aircraft);
            else if (FreeFlightStart.Car is { } car) FreeFlightStart.BuildCar(WorldLayout.Default, world, director, car);
            else CharacterStart.Build(WorldLayout.Default, director);
            return;
        }
        // Placing the free-fly camera asks for the tour.
        if (!FreeCamera && CameraStart == null)
        {
            MissionDirectorScene.Build(WorldLayout.Default, world);
            if (StartMission is { } id) MissionStart.Seat(id);
            return;
        }

        var camera = SceneStaging.MainCamera(60f, 0.5f, 1000f);
        camera.GameObject.Name = "Developer Camera";
        QualityDistances.For(Config.Quality).ApplyTo(camera);
        var fly = camera.GameObject.AddComponent<FreeFlyCamera>();
        fly.GroundHeight = p => MathF.Max(world.Grid.SurfaceHeight(p.X, p.Y), 0f);
        CameraPose start = CameraStart ?? DefaultStart;
        fly.Place(start.Position, start.Yaw, start.Pitch);
    }
}
