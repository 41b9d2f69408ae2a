/*
 * Builds the ring and star meshes from code and the four materials a course switches between. Each
 * mesh is made on first use and then kept in a static field, so all users share one instance and
 * must not alter it for themselves. Materials, by contrast, makes a new set on each call and hangs
 * it on the course's object. The tube and the band are both sized from Radius and lie round the
 * local z axis, so they fit together when placed with the same transform.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The look of the course rings and the mission star: a glowing translucent band (the ring's own renderer) inside
/// a solid tube (its inner part), standing upright across the way to fly, and a spinning golden star.
/// </summary>
public static class RingModels
{
    /// <summary>
    /// Measured to the middle of the tube: the solid ring reaches from 13.1 to 14.9 m, so the clear
    /// opening is smaller than this value.
    /// </summary>
    public const float Radius = 14f;
    public const float Tube = 0.9f;
    public const float BandWidth = 2.4f;
    public const float StarSize = 4f;

    private static Mesh? tube, band, star;

    public static Mesh TubeMesh => tube ??= Torus(Radius, Tube, 40, 8);

    /// <summary>
    /// Runs from 10.7 to 13.55 m; the outer edge ends inside the tube, whose inner side is at 13.1,
    /// so no gap shows between them.
    /// </summary>
    public static Mesh BandMesh => band ??= Annulus(Radius - Tube - BandWidth, Radius - Tube * 0.5f, 40);

    public static Mesh StarMesh => star ??= Star(StarSize, StarSize * 0.45f, StarSize * 0.35f);

    /// <summary>The shared looks of a course: bright orange for the ring to pass, a pale blue for the others.</summary>
    public static CheckMat Materials(GameObject owner)
    {
        var mat = owner.AddComponent<CheckMat>();
        // RingBlink takes this colour as the bright end of its pulse and overwrites it on each
        // update: alpha 0.8 swings between 0.28 and 0.8.
        mat.matActiveTrans = new Material(ShaderKind.Additive, new Color(1f, 0.62f, 0.12f, 0.8f)) { Name = "Ring active band", DoubleSided = true };
        mat.matInactiveTrans = new Material(ShaderKind.Additive, new Color(0.35f, 0.6f, 1f, 0.28f)) { Name = "Ring band", DoubleSided = true };
        mat.matActiveOpaque = new Material(ShaderKind.Lit, new Color(1f, 0.55f, 0.08f)) { Name = "Ring active frame", Emission = new Color(0.9f, 0.45f, 0.05f), DoubleSided = true };
        mat.matInactiveOpaque = new Material(ShaderKind.Lit, new Color(0.75f, 0.82f, 0.92f)) { Name = "Ring frame", Emission = new Color(0.15f, 0.2f, 0.3f), DoubleSided = true };
        return mat;
    }

    /// <summary>A torus round the local z axis: the ring faces along z.</summary>
    private static Mesh Torus(float radius, float tubeRadius, int around, int sides)
    {
        var mesh = new MeshBuilder("Ring tube");
        Vector3 Point(int i, int j, out Vector3 normal)
        {
            // Angle a runs round the ring and b round the tube; b = 0 is the outermost side. Index
            // i = around gives a full turn, back at the start, so the last quads close the ring
            // without wrapping the index.
            float a = MathF.PI * 2f * i / around, b = MathF.PI * 2f * j / sides;
            var centre = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * radius;
            normal = new Vector3(MathF.Cos(a) * MathF.Cos(b), MathF.Sin(a) * MathF.Cos(b), MathF.Sin(b));
            return centre + normal * tubeRadius;
        }
        for (int i = 0; i < around; i++)
            for (int j = 0; j < sides; j++)
            {
                var p0 = Point(i, j, out var n0);
                var p1 = Point(i + 1, j, out _);
                var p2 = Point(i + 1, j + 1, out _);
                var p3 = Point(i, j + 1, out _);
                // The whole quad takes its first corner's normal.
                mesh.Quad(p0, p3, p2, p1, Vector3.Normalize(n0));
            }
        return mesh.ToMesh();
    }

    private static Mesh Annulus(float inner, float outer, int segments)
    {
        var mesh = new MeshBuilder("Ring band");
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.PI * 2f * s / segments, a1 = MathF.PI * 2f * (s + 1) / segments;
            Vector3 At(float a, float r) => new(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            mesh.Quad(At(a0, inner), At(a0, outer), At(a1, outer), At(a1, inner), -Vector3.UnitZ);
        }
        return mesh.ToMesh();
    }

    /// <summary>A five-pointed star with some thickness, standing upright.</summary>
    private static Mesh Star(float outer, float inner, float depth)
    {
        var mesh = new MeshBuilder("Mission star");
        var rim = new Vector3[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees; even points are tips at 4 m, odd ones
            // notches at 1.8 m.
            float a = MathF.PI / 2f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }
        var front = new Vector3(0f, 0f, -depth);
        var back = new Vector3(0f, 0f, depth);
        for (int i = 0; i < 10; i++)
        {
            var a = rim[i];
            var b = rim[(i + 1) % 10];
            // The operands are swapped against the back face below, so that this normal points to
            // -z and that one to +z. Each facet adds its own three vertices, which keeps the edges
            // between facets sharp.
            var nf = Vector3.Normalize(Vector3.Cross(b - front, a - front));
            int f0 = mesh.Vertex(front, nf), f1 = mesh.Vertex(a, nf), f2 = mesh.Vertex(b, nf);
            mesh.Triangle(f0, f2, f1);
            var nb = Vector3.Normalize(Vector3.Cross(a - back, b - back));
            int b0 = mesh.Vertex(back, nb), b1 = mesh.Vertex(a, nb), b2 = mesh.Vertex(b, nb);
            mesh.Triangle(b0, b1, b2);
        }
        return mesh.ToMesh();
    }
}
