using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A body part of a car that can break off in a collision and be put back.</summary>
public class DestructableCarPart : Behaviour
{
    /// <summary>A qualifying hit breaks the part off with the chance 1 / (2 x this).</summary>
    public int OneChanceOn = 2;
    public System.Numerics.Vector3 posInitial;
    public bool isDestroyed;
    public Transform? parentInitial;

    protected override void Awake()
    {
        posInitial = Transform.LocalPosition;
        parentInitial = Transform.Parent;
    }

    /// <summary>The first intact part of a list, going once round it from <paramref name="start"/>.</summary>
    public static DestructableCarPart? FirstIntact(DestructableCarPart[] parts, int start)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[(start + i) % parts.Length];
            if (part != null && !part.isDestroyed) return part;
        }
        return null;
    }

    /// <summary>The part flies off on its own: a loose body beside the car, thrown up and spinning.</summary>
    public void BreakOff(Transform? carParent)
    {
        isDestroyed = true;
        Transform.SetParent(carParent);
        GameObject.Layer = AirplaneLayers.PlayerVehicle;
        var box = GameObject.AddComponent<BoxCollider>();
        if (GetComponent<MeshRenderer>()?.Mesh is { Vertices.Length: > 0 } mesh) FitBox(box, mesh);
        var body = GameObject.AddComponent<Rigidbody>();
        body.Mass = CarPhysics.PartMass;
        body.AddForce(System.Numerics.Vector3.UnitY * CarPhysics.PartUpImpulse, ForceMode.Impulse);
        body.AddTorque(System.Numerics.Vector3.UnitX * CarPhysics.PartSpinImpulse * Utils.nbRandomSens(), ForceMode.Impulse);
    }

    private static void FitBox(BoxCollider box, Mesh mesh)
    {
        var min = mesh.Vertices[0];
        var max = min;
        foreach (var v in mesh.Vertices)
        {
            min = System.Numerics.Vector3.Min(min, v);
            max = System.Numerics.Vector3.Max(max, v);
        }
        box.Center = (min + max) / 2f;
        box.Size = System.Numerics.Vector3.Max(max - min, new System.Numerics.Vector3(0.05f));
    }

    /// <summary>Puts the part back where it was, without its loose body.</summary>
    public void Repare()
    {
        isDestroyed = false;
        // At once, so that no physics step moves the part again once it is back in place.
        if (GetComponent<Rigidbody>() is { } body) DestroyImmediate(body);
        if (GetComponent<BoxCollider>() is { } box) DestroyImmediate(box);
        Transform.SetParent(parentInitial, false);
        Transform.LocalPosition = posInitial;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
