using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The scenery models, a dozen triangles each so that thousands can stand in view, and the
/// culling layer each one is drawn on: trees with the buildings on the large layer, bushes and
/// rocks on the medium one, beach and street props on the small one.
/// </summary>
public static class DecorationModels
{
    public const int SmallLayer = 13;
    public const int MediumLayer = 14;
    public const int LargeLayer = 15;

    /// <summary>From this distance (at a detail scale of 1) trees are drawn as a bare four-sided crown.</summary>
    public const float FarTreeDistance = 450f;

    private static readonly Dictionary<DecorationKind, Mesh> cache = [];
    private static readonly Dictionary<DecorationKind, MeshDetail?> details = [];

    public static int LayerOf(DecorationKind kind) => kind switch
    {
        DecorationKind.ConiferTree or DecorationKind.BroadleafTree or DecorationKind.PalmTree => LargeLayer,
        DecorationKind.Bush or DecorationKind.Rock or DecorationKind.Haystack => MediumLayer,
        _ => SmallLayer,
    };

    /// <summary>
    /// The coarser forms of a model, or null for one that is culled before its triangles matter: far off a
    /// tree is a crown of the same size and colour without its trunk, a quarter to a third of its triangles.
    /// </summary>
    public static MeshDetail? DetailOf(DecorationKind kind)
    {
        lock (details)
        {
            if (details.TryGetValue(kind, out MeshDetail? known)) return known;
            var m = new LowPolyMesh();
            switch (kind)
            {
                case DecorationKind.ConiferTree:
                    m.Frustum(new Vector3(0f, 2f, 0f), 3.4f, 0f, 10f, 4, new Color32(66, 121, 66));
                    break;
                case DecorationKind.BroadleafTree:
                    m.Frustum(new Vector3(0f, 2.8f, 0f), 3.4f, 0f, 6.2f, 4, new Color32(99, 152, 64));
                    break;
                case DecorationKind.PalmTree:
                    m.Frustum(new Vector3(0f, 7.2f, 0f), 4.2f, 0f, 1.6f, 4, new Color32(82, 150, 66));
                    break;
                default:
                    details[kind] = null;
                    return null;
            }
            var detail = new MeshDetail((FarTreeDistance, m.ToMesh($"{kind} far")));
            details[kind] = detail;
            return detail;
        }
    }

    public static Mesh For(DecorationKind kind)
    {
        // The lock is held through building as well as lookup, so two threads asking for a new
        // kind cannot both build it.
        lock (cache)
        {
            if (cache.TryGetValue(kind, out Mesh? mesh)) return mesh;
            var m = new LowPolyMesh();
            var trunk = new Color32(112, 82, 56);
            switch (kind)
            {
                case DecorationKind.ConiferTree:
                    // The trunk ends at 2.5 m, inside the lower cone that starts at 2 m, so its
                    // top needs no cap. The cones overlap too, from 6 to 9 m, and the tree is 12 m
                    // tall.
                    m.Frustum(Vector3.Zero, 0.5f, 0.4f, 2.5f, 3, trunk, capTop: false);
                    m.Frustum(new Vector3(0f, 2f, 0f), 3.4f, 0f, 7f, 5, new Color32(62, 116, 64));
                    m.Frustum(new Vector3(0f, 6f, 0f), 2.4f, 0f, 6f, 5, new Color32(72, 128, 70));
                    break;
                case DecorationKind.BroadleafTree:
                    m.Frustum(Vector3.Zero, 0.5f, 0.35f, 3.5f, 3, trunk, capTop: false);
                    // The crown flares from 2.6 to 3.8 m and ends at 5 m, just where the cone
                    // above starts with the same radius; change these together or a gap opens.
                    m.Frustum(new Vector3(0f, 2.8f, 0f), 2.6f, 3.8f, 2.2f, 5, new Color32(92, 146, 62), capTop: false);
                    m.Frustum(new Vector3(0f, 5f, 0f), 3.8f, 0f, 4f, 5, new Color32(106, 158, 66));
                    break;
                case DecorationKind.PalmTree:
                    m.Frustum(Vector3.Zero, 0.35f, 0.25f, 8f, 3, trunk, capTop: false);
                    m.Frustum(new Vector3(0f, 7.2f, 0f), 4.2f, 0f, 1.6f, 5, new Color32(82, 150, 66));
                    break;
                case DecorationKind.Bush:
                    // Same join as the broadleaf crown: both pieces meet at 0.9 m with radius 1.9.
                    m.Frustum(Vector3.Zero, 1.6f, 1.9f, 0.9f, 5, new Color32(70, 118, 52), capTop: false);
                    m.Frustum(new Vector3(0f, 0.9f, 0f), 1.9f, 0f, 1.2f, 5, new Color32(80, 130, 58));
                    break;
                case DecorationKind.Rock:
                    // Starts 0.4 m below the origin, so the rock's foot stays buried on uneven
                    // ground and 1.4 m shows.
                    m.Frustum(new Vector3(0f, -0.4f, 0f), 2.6f, 1.4f, 1.8f, 5, new Color32(150, 128, 108));
                    break;
                case DecorationKind.Haystack:
                    m.Frustum(Vector3.Zero, 1.4f, 1.4f, 1.6f, 6, new Color32(222, 196, 110));
                    break;
                case DecorationKind.BeachUmbrella:
                    m.Frustum(Vector3.Zero, 0.06f, 0.06f, 2.3f, 3, WorldPalette.WallWhite, capTop: false);
                    m.Frustum(new Vector3(0f, 2f, 0f), 1.5f, 0f, 0.6f, 6, new Color32(230, 80, 70));
                    break;
                case DecorationKind.StreetLamp:
                    m.Frustum(Vector3.Zero, 0.1f, 0.08f, 6f, 3, WorldPalette.SteelGrey);
                    break;
                case DecorationKind.Cone:
                    m.Frustum(Vector3.Zero, 0.25f, 0f, 0.7f, 4, new Color32(240, 110, 30));
                    break;
                default:
                    m.Box(new Footprint(Vector2.Zero, new Vector2(0.05f, 1.5f), 0f), 0f, 1.1f, WorldPalette.Timber);
                    break;
            }
            mesh = m.ToMesh(kind.ToString());
            // Stored only once complete, so a build that throws leaves no entry and the next call
            // tries again.
            cache[kind] = mesh;
            return mesh;
        }
    }
}
