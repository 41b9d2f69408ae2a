using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The Garage's room: a dark studio with a key light, a bright sky-and-floor ambient in place of fill lights
/// (local lights over the whole floor cost a software renderer a third of its frame), and a turntable.
/// </summary>
public static class GarageStudio
{
    public const float TurntableHeight = 0.25f;

    public static readonly Color Backdrop = new(0.12f, 0.13f, 0.16f);
    public static readonly Color Floor = new(0.2f, 0.21f, 0.23f);
    public static readonly Color TurntableColour = new(0.42f, 0.43f, 0.46f);

    public static Camera Camera()
    {
        var camera = SceneStaging.MainCamera(45f, 0.25f, 1500f);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = Backdrop;
        camera.CullingMask = ~(1 << GarageScene.CanvasLayer);
        return camera;
    }

    public static void Light()
    {
        // Fog in the backdrop's colour hides where the floor ends.
        SceneStaging.Fog(Backdrop, 0.005f, RenderSettings.SkyHorizonColor);
        RenderSettings.AmbientSkyColor = new Color(0.75f, 0.78f, 0.85f);
        RenderSettings.AmbientGroundColor = new Color(0.3f, 0.3f, 0.32f);
        RenderSettings.AmbientIntensity = 0.7f;
        SceneStaging.Sun(new Color(1f, 0.97f, 0.92f), 1.05f, new Vector3(50f, 140f, 0f), "Key light");
    }

    /// <summary>The floor and a round turntable wide enough for the vehicle.</summary>
    public static void Turntable(float vehicleRadius)
    {
        var floor = new GameObject("Studio floor");
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = Primitives.Plane(1200f, 12);
        floorRenderer.Material = new Material(ShaderKind.Lit, Floor);

        var table = new GameObject("Turntable");
        table.Transform.Position = new Vector3(0f, TurntableHeight / 2f, 0f);
        var renderer = table.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cylinder(vehicleRadius * 0.85f, TurntableHeight, 48);
        renderer.Material = new Material(ShaderKind.Lit, TurntableColour);
    }
}
