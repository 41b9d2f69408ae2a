using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The shadow, crash mark and water splash of a vehicle, with its <see cref="Ombre"/>: a soft dark decal the
/// size of the vehicle's footprint, a scorched mark, and a spray of white particles thrown upwards.
/// </summary>
public static class VehicleShadow
{
    public const string ShadowName = "OmbrePosition";
    public const string SplashName = "WaterPosition";
    public const string CrashName = "CrashPosition";

    /// <summary>
    /// The decals are drawn this far above their pivot: runways, aprons and their paint lie up to 0.16 m over
    /// the ground colliders the probe hits, and a decal must clear them.
    /// </summary>
    public const float SurfaceClearance = 0.14f;

    private static readonly Color ShadowColour = new(0.02f, 0.03f, 0.05f, 0.5f);
    private static readonly Color ScorchColour = new(0.06f, 0.04f, 0.03f, 0.9f);

    /// <summary>Fits the vehicle with its effects; <paramref name="halfSize"/> is half its width (x) and length (y).</summary>
    public static Ombre Fit(VehicleModel model, Vector2 halfSize)
    {
        var root = model.Root.Transform;
        var shadow = Decal(model, ShadowName, halfSize, ShadowColour, ragged: false);
        var crash = Decal(model, CrashName, halfSize * 1.3f, ScorchColour, ragged: true);
        var splash = model.Add(SplashName, root, Vector3.Zero, new Vector3(-90f, 0f, 0f));
        Splash(splash.Transform, MathF.Max(halfSize.X, halfSize.Y));

        var ombre = model.Root.AddComponent<Ombre>();
        ombre.OmbreOrigin = model.TryPart(PartNames.ShadowOrigin) ?? root;
        ombre.OmbrePosition = shadow;
        ombre.CrashPosition = crash;
        ombre.WaterPosition = splash.Transform;
        return ombre;
    }

    /// <summary>A flat ellipse, opaque in the middle and fading to nothing at its rim; a ragged rim for a scorch.</summary>
    private static Transform Decal(VehicleModel model, string name, Vector2 halfSize, Color colour, bool ragged)
    {
        const int Segments = 28;
        var go = model.Add(name, model.Root.Transform, Vector3.Zero);
        var mesh = new MeshBuilder(model.Root.Name + "." + name);
        mesh.CurrentColor = Color.White;
        int centre = mesh.Vertex(new Vector3(0f, SurfaceClearance, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        mesh.CurrentColor = Color.White.WithAlpha(0f);
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.PI * 2f * i / Segments;
            // A fixed, uneven rim: the same mark every time.
            float reach = ragged ? 0.75f + 0.35f * MathF.Abs(MathF.Sin(i * 2.3f)) : 1f;
            mesh.Vertex(new Vector3(MathF.Cos(a) * halfSize.X * reach, SurfaceClearance, MathF.Sin(a) * halfSize.Y * reach), Vector3.UnitY);
        }
        for (int i = 0; i < Segments; i++) mesh.Triangle(centre, centre + 1 + (i + 1) % Segments, centre + 1 + i);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh();
        renderer.Material = new Material(ShaderKind.Transparent, colour) { Name = name, DoubleSided = true };
        return go.Transform;
    }

    private static void Splash(Transform anchor, float size)
    {
        var splash = VehicleEffects.Spray(anchor, Maths.Clamp(size * 0.35f, 0.8f, 3f));
        // Its own material: the shadow component fades it with the speed.
        splash.Material = new Material(ShaderKind.Transparent, new Color(0.94f, 0.97f, 1f, 0.3f)) { Name = SplashName };
        splash.Main.Looping = true;
        splash.Main.StartSpeedMin = 2f;
        splash.Main.StartSpeedMax = 5f;
        splash.Shape.Radius = size * 0.4f;
        splash.PlayOnAwake = true;
    }
}
