using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// Props that move or can be moved: traffic cones at each apron's corners that stand still until a vehicle
/// knocks them over, a water wheel turning in the river below the dam beside its mill house, and a flip-book
/// screen on the City's tallest building.
/// </summary>
public static class WorldProps
{
    /// <summary>Cones along each apron corner, a metre and a half apart, two metres in from the edge.</summary>
    public const int ConesPerCorner = 4;
    public const float ConeSpacing = 1.5f;
    public const float ConeInset = 2f;
    public const float ConeMass = 4f;
    public static readonly Vector3 ConeSize = new(0.45f, 0.75f, 0.45f);

    /// <summary>The wheel stands on the river's bank at this point of the river's course.</summary>
    public const int WaterWheelRiverPoint = 2;
    public const float WaterWheelRadius = 3.2f;
    public const int WaterWheelPaddles = 10;
    public const string MillHouseName = "Mill house";

    /// <summary>The screen's atlas: tiles across and down, and tiles a second.</summary>
    public const int ScreenTilesAcross = 4;
    public const int ScreenTilesDown = 4;
    public const int ScreenFps = 2;
    public const int ScreenTilePixels = 16;

    private static readonly Color ConeOrange = new(1f, 0.42f, 0.05f);

    public static void Build(GameObject root, WorldLayout world, TerrainGrid grid)
    {
        var props = Child(root, "Props");
        var cone = new Material(ShaderKind.Lit, ConeOrange) { Name = "Cone" };
        var coneMesh = Primitives.Box(ConeSize);
        foreach (Airport airport in world.Airports)
            Cones(props, airport, coneMesh, cone);
        WaterWheel(props, world, grid);
        Screen(props, world);
    }

