/*
 * Builds the low-poly meshes of world structures in code and hands out one shared mesh per kind
 * and colour. For looks in a locked cache; on a miss Build assembles boxes, roofs and frustums in
 * a LowPolyMesh, and the finished mesh is stored for later callers. Models are centred on the
 * origin with the ground at y 0 and a nominal top at y 1, so the numbers in Build are fractions of
 * the real width, height and length. Placement fits such a model to one structure: it scales
 * first, then turns, then moves, because turning before the uneven scale would skew the walls.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Low-poly models of the structures, each one unit wide, long and high, to be scaled to a
/// structure's footprint and height. One mesh per kind and colour, shared by every copy, so the
/// renderer draws all copies in one instanced call.
/// </summary>
public static class StructureModels
{
    /// <summary>
    /// Guarded by the lock in For. Entries are not removed, so it grows by one mesh per distinct
    /// pair; Color32 compares by value, so equal colours meet in one entry.
    /// </summary>
    private static readonly Dictionary<(StructureKind, Color32), Mesh> cache = [];
    /// <summary>
    /// Spans -0.5 to 0.5 both ways, which is why Placement scales by twice a structure's HalfSize.
    /// </summary>
    private static readonly Footprint Unit = new(Vector2.Zero, new Vector2(0.5f, 0.5f), 0f);

    /// <summary>
    /// Equal arguments give the same Mesh object, so changing a returned mesh changes every
    /// structure drawn with it.
    /// </summary>
    public static Mesh For(StructureKind kind, Color32 colour)
    {
        // Held through the build as well as the lookup, so two threads asking for the same pair
        // cannot both build it.
        lock (cache)
        {
            if (!cache.TryGetValue((kind, colour), out Mesh? mesh))
            {
                var m = new LowPolyMesh();
                Build(m, kind, colour);
                // The name carries the colour in hex: a House in (255, 236, 150) becomes "House
                // ffec96".
                mesh = m.ToMesh($"{kind} {colour.R:x2}{colour.G:x2}{colour.B:x2}");
                cache[(kind, colour)] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>Where a unit model is stretched to stand on a structure's footprint.</summary>
    public static Matrix4x4 Placement(Structure s) =>
        Matrix4x4.CreateScale(s.Footprint.HalfSize.X * 2f, s.Height, s.Footprint.HalfSize.Y * 2f)
        * Matrix4x4.CreateRotationY(s.Footprint.Heading * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(Compass.OnGround(s.Footprint.Centre, s.Base));

    /// <summary>
    /// Factors below 1 shrink the unit footprint and factors above 1 make it overhang: 1.08 across
    /// gives a half width of 0.54, or 0.04 past the wall on each side.
    /// </summary>
    private static Footprint Inset(float across, float along) => Unit with { HalfSize = new Vector2(0.5f * across, 0.5f * along) };

    /// <summary>
    /// Parts laid over a wall are made slightly larger than it, since faces in the same plane would
    /// flicker against each other. A few kinds reach outside the unit box, so a structure's
    /// footprint and height do not always bound what is drawn.
    /// </summary>
    private static void Build(LowPolyMesh m, StructureKind kind, Color32 c)
    {
        switch (kind)
        {
            case StructureKind.House:
                m.Box(Unit, 0f, 0.62f, c);
                m.GableRoof(Inset(1.08f, 1.06f), 0.62f, 1f, WorldPalette.RoofRed, c);
                break;
            case StructureKind.Barn:
                m.Box(Unit, 0f, 0.6f, c);
                m.GableRoof(Inset(1.06f, 1.04f), 0.6f, 1f, WorldPalette.RoofGrey, c);
                // At 1.002 along, this one box runs through the barn and shows 0.001 beyond both
                // end walls, giving a door at each end.
                m.Box(Inset(0.35f, 1.002f), 0.02f, 0.4f, WorldPalette.WallWhite.Scaled(0.9f));
                break;
            case StructureKind.Hangar:
                m.Box(Unit, 0f, 0.6f, c);
                Arch(m, 0.6f, 1f, WorldPalette.RoofGrey);
                // A thin slab centred on the wall at x -0.5, so half its 0.008 thickness stands
                // out as a dark door.
                m.Box(Unit with { Centre = new Vector2(-0.5f, 0f), HalfSize = new Vector2(0.004f, 0.4f) }, 0f, 0.55f, WorldPalette.DarkRock);
                break;
            case StructureKind.Tower:
                // The cab above fills the footprint, so the shaft is only 0.55 of the structure's
                // stated width.
                m.Box(Inset(0.55f, 0.55f), 0f, 0.8f, c);
                m.Box(Unit, 0.8f, 0.93f, WorldPalette.Glass);
                m.Box(Inset(1.1f, 1.1f), 0.93f, 1f, WorldPalette.Tower.Scaled(0.9f));
                break;
            case StructureKind.Terminal:
                m.Box(Unit, 0f, 0.75f, c);
                m.Box(Inset(1.01f, 1.002f), 0.3f, 0.62f, WorldPalette.Glass);
                m.Box(Inset(1.03f, 1.01f), 0.75f, 1f, WorldPalette.RoofGrey);
                break;
            case StructureKind.Skyscraper or StructureKind.Office or StructureKind.Apartment:
                m.Box(Unit, 0f, 1f, c, WorldPalette.RoofGrey);
                // Window bands: slightly proud strips of glass.
                int bands = kind == StructureKind.Skyscraper ? 7 : 3;
                for (int i = 0; i < bands; i++)
                {
                    // Each band covers 35% to 75% of its storey. With 3 bands the first runs from
                    // about 0.117 to 0.25, and the last ends near 0.917, below the roof.
                    float y = (i + 0.35f) / bands;
                    m.Box(Inset(1.01f, 1.01f), y, y + 0.4f / bands, kind == StructureKind.Apartment ? c.Scaled(0.75f) : WorldPalette.Glass, c);
                }
                break;
            case StructureKind.Warehouse or StructureKind.Shed:
                m.Box(Unit, 0f, 0.8f, c);
                m.GableRoof(Inset(1.04f, 1.02f), 0.8f, 1f, c.Scaled(0.8f), c);
                break;
            case StructureKind.Church:
                // The nave takes z -0.5 to 0.22, leaving the +z end for the tower; the spire below
                // must share the tower's 0.36 centre.
                m.Box(Inset(1f, 0.72f) with { Centre = new Vector2(0f, -0.14f) }, 0f, 0.45f, c);
                m.GableRoof(Inset(1.05f, 0.74f) with { Centre = new Vector2(0f, -0.14f) }, 0.45f, 0.62f, WorldPalette.RoofRed, c);
                m.Box(Inset(0.5f, 0.26f) with { Centre = new Vector2(0f, 0.36f) }, 0f, 0.75f, c);
                m.Frustum(new Vector3(0f, 0.75f, 0.36f), 0.17f, 0f, 0.25f, 4, WorldPalette.RoofGrey);
                break;
            case StructureKind.Pagoda:
                for (int i = 0; i < 4; i++)
                {
                    // Each tier is 0.14 of wall plus 0.08 of roof, which equals the 0.22 step, so
                    // tiers stack without gaps. The fourth ends at 0.88, where the spire starts.
                    float w = 0.7f - i * 0.12f, y = i * 0.22f;
                    m.Box(Inset(w, w), y, y + 0.14f, c);
                    m.Frustum(new Vector3(0f, y + 0.14f, 0f), w * 0.85f, w * 0.35f, 0.08f, 4, WorldPalette.RoofGrey);
                }
                m.Frustum(new Vector3(0f, 0.88f, 0f), 0.04f, 0f, 0.12f, 4, WorldPalette.CraneYellow);
                break;
            case StructureKind.CoolingTower:
                // A waisted shell in four rings, open at the top.
                float[] radii = [0.5f, 0.38f, 0.31f, 0.33f, 0.37f];
                // Each ring's top radius is the next ring's bottom radius, so four rings need five
                // radii. Every ring skips its top cap, or discs would block the shaft.
                for (int i = 0; i < 4; i++)
                    m.Frustum(new Vector3(0f, i * 0.25f, 0f), radii[i], radii[i + 1], 0.25f, 14, c.Scaled(1f - i * 0.03f), capTop: false);
                break;
            case StructureKind.ReactorHall:
                m.Box(Unit, 0f, 0.55f, c);
                // The dome is two frustums that must meet at radius 0.25 and height 0.85.
                m.Frustum(new Vector3(0f, 0.55f, 0f), 0.42f, 0.25f, 0.3f, 10, c.Scaled(0.95f));
                m.Frustum(new Vector3(0f, 0.85f, 0f), 0.25f, 0f, 0.15f, 10, c.Scaled(0.9f));
                break;
            case StructureKind.Silo or StructureKind.FuelTank:
                m.Frustum(Vector3.Zero, 0.5f, 0.5f, 0.88f, 10, c);
                m.Frustum(new Vector3(0f, 0.88f, 0f), 0.5f, 0.1f, 0.12f, 10, c.Scaled(0.85f));
                break;
            case StructureKind.Lighthouse:
                m.Frustum(Vector3.Zero, 0.5f, 0.36f, 0.82f, 8, c);
                // The painted band must clear the tapering shaft: at y 0.3 the shaft's radius is
                // about 0.449 against 0.46 here, and at 0.42 about 0.428 against 0.43.
                m.Frustum(new Vector3(0f, 0.3f, 0f), 0.46f, 0.43f, 0.12f, 8, WorldPalette.RoofRed);
                m.Frustum(new Vector3(0f, 0.82f, 0f), 0.42f, 0.42f, 0.1f, 8, new Color32(255, 236, 150));
                m.Frustum(new Vector3(0f, 0.92f, 0f), 0.48f, 0f, 0.08f, 8, WorldPalette.RoofRed);
                break;
            case StructureKind.Crane:
                m.Box(Inset(0.5f, 0.5f), 0f, 0.85f, c);
                // The jib runs from z -3.6 to 1.2, far outside the footprint, so it also stretches
                // with the structure's length.
                m.Box(new Footprint(new Vector2(0f, -1.2f), new Vector2(0.15f, 2.4f), 0f), 0.85f, 0.93f, c);
                m.Box(new Footprint(new Vector2(0f, 1.6f), new Vector2(0.3f, 0.5f), 0f), 0.8f, 0.93f, WorldPalette.RoofGrey);
                m.Box(Inset(0.6f, 0.6f), 0.93f, 1f, c.Scaled(0.85f));
                break;
            case StructureKind.Grandstand:
                m.Box(Unit, 0f, 0.15f, c);
                // Steps rise towards +x as nested boxes: box i starts at x 0.15i - 0.5 and tops
                // out at 0.28 + 0.13i, so each later box stands out of the one before.
                for (int i = 0; i < 5; i++)
                    m.Box(new Footprint(new Vector2(0.1f * i - 0.25f, 0f), new Vector2(0.25f - 0.05f * i, 0.5f), 0f), 0.15f, 0.15f + 0.13f * (i + 1), c.Scaled(1f - i * 0.05f));
                m.Box(new Footprint(new Vector2(0.25f, 0f), new Vector2(0.25f, 0.5f), 0f), 0.93f, 1f, WorldPalette.RoofRed);
                break;
            case StructureKind.Wreck:
                m.Box(Inset(0.35f, 0.8f), 0f, 0.7f, c.Scaled(0.7f));
                m.Box(new Footprint(new Vector2(0.35f, 0.05f), new Vector2(0.3f, 0.12f), 25f), 0f, 0.2f, c.Scaled(0.6f));
                m.Box(new Footprint(new Vector2(-0.3f, -0.15f), new Vector2(0.25f, 0.1f), -40f), 0f, 0.3f, WorldPalette.DarkRock);
                break;
            case StructureKind.Carrier:
                // Hull tapering to the bow (+z), a flat deck with a painted landing line and the island on the right.
                Vector3[] hull = [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.42f, 0f, 0.38f), new(0f, 0f, 0.5f), new(-0.42f, 0f, 0.38f)];
                // The modulo joins the last corner to the first and closes the hull.
                for (int i = 0; i < hull.Length; i++)
                {
                    Vector3 p = hull[i], q = hull[(i + 1) % hull.Length];
                    // The hull surrounds the origin, so the midpoint of an edge serves as its
                    // outward direction.
                    m.Quad(p, q, q + Vector3.UnitY, p + Vector3.UnitY, c.Scaled(0.85f), (p + q) * 0.5f);
                }
                // Three triangles cover the five-cornered deck; they repeat the hull's corners, so
                // a change to the outline must keep their order.
                m.Triangle(hull[0] + Vector3.UnitY, hull[1] + Vector3.UnitY, hull[2] + Vector3.UnitY, WorldPalette.Asphalt, Vector3.UnitY);
                m.Triangle(hull[0] + Vector3.UnitY, hull[2] + Vector3.UnitY, hull[4] + Vector3.UnitY, WorldPalette.Asphalt, Vector3.UnitY);
                m.Triangle(hull[2] + Vector3.UnitY, hull[3] + Vector3.UnitY, hull[4] + Vector3.UnitY, WorldPalette.Asphalt, Vector3.UnitY);
                // Raised 0.003 above the deck so the paint does not flicker against it.
                m.GroundQuad(new Footprint(new Vector2(-0.05f, -0.05f), new Vector2(0.012f, 0.42f), 0f), 1.003f, WorldPalette.Marking);
                // The island rises to 1.9, so a carrier's Height sets its deck level rather than
                // its highest point.
                m.Box(new Footprint(new Vector2(0.38f, 0.05f), new Vector2(0.07f, 0.09f), 0f), 1f, 1.9f, c);
                // Wider than the island but shorter along it, so the glass shows only on the two
                // long sides.
                m.Box(new Footprint(new Vector2(0.38f, 0.05f), new Vector2(0.075f, 0.06f), 0f), 1.6f, 1.75f, WorldPalette.Glass);
                break;
            default:
                // Dam, Pier and Container land here, as would a new kind without a case.
                m.Box(Unit, 0f, 1f, c);
                break;
        }
    }

    /// <summary>A rounded hangar roof along the footprint, in four facets.</summary>
    private static void Arch(LowPolyMesh m, float bottom, float top, Color32 c)
    {
        // Fractions of a half turn. For a roof from 0.6 to 1 they give x -0.5, -0.354, 0, 0.354,
        // 0.5 and y 0.6, 0.883, 1, 0.883, 0.6.
        float[] a = [0f, 0.25f, 0.5f, 0.75f, 1f];
        for (int i = 0; i < 4; i++)
        {
            float t0 = a[i] * MathF.PI, t1 = a[i + 1] * MathF.PI;
            float x0 = -0.5f * MathF.Cos(t0), x1 = -0.5f * MathF.Cos(t1);
            float y0 = bottom + (top - bottom) * MathF.Sin(t0), y1 = bottom + (top - bottom) * MathF.Sin(t1);
            // Points from the middle of the arch's base line to the middle of the facet, to tell
            // Quad which side faces out.
            Vector3 outward = new((x0 + x1) * 0.5f, (y0 + y1) * 0.5f - bottom, 0f);
            m.Quad(new(x0, y0, -0.5f), new(x1, y1, -0.5f), new(x1, y1, 0.5f), new(x0, y0, 0.5f), c.Scaled(0.9f + 0.05f * i), outward);
            m.Triangle(new(x0, y0, -0.5f), new(x1, y1, -0.5f), new((x0 + x1) * 0.5f, bottom, -0.5f), c, -Vector3.UnitZ);
            m.Triangle(new(x0, y0, 0.5f), new(x1, y1, 0.5f), new((x0 + x1) * 0.5f, bottom, 0.5f), c, Vector3.UnitZ);
        }
    }
}
