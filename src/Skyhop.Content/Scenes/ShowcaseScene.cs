/*
 * Stages the showcase world from primitives and constants. Build sets fog, camera and sun, places
 * the single solids through Solid, then calls Trees, Lamps, Effects and Circler for the groups,
 * and finally adds the interface and the audio. The positions are world coordinates chosen to fit
 * each other across methods: the warm light sits inside the lamp ball, and the spot and beacon
 * belong to the hangar. After Build, ShowcaseOrbit moves the circler every frame.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A developer scene that shows the drawing features at once: a sky, fogged lit meshes under the sun and
/// coloured lamps, a row of instanced trees, water, glass, smoke and fire, a glowing beacon and a trail.
/// The camera looks along +Z: the red marker stands on the left (-X), the yellow one on the right (+X),
/// so a mirrored picture is easy to see.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// On the x = 0 line, as is the point looked at in Build, so the markers at -6 and +6 lie
    /// evenly on both sides. The view drops 3.5 over a distance of 28, about 7 degrees.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 5f, -18f);
    public static readonly Color GroundColor = new(0.30f, 0.55f, 0.25f);
    public static readonly Color LeftMarkerColor = new(0.9f, 0.12f, 0.1f);
    public static readonly Color RightMarkerColor = new(0.95f, 0.85f, 0.1f);

    public static void Build(Scene scene)
    {
        SceneStaging.Fog(new Color(0.72f, 0.80f, 0.88f), 0.006f, new Color(0.72f, 0.82f, 0.92f));
        var camera = SceneStaging.MainCamera(60f, 0.25f, 6000f);
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 10f));
        SceneStaging.Sun(new Color(1f, 0.95f, 0.85f), 0.9f, new Vector3(50f, -30f, 0f));

        Solid("Ground", Primitives.Plane(600f, 30), new Material(ShaderKind.Lit, GroundColor), Vector3.Zero);
        // Raised 0.05 above the ground plane; at the same height the two surfaces would flicker
        // through each other.
        var water = Solid("Water", Primitives.Plane(40f, 20), new Material(ShaderKind.Water, new Color(0.10f, 0.32f, 0.55f, 0.85f)), new Vector3(14f, 0.05f, 22f));
        water.Layer = 4;

        Solid("Left marker", Primitives.Box(new Vector3(2f, 4f, 2f)), new Material(ShaderKind.Lit, LeftMarkerColor), new Vector3(-6f, 2f, 4f));
        Solid("Right marker", Primitives.Sphere(1.2f), new Material(ShaderKind.Lit, RightMarkerColor), new Vector3(6f, 1.2f, 4f));
        // On dry ground beyond the water, with a dark door so that it reads as a building and not as a panel.
        Solid("Hangar", Primitives.Box(new Vector3(10f, 4.5f, 8f)), new Material(ShaderKind.Lit, new Color(0.75f, 0.76f, 0.8f)), new Vector3(-4f, 2.25f, 52f));
        // The hangar is 8 deep around z = 52, so its front is at 48. The door, 0.1 thick around
        // 47.95, reaches from 47.9 to 48 and stands just proud of the wall. Moving the hangar
        // means moving the door, the spot and the beacon too.
        Solid("Hangar door", Primitives.Box(new Vector3(6f, 3.5f, 0.1f)), new Material(ShaderKind.Lit, new Color(0.25f, 0.27f, 0.3f)), new Vector3(-4f, 1.75f, 47.95f));
        Solid("Glass", Primitives.Box(new Vector3(2.5f, 2.5f, 2.5f)), new Material(ShaderKind.Transparent, new Color(0.6f, 0.85f, 1f, 0.35f)), new Vector3(1.5f, 1.25f, 2f));
        // Only the visible ball; the light it seems to give is made in Lamps. Unlit keeps its
        // colour even, whatever light falls on it.
        Solid("Lamp", Primitives.Sphere(0.3f), new Material(ShaderKind.Unlit, new Color(1f, 0.6f, 0.2f)), new Vector3(-2f, 0.6f, 0f));

        Trees();
        Lamps();
        Effects();
        Circler();
        ShowcasePanel.Build();
        ShowcaseAudio.Build();
    }

    /// <summary>
    /// Positions refer to the middle of a mesh, so a solid stands on the ground when its y is half
    /// its height: the left marker is 4 high and sits at y = 2.
    /// </summary>
    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        go.Transform.Position = position;
        return go;
    }

    // Forty trees share two meshes and two materials: two instanced draws.
    private static void Trees()
    {
        var trunk = Primitives.Cylinder(0.25f, 2f, 8);
        var crown = Primitives.Sphere(1.3f, 10, 8);
        var bark = new Material(ShaderKind.Lit, new Color(0.4f, 0.27f, 0.15f));
        var leaves = new Material(ShaderKind.Lit, new Color(0.16f, 0.42f, 0.16f));
        for (int i = 0; i < 20; i++)
            for (int side = -1; side <= 1; side += 2)
            {
                // Pairs left and right of the view, 6 apart in depth from z = 8 to 122, with the
                // distance from the middle cycling through 11, 12 and 13. For i = 4 the pair
                // stands at x = -12 and 12, z = 32.
                var at = new Vector3(side * (11f + (i % 3)), 0f, 8f + i * 6f);
                var tree = Solid("Tree", trunk, bark, at + new Vector3(0f, 1f, 0f));
                var top = Solid("Crown", crown, leaves, new Vector3(0f, 1.9f, 0f));
                // Passing false keeps the crown's position as an offset from the trunk, 1.9 above
                // its middle. Keeping the world position instead would leave every crown near the
                // origin. The crown's centre ends at y = 2.9, and its radius of 1.3 lets it cover
                // the trunk's top at 2.
                top.Transform.SetParent(tree.Transform, false);
                tree.Layer = 13;
                top.Layer = 13;
            }
    }

    private static void Lamps()
    {
        var warm = new GameObject("Warm lamp");
        var light = warm.AddComponent<Light>();
        light.Color = new Color(1f, 0.55f, 0.2f);
        light.Intensity = 2.5f;
        light.Range = 7f;
        // Within the lamp ball of Build, which has its centre at y = 0.6 and a radius of 0.3; move
        // both together.
        warm.Transform.Position = new Vector3(-2f, 0.8f, 0f);

        var spot = new GameObject("Spot");
        var spotLight = spot.AddComponent<Light>();
        spotLight.Type = LightType.Spot;
        spotLight.Color = new Color(0.4f, 0.6f, 1f);
        spotLight.Intensity = 3f;
        spotLight.Range = 20f;
        spotLight.SpotAngle = 40f;
        spot.Transform.Position = new Vector3(-4f, 8f, 40f);
        // Aims from above at the ground 3 units in front of the hangar. The distance is about 9.4,
        // well inside the range of 20.
        spot.Transform.LookAt(new Vector3(-4f, 0f, 45f));
    }

    private static void Effects()
    {
        var beacon = new GameObject("Beacon");
        // Half a unit above the hangar's roof, which is at 4.5.
        beacon.Transform.Position = new Vector3(-4f, 5f, 50f);
        var flare = beacon.AddComponent<LensFlare>();
        flare.Color = new Color(1f, 0.25f, 0.15f);
        flare.Brightness = 1.2f;

        var fire = new GameObject("Fire");
        fire.Transform.Position = new Vector3(9f, 0.2f, -4f);
        // Tips the object's forward axis from +Z to straight up, so that particles sent forward
        // rise. The smoke below is turned the same way and starts 1.3 higher, above the flames.
        fire.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        ParticleLook.Fire.Emit(fire);

        var smoke = new GameObject("Smoke");
        smoke.Transform.Position = new Vector3(9f, 1.5f, -4f);
        smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        ParticleLook.Smoke.Emit(smoke);
    }

    /// <summary>
    /// Sets no position, because ShowcaseOrbit gives the object one on each update.
    /// </summary>
    private static void Circler()
    {
        var circler = new GameObject("Circler");
        var renderer = circler.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(0.35f, 12, 8);
        renderer.Material = new Material(ShaderKind.Unlit, new Color(0.5f, 0.9f, 1f));
        var trail = circler.AddComponent<TrailRenderer>();
        // At the orbit's 120 degrees a second, 1.5 seconds of trail cover 180 degrees, half the
        // circle, so head and tail never meet. Narrowing and fading to zero alpha hides the end.
        trail.Time = 1.5f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0.05f;
        trail.StartColor = new Color(0.4f, 0.9f, 1f, 1f);
        trail.EndColor = new Color(0.2f, 0.3f, 1f, 0f);
        circler.AddComponent<ShowcaseOrbit>();
    }
}

/// <summary>Flies its object round a circle so that its trail shows.</summary>
public sealed class ShowcaseOrbit : Behaviour
{
    public Vector3 Center { get; set; } = new(0f, 3.5f, 8f);

    public float Radius { get; set; } = 4f;

    public float DegreesPerSecond { get; set; } = 120f;

    protected override void Update()
    {
        // The angle comes from the clock and is not summed up, so frame rate cannot make it drift,
        // but changing the speed in flight makes the object jump. A lap takes 3 seconds.
        float angle = Time.GameTime * DegreesPerSecond * Maths.Deg2Rad;
        // The doubled angle gives two rises and dips a lap, between y = 2.7 and 4.3. With the
        // defaults it is at (4, 3.5, 8) at time 0 and at (0, 3.5, 12) after 0.75 seconds.
        Transform.Position = Center + new Vector3(MathF.Cos(angle) * Radius, MathF.Sin(angle * 2f) * 0.8f, MathF.Sin(angle) * Radius);
    }
}
