using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The playable world. Until the game camera arrives it carries the developer's free-fly camera,
/// placed at <see cref="CameraStart"/> when one is given (the --camera-at option), else over the City airport.
/// </summary>
public static class FreeFlightScene
{
    public static CameraPose? CameraStart { get; set; }

    public static readonly CameraPose DefaultStart = new(new Vector3(900f, 420f, -1500f), 235f, 14f);

    public static void Build(Scene scene)
    {
        WorldScene.Built world = WorldScene.Build(WorldLayout.Default);
        HudLayout.Build();
        if (HelicopterStart.Enabled)
        {
            HelicopterStart.Build(WorldLayout.Default);
            return;
        }
        if (FreeFlightStart.Aircraft is { } aircraft)
        {
            FreeFlightStart.Build(WorldLayout.Default, aircraft);
            return;
        }
        if (FreeFlightStart.Car is { } car)
        {
            FreeFlightStart.BuildCar(WorldLayout.Default, world, car);
            return;
        }
        if (CharacterStart.Enabled)
        {
            CharacterStart.Build(WorldLayout.Default);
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
