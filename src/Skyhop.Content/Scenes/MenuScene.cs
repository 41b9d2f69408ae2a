/*
 * Builds the backdrop and screens of the main menu in one pass. Build sets up the start-up object,
 * render settings, camera, sun and music itself, while Scenery and Clouds each return a root
 * object holding their own pieces. Those two roots are passed to the object that MenuLayout.Build
 * returns, so they must exist before the hand-over. The position constants tie the camera,
 * helipad, helicopter and crew together.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The main menu scene: its start-up, the rescue helicopter on a helipad with its rotors turning and a few clouds
/// behind the screens, the menu music, and the menu's screens.
/// </summary>
public static class MenuScene
{
    public static readonly Vector3 CameraPosition = new(-9f, 3.2f, 12f);
    /// <summary>
    /// Read both as a world point, for the camera's aim, and as a local one under my3DModel; the
    /// two agree because that root is left at the origin. Changing it moves the aim, the pad and
    /// the helicopter together, but neither the crew nor the camera.
    /// </summary>
    public static readonly Vector3 HelicopterPosition = new(2f, 0f, 0f);
    public static readonly Vector3 CrewPosition = new(-3f, 0f, 5.5f);
    public const float CrewHeading = 140f;

    public static void Build(Scene scene)
    {
        var start = new GameObject("StartUp");
        start.AddComponent<StartUp>().Scene = (int)Config.SceneEnum.Game;

        RenderSettings.FogDensity = 0.0015f;
        RenderSettings.FogColor = new Color(0.72f, 0.8f, 0.9f);
        RenderSettings.SkyHorizonColor = new Color(0.72f, 0.82f, 0.94f);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.25f;
        // The farthest cloud, at (80, 90, -420), lies about 450 units from the camera, so all of
        // them fall well inside this plane.
        camera.FarClipPlane = 3000f;
        cameraObject.Transform.Position = CameraPosition;
        // Aims at (0.5, 2, 0): above the ground and shifted from the helicopter towards the crew's
        // side, so that both fit in the picture.
        cameraObject.Transform.LookAt(HelicopterPosition + new Vector3(-1.5f, 2f, 0f));
        cameraObject.AddComponent<AudioListenerTarget>();

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Color = new Color(1f, 0.95f, 0.88f);
        sun.Intensity = 1f;
        sun.Transform.EulerAngles = new Vector3(40f, -30f, 0f);
        RenderSettings.Sun = sun;

        var menu = new GameObject("Menu");
        menu.AddComponent<Game.DebugActivator>();
        var model = Scenery();
        var clouds = Clouds();
        var ui = MenuLayout.Build(menu);
        // The menu reaches the backdrop through these two roots, so a new piece of scenery has to
        // be parented under one of them to go along with it.
        ui.my3DModel = model;
        ui.my3DClouds = clouds;
        var music = menu.AddComponent<AudioSource>();
        music.Clip = MenuSounds.Music();
        music.Loop = true;
        // Zero makes the music plain 2D sound, its loudness independent of where the camera's
        // listener stands.
        music.SpatialBlend = 0f;
        music.Volume = 0.5f;
        menu.SetActive(true);
    }

    /// <summary>The helipad with the helicopter, its rotors turning as if about to lift off.</summary>
    private static GameObject Scenery()
    {
        var root = new GameObject("my3DModel");
        var ground = new GameObject("Ground");
        ground.Transform.SetParent(root.Transform, false);
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = Primitives.Plane(1200f, 8);
        groundRenderer.Material = new Material(ShaderKind.Lit, new Color(0.36f, 0.5f, 0.3f));
        var pad = new GameObject("Helipad");
        pad.Transform.SetParent(root.Transform, false);
        // Raised 0.02 above the ground plane, since two surfaces at the same height would flicker
        // through each other.
        pad.Transform.LocalPosition = HelicopterPosition + new Vector3(0f, 0.02f, 0f);
        var padRenderer = pad.AddComponent<MeshRenderer>();
        padRenderer.Mesh = Primitives.Plane(16f, 1);
        padRenderer.Material = new Material(ShaderKind.Lit, new Color(0.3f, 0.31f, 0.33f));

        var heli = HelicopterBuilder.Build(HelicopterRecord.Default);
        heli.Root.Transform.SetParent(root.Transform, false);
        heli.Root.Transform.LocalPosition = HelicopterPosition;
        heli.Root.Transform.LocalEulerAngles = new Vector3(0f, 120f, 0f);
        var spin = heli.Root.AddComponent<RotateHeliMenu>();
        // TryPart gives null for a part the model lacks, so either rotor reference may be empty.
        spin.transform1 = heli.TryPart(PartNames.MainRotor);
        spin.transform2 = heli.TryPart(PartNames.TailRotor);

        // The ground crew waits beside the pad, now and then taking a long call.
        var crew = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[3], "Ground crew");
        crew.Root.Transform.SetParent(root.Transform, false);
        crew.Root.Transform.LocalPosition = CrewPosition;
        crew.Root.Transform.LocalEulerAngles = new Vector3(0f, CrewHeading, 0f);
        crew.Animator.Controller = BystanderAnimation.Controller;
        crew.Animator.GameObject.AddComponent<ManAnimMenu>();
        return root;
    }

    private static GameObject Clouds()
    {
        var root = new GameObject("my3DClouds");
        var material = new Material(ShaderKind.Lit, new Color(0.97f, 0.97f, 1f));
        // One mesh and one material serve every puff; only the scale sets them apart, as 60 by 16
        // by 30 flattens the sphere into a bank. Changing the material recolours them all.
        var mesh = Primitives.Sphere(1f, 12, 8);
        (Vector3 At, Vector3 Size)[] puffs = [(new(-160f, 70f, -320f), new(60f, 16f, 30f)), (new(80f, 90f, -420f), new(90f, 20f, 40f)), (new(-20f, 60f, -260f), new(40f, 12f, 24f))];
        foreach (var (at, size) in puffs)
        {
            var puff = new GameObject("Cloud");
            puff.Transform.SetParent(root.Transform, false);
            puff.Transform.LocalPosition = at;
            puff.Transform.LocalScale = size;
            var renderer = puff.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
        return root;
    }
}
