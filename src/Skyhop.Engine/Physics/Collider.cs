using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine;

/// <summary>
/// A shape that takes part in collisions and queries. It belongs to the nearest running rigid body on its
/// object or above it; without one it is a static collider that never moves unless its transform is moved.
/// A trigger reports what enters and leaves it instead of stopping it.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;
    private bool isTrigger;
    internal PhysicsBody? body;
    internal List<RigidBodyShape> shapes = new();
    internal bool queued;

    /// <summary>Orders pairs of colliders deterministically.</summary>
    internal int PhysicsId { get; private set; } = Interlocked.Increment(ref nextId);

    /// <summary>Pass-through: no contacts, only trigger enter, stay and exit. May change at run time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>Friction coefficient of the surface (the larger of the two touching surfaces is used).</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => body?.Rigidbody;

    /// <summary>World-space box around the collider (empty at its position while it is not in the world).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            PhysicsWorld.Current.Flush();
            if (shapes.Count == 0) return (Transform.Position, Transform.Position);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var shape in shapes)
            {
                var box = shape.WorldBoundingBox;
                min = Vector3.Min(min, box.Min.ToV());
                max = Vector3.Max(max, box.Max.ToV());
            }
            return (min, max);
        }
    }

    /// <summary>
    /// Builds the Jitter2 shapes of this collider. <paramref name="toBody"/> maps collider-local points
    /// (scale included) into the frame of the body that carries them.
    /// </summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, bool dynamicBody, List<RigidBodyShape> into);

    /// <summary>The shapes last built are out of the world and forgotten: a collider that keeps them for reuse may now.</summary>
    internal virtual void ShapesLeftWorld() { }

    /// <summary>The geometry or a setting changed: rebuilt before the next step or query.</summary>
    protected void Changed()
    {
        if (IsActiveAndEnabled || body != null) PhysicsWorld.Current.MarkDirty(this);
    }

    protected internal override void Awake()
    {
        // A copy made by instantiation shares the original's world state until it is given its own.
        body = null;
        shapes = new List<RigidBodyShape>();
        queued = false;
        PhysicsId = Interlocked.Increment(ref nextId);
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.MarkDirty(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Removed(this);

    /// <summary>Splits a collider-to-body matrix into its rotation and translation (scale is baked into sizes).</summary>
    internal static void Decompose(in Matrix4x4 toBody, out Vector3 scale, out Quaternion rotation, out Vector3 translation)
    {
        if (!Matrix4x4.Decompose(toBody, out scale, out rotation, out translation))
        {
            scale = Vector3.One;
            rotation = Quaternion.Identity;
            translation = toBody.Translation;
        }
    }

    /// <summary>Places a shape built around its own origin at a rotation and translation of the body frame.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Quaternion rotation, Vector3 translation)
    {
        bool turned = MathF.Abs(rotation.W) < 0.999999f;
        if (!turned && translation.LengthSquared() < 1e-12f) return shape;
        var matrix = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(rotation.ToJ());
        return new TransformedShape(shape, translation.ToJ(), matrix);
    }

    /// <summary>
    /// <see cref="Place(RigidBodyShape, Quaternion, Vector3)"/>, taking up <paramref name="reuse"/> again when it
    /// wraps the same shape and is out of the world, and keeping there the placement it makes otherwise.
    /// </summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Quaternion rotation, Vector3 translation, ref TransformedShape? reuse)
    {
        bool turned = MathF.Abs(rotation.W) < 0.999999f;
        if (!turned && translation.LengthSquared() < 1e-12f) return shape;
        var matrix = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(rotation.ToJ());
        if (reuse is { RigidBody: null } free && ReferenceEquals(free.OriginalShape, shape))
        {
            free.Translation = translation.ToJ();
            free.Transformation = matrix;
            return free;
        }
        return reuse = new TransformedShape(shape, translation.ToJ(), matrix);
    }
}
