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
        var camera = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.NearClipPlane = 0.25f;
        camera.FarClipPlane = 1500f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = Backdrop;
        camera.CullingMask = ~(1 << GarageScene.CanvasLayer);
        return camera;
    }

    public static void Light()
    {
        // Fog in the backdrop's colour hides where the floor ends.
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Backdrop;
        RenderSettings.FogDensity = 0.005f;
        RenderSettings.AmbientSkyColor = new Color(0.75f, 0.78f, 0.85f);
        RenderSettings.AmbientGroundColor = new Color(0.3f, 0.3f, 0.32f);
        RenderSettings.AmbientIntensity = 0.7f;
        var key = new GameObject("Key light").AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Color(1f, 0.97f, 0.92f);
        key.Intensity = 1.05f;
        key.Transform.EulerAngles = new Vector3(50f, 140f, 0f);
        RenderSettings.Sun = key;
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