    private static void Cones(GameObject parent, Airport airport, Mesh mesh, Material material)
    {
        var apron = airport.Apron;
        var group = Child(parent, $"Cones {airport.Name}", DecorationModels.SmallLayer);
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            for (int i = 0; i < ConesPerCorner; i++)
            {
                // A short row along the apron's edge, starting at the corner and running inwards.
                float across = sx * (apron.HalfSize.X - ConeInset - i * ConeSpacing);
                float along = sy * (apron.HalfSize.Y - ConeInset);
                var at = apron.ToWorld(across, along);
                var go = Child(group, "Cone", DecorationModels.SmallLayer);
                go.Transform.Position = Compass.OnGround(at, airport.Elevation + ConeSize.Y * 0.5f);
                Draw(go, mesh, material);
                go.AddComponent<BoxCollider>().Size = ConeSize;
                var body = go.AddComponent<Rigidbody>();
                body.Mass = ConeMass;
                body.IsKinematic = true;
                go.AddComponent<BeginKine>();
            }
        }
    }

    private static void WaterWheel(GameObject parent, WorldLayout world, TerrainGrid grid)
    {
        var course = WorldGeography.River;
        var at = course[WaterWheelRiverPoint];
        var flow = Vector2.Normalize(course[WaterWheelRiverPoint + 1] - at);
        var bank = new Vector2(-flow.Y, flow.X);
        var foot = at + bank * (WorldGeography.RiverHalfWidth - WaterWheelRadius * 0.5f);
        float water = world.WaterLevelAt(foot);
        float ground = grid.SurfaceHeight(foot.X, foot.Y);

        var mill = Child(parent, "Water mill", DecorationModels.MediumLayer);
        // The axle lies across the flow, so the wheel's rim dips into the water and turns with it.
        mill.Transform.Position = Compass.OnGround(foot, MathF.Max(water, ground) + WaterWheelRadius * 0.7f);
        mill.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(flow.X, flow.Y) * 180f / MathF.PI, 0f);
        var wood = new Material(ShaderKind.Lit, new Color(0.45f, 0.3f, 0.16f)) { Name = "Mill wood" };
        MillHouse(mill);

        var wheel = Child(mill, "Water wheel", DecorationModels.MediumLayer);
        wheel.AddComponent<Muehlenrad>();
        var paddle = Primitives.Box(new Vector3(0.25f, WaterWheelRadius, 1.6f));
        for (int i = 0; i < WaterWheelPaddles; i++)
        {
            float angle = 360f / WaterWheelPaddles * i;
            var pivot = Child(wheel, "Paddle arm", DecorationModels.MediumLayer);
            pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Draw(Child(pivot, "Paddle", DecorationModels.MediumLayer), paddle, wood).Transform.LocalPosition = new Vector3(0f, WaterWheelRadius * 0.5f, 0f);
        }
    }

    /// <summary>
    /// The mill house beside the wheel, along its axle: walls, gabled roof, chimney, door and the axle's housing, each
    /// its own piece but merged as the scene starts, so the house costs one draw.
    /// </summary>
    private static void MillHouse(GameObject mill)
    {
        var house = Child(mill, MillHouseName, DecorationModels.MediumLayer);
        house.Transform.LocalPosition = new Vector3(0f, -2f, -(WaterWheelRadius + 4f));
        var painted = new Material(ShaderKind.Lit, Color.White) { Name = "Mill house" };
        var walls = new Footprint(Vector2.Zero, new Vector2(4f, 3.5f), 0f);
        var timber = new Color32(140, 96, 56);
        (string Name, Action<LowPolyMesh> Shape)[] pieces =
        [
            ("Walls", m => m.Box(walls, 0f, 6f, new Color32(214, 198, 170))),
            ("Roof", m => m.GableRoof(walls with { HalfSize = walls.HalfSize + new Vector2(0.5f, 0.5f) }, 6f, 9f, new Color32(150, 60, 44), timber)),
            ("Chimney", m => m.Box(new Footprint(new Vector2(2.4f, -1.4f), new Vector2(0.5f, 0.5f), 0f), 6f, 10f, new Color32(120, 116, 110))),
            ("Door", m => m.Box(new Footprint(new Vector2(4.05f, 0f), new Vector2(0.1f, 0.8f), 0f), 0f, 2.4f, timber)),
            ("Axle housing", m => m.Box(new Footprint(new Vector2(0f, 3.5f + WaterWheelRadius * 0.5f), new Vector2(0.6f, WaterWheelRadius * 0.5f + 0.3f), 0f), 1.4f, 2.6f, timber)),
        ];
        foreach (var (name, shape) in pieces)
        {
            var m = new LowPolyMesh();
            shape(m);
            Draw(Child(house, name, DecorationModels.MediumLayer), m.ToMesh($"Mill {name}"), painted);
        }
        house.AddComponent<StaticCombineChildren>();
    }

    private static void Screen(GameObject parent, WorldLayout world)
    {
        var tallest = world.Structures.Where(s => s.Kind == StructureKind.Skyscraper).MaxBy(s => s.Height);
        if (tallest == null) return;
        var face = tallest.Footprint;
        var go = Child(parent, "City screen", DecorationModels.MediumLayer);
        var front = face.Centre - face.Forward * (face.HalfSize.Y + 1.5f);
        go.Transform.Position = Compass.OnGround(front, tallest.Base + tallest.Height * 0.75f);
        go.Transform.LocalEulerAngles = new Vector3(0f, face.Heading + 180f, 0f);
        float width = MathF.Min(face.HalfSize.X * 1.6f, 24f);
        var material = new Material(ShaderKind.Unlit, Color.White) { Name = "City screen", MainTexture = ScreenAtlas() };
        Draw(go, Primitives.Box(new Vector3(width, width * 0.6f, 0.2f)), material);
        var flipBook = go.AddComponent<AnimatedTextureUVs>();
        flipBook._uvTieX = ScreenTilesAcross;
        flipBook._uvTieY = ScreenTilesDown;
        flipBook._fps = ScreenFps;
    }

    /// <summary>Sixteen tiles of bands in turning colours: the screen cycles through them like an advert loop.</summary>
    private static Texture2D ScreenAtlas()
    {
        int size = ScreenTilePixels;
        var atlas = new Texture2D(ScreenTilesAcross * size, ScreenTilesDown * size) { Name = "City screen atlas", FilterMode = FilterMode.Point };
        for (int tile = 0; tile < ScreenTilesAcross * ScreenTilesDown; tile++)
        {
            int tx = tile % ScreenTilesAcross, ty = tile / ScreenTilesAcross;
            float hue = tile / (float)(ScreenTilesAcross * ScreenTilesDown);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    bool band = ((x + y + tile * 2) / 4) % 2 == 0;
                    atlas.SetPixel(tx * size + x, ty * size + y, band ? Hue(hue) : Color.Lerp(Color.Black, Hue(hue + 0.5f), 0.35f));
                }
        }
        atlas.Apply();
        return atlas;
    }

    private static Color Hue(float h)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        float x = 1f - MathF.Abs(h % 2f - 1f);
        return (int)h switch
        {
            0 => new Color(1f, x, 0f),
            1 => new Color(x, 1f, 0f),
            2 => new Color(0f, 1f, x),
            3 => new Color(0f, x, 1f),
            4 => new Color(x, 0f, 1f),
            _ => new Color(1f, 0f, x),
        };
    }
}
