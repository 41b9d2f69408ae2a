using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The "Garage": the player's vehicle on a turntable under studio light, with the paint shop around it. The
/// pause dialog, the achievement panel and the dialog manager open it with <see cref="Enter"/>; its back
/// button leaves it with <see cref="Leave"/> for the "Menu". Stamps live on a canvas away from the studio,
/// in front of the canvas camera, on a layer the studio camera does not draw.
/// </summary>
public static class GarageScene
{
    /// <summary>Layer of the vehicle's paintable surfaces, the only thing the painter's ray looks for.</summary>
    public const int PaintSurfaceLayer = 21;

    /// <summary>Layer of the stamps and the brush cursor.</summary>
    public const int CanvasLayer = 22;

    /// <summary>The preference key of the vehicle the Garage opened with last.</summary>
    public const string LastVehicleKey = Config.Keys.GarageVehicle;

    public const Config.AircraftEnum DefaultVehicle = Config.AircraftEnum.Cesna;

    /// <summary>The vehicle the next opening shows; without it, the one shown last.</summary>
    public static int? Vehicle { get; set; }

    public static void Register()
    {
        SceneRegistry.Register(SceneNames.Garage, scene => Build(scene));
        PaintStamps.Register();
    }

    /// <summary>Opens the Garage on a vehicle (an airplane or car identifier).</summary>
    public static void Enter(int vehicleId)
    {
        Vehicle = vehicleId;
        Scenes.LoadScene(SceneNames.Garage);
    }

    /// <summary>Leaves the Garage for the main menu.</summary>
    public static void Leave()
    {
        Config.SCENE = Config.SceneEnum.Game;
        Scenes.LoadScene(SceneNames.Menu);
    }

    /// <summary>The vehicle to show: the chosen one, else the last one shown, else the first airplane.</summary>
    public static int ChosenVehicle()
    {
        int id = Vehicle ?? Preferences.GetInt(LastVehicleKey, (int)DefaultVehicle);
        return GarageVehicle.Exists(id) ? id : (int)DefaultVehicle;
    }

    public static PaintShop Build(Scene scene)
    {
        Config.SCENE = Config.SceneEnum.Garage;
        int id = ChosenVehicle();
        if (Preferences.GetInt(LastVehicleKey, -1) != id)
        {
            Preferences.SetInt(LastVehicleKey, id);
            Preferences.Commit();
        }
        GarageStudio.Light();
        var camera = GarageStudio.Camera();
        var vehicle = GarageVehicle.Build(id);
        var (min, max) = HangarExhibit.LocalBounds(vehicle.Model.Root);
        float radius = MathF.Max((max - min).Length() / 2f, 1f);
        GarageStudio.Turntable(radius);
        vehicle.Model.Root.Transform.Position = new Vector3(0f, GarageStudio.TurntableHeight - min.Y, 0f);
        vehicle.AddPaintSurfaces(PaintSurfaceLayer);

        // The controls come first so that they hand the painter its colour before it stamps in a frame.
        var panelObject = new GameObject("Paint shop");
        var panel = panelObject.AddComponent<PaintShopPanel>();
        var painter = PainterRig.Build(camera, vehicle.Model.Livery, 1 << PaintSurfaceLayer);
        painter.currentFilePath = SavedLiveries.PathFor(vehicle.Key);
        vehicle.Model.Material.MainTexture = painter.canvasTexture;
        vehicle.Model.TransparentMaterial.MainTexture = painter.canvasTexture;
        panel.Painter = painter;
        panel.Vehicle = vehicle;
        PaintShopLayout.Build(panel);
        panelObject.AddComponent<PaintShopSounds>().Painter = painter;

        var orbit = new GameObject("Garage camera").AddComponent<GarageOrbit>();
        orbit.View = camera;
        orbit.Focus = vehicle.Model.Root.Transform.Position + (min + max) / 2f;
        orbit.Distance = radius * 2.2f;
        orbit.MinDistance = radius * 1.2f;
        orbit.MaxDistance = radius * 5f;
        return new PaintShop(painter, panel, vehicle, orbit);
    }
}

/// <summary>What the Garage is made of, for the callers that drive it (tests, benchmarks).</summary>
public sealed record PaintShop(TexturePainter Painter, PaintShopPanel Panel, GarageVehicle Vehicle, GarageOrbit Orbit);
