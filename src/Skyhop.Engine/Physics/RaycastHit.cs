using System.Numerics;

namespace Skyhop.Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Collider Collider { get; internal set; }

    /// <summary>The hit mesh's texture coordinate at the point (mesh colliders with coordinates only; zero otherwise).</summary>
    public Vector2 TextureCoord { get; internal set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;
}
