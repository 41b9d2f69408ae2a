/*
 * Holds one hangar model together with the world-space centre, radius and top point that
 * HangarViewer uses to aim its orbit camera and place the name label. Those three stay zero until
 * Measure runs, and they are a snapshot, so Measure must run again after the root moves.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>One model standing in the hangar: its name, root, the vehicle parts if it is a vehicle, and a sphere around it.</summary>
public sealed class HangarExhibit
{
    public HangarExhibit(string name, GameObject root, VehicleModel? vehicle, int row)
    {
        Name = name;
        Root = root;
        Vehicle = vehicle;
        Row = row;
    }

    public string Name { get; }
    public GameObject Root { get; }
    public VehicleModel? Vehicle { get; }
    public int Row { get; }
    public Vector3 Centre { get; private set; }
    public float Radius { get; private set; }
    public Vector3 Top { get; private set; }

    /// <summary>Size of the model around its origin, from its renderers.</summary>
    public static (Vector3 Min, Vector3 Max) LocalBounds(GameObject root)
    {
        // Starts inverted so the first vertex replaces both; if no mesh has vertices, min stays
        // above max and the result is zero bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var inverse = root.Transform.WorldToLocalMatrix;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh == null) continue;
            // Vertex to world, then world to root; the order matters with row vectors.
            var toRoot = renderer.Transform.LocalToWorldMatrix * inverse;
            foreach (var v in renderer.Mesh.Vertices)
            {
                var p = Vector3.Transform(v, toRoot);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    public void Measure()
    {
        var (min, max) = LocalBounds(Root);
        Centre = Root.Transform.TransformPoint((min + max) / 2f);
        // Half the box diagonal, at least 0.5: a 4 x 2 x 4 box gives 3, which puts the orbit
        // camera 7.8 away.
        Radius = MathF.Max(0.5f, (max - min).Length() / 2f);
        Top = Root.Transform.TransformPoint(new Vector3((min.X + max.X) / 2f, max.Y, (min.Z + max.Z) / 2f));
    }
}
