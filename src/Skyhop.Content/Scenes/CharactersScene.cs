using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A developer scene with the character choice on a plain stand: the pilots' models come on demand, as the menu's
/// choice makes them, and the chosen one is stored.
/// </summary>
public static class CharactersScene
{
    public static void Build(Scene scene)
    {
        RenderSettings.SkyHorizonColor = new Color(0.72f, 0.82f, 0.92f);
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 40f;
        view.NearClipPlane = 0.1f;
        view.FarClipPlane = 200f;
        camera.Transform.Position = new Vector3(0f, 1.3f, -4.2f);
        camera.Transform.LookAt(new Vector3(0f, 0.7f, 0f));

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 0.9f;
        sun.Transform.EulerAngles = new Vector3(40f, -25f, 0f);
        RenderSettings.Sun = light;

        var stand = new GameObject("Stand");
        stand.AddComponent<MeshRenderer>().Mesh = Primitives.Cylinder(0.8f, 0.1f, 32);
        stand.GetComponent<MeshRenderer>()!.Material = new Material(ShaderKind.Lit, new Color(0.35f, 0.38f, 0.42f));
        stand.Transform.Position = new Vector3(0f, -0.05f, 0f);
        // The figures face +z; turned round, they face the camera.
        var models = new GameObject("Models");
        models.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        CharacterChoiceLayout.Build(models.Transform);
    }
}
