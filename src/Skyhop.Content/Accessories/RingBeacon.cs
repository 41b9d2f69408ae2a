/*
 * Builds a column of level rings under one sleeping root, then gives the Beacon component the
 * bottom, top and speed of the fall before waking it. The rings share one mesh and one material,
 * so a change to either shows on the whole column.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>A falling ring beacon that marks a place from afar: glowing rings sinking down a column, endlessly.</summary>
public static class RingBeacon
{
    public const int Rings = 6;
    public const float RingRadius = 6f;
    /// <summary>Metres per second the rings sink.</summary>
    public const float FallSpeed = 12f;

    public static Beacon Build(Vector3 foot, float height, Color colour)
    {
        var root = new GameObject("Beacon");
        root.SetActive(false);
        root.Transform.Position = foot;
        var mesh = Ring();
        var material = new Material(ShaderKind.Additive, colour) { Name = "Beacon ring", DoubleSided = true };
        for (int i = 0; i < Rings; i++)
        {
            var ring = new GameObject("Ring " + i);
            ring.Transform.SetParent(root.Transform, false);
            // Dividing by the count, not the count less one, leaves the last ring a gap below the
            // top: at height 60 the rings start at 0, 10 and so on to 50, evenly spaced when one
            // wraps round.
            ring.Transform.LocalPosition = new Vector3(0f, height * i / Rings, 0f);
            var view = ring.AddComponent<MeshRenderer>();
            view.Mesh = mesh;
            view.Material = material;
            ring.AddComponent<BeaconRing>();
        }
        var beacon = root.AddComponent<Beacon>();
        beacon.minY = 0f;
        beacon.maxY = height;
        beacon.Speed = FallSpeed;
        root.SetActive(true);
        return beacon;
    }

    /// <summary>A flat band between two circles, lying level.</summary>
    private static Mesh Ring()
    {
        const int Segments = 32;
        const float Width = 0.8f;
        var mesh = new MeshBuilder("Beacon ring");
        for (int s = 0; s < Segments; s++)
        {
            // The last segment ends at a full turn, which closes the band; it runs from radius 5.2
            // to 6.
            float a0 = MathF.PI * 2f * s / Segments, a1 = MathF.PI * 2f * (s + 1) / Segments;
            Vector3 At(float a, float r) => new(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            mesh.Quad(At(a0, RingRadius - Width), At(a1, RingRadius - Width), At(a1, RingRadius), At(a0, RingRadius), Vector3.UnitY);
        }
        return mesh.ToMesh();
    }
}
