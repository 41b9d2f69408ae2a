using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The set-up every scene starts with, written once: its main camera, its sun and its fog.</summary>
public static class SceneStaging
{
    /// <summary>The scene's main camera, tagged so that the renderer and the game find it.</summary>
    public static Camera MainCamera(float fieldOfView, float near, float far)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = near;
        camera.FarClipPlane = far;
        return camera;
    }

    /// <summary>The directional light that lights the scene and casts its shadows, turned to the given angles.</summary>
    public static Light Sun(Color colour, float intensity, Vector3 eulerAngles, string name = "Sun")
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = colour;
        light.Intensity = intensity;
        light.Transform.EulerAngles = eulerAngles;
        RenderSettings.Sun = light;
        return light;
    }

    /// <summary>Fog of that colour and density; the sky's horizon takes its colour unless another is given.</summary>
    public static void Fog(Color colour, float density, Color? horizon = null)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogColor = colour;
        RenderSettings.FogDensity = density;
        RenderSettings.SkyHorizonColor = horizon ?? colour;
    }
}
