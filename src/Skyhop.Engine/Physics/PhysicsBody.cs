using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyhop.Engine;

/// <summary>
/// One Jitter2 body and the colliders it carries: either a rigid body's (its origin at the centre of mass)
/// or a single static collider's (its origin at the collider's transform).
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<RigidBodyShape> scratch = new();

    public PhysicsBody(World world, Rigidbody? rigidbody, Transform frame)
    {
        Rigidbody = rigidbody;
        Frame = frame;
        Body = world.CreateRigidBody();
        Body.Tag = this;
        Body.Damping = (0f, 0f);
        Body.MotionType = rigidbody == null ? MotionType.Static : MotionType.Dynamic;
        ReadPoseFromTransform();
    }

    public JBody Body { get; }

    /// <summary>The rigid body component, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The transform whose position and rotation the body follows or drives.</summary>
    public Transform Frame { get; private set; }

    public List<Collider> Colliders { get; } = new();

    /// <summary>Bodies tied to this one by joints that keep them from colliding with each other.</summary>
    public List<PhysicsBody> Jointed { get; } = new();

    /// <summary>Centre of mass in the frame's unscaled local axes.</summary>
    public Vector3 CenterOfMass { get; private set; }

    public bool ShapesDirty { get; set; } = true;

    /// <summary>Seconds the body has kept below the sleeping speeds without game code pushing it.</summary>
    public float StillFor { get; set; }

    /// <summary>The body's island was told to sleep at the start of the next step: it is handed no gravity for it.</summary>
    public bool SleepRequested { get; set; }

    public Vector3 VelocityBeforeStep { get; private set; }

    public Vector3 AngularVelocityBeforeStep { get; private set; }

    public void RememberVelocity()
    {
        VelocityBeforeStep = Body.Velocity.ToV();
        AngularVelocityBeforeStep = Body.AngularVelocity.ToV();
    }

    // The pose last written to or read from the transform; any other pose there was set by game code.
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;

    public Vector3 FramePosition => Body.Position.ToV() - Vector3.Transform(CenterOfMass, Body.Orientation.ToQ());

    public void ReadPoseFromTransform()
    {
        syncedPosition = Frame.Position;
        syncedRotation = Frame.Rotation;
        Body.Orientation = syncedRotation.ToJ();
        Body.Position = (syncedPosition + Vector3.Transform(CenterOfMass, syncedRotation)).ToJ();
    }

    /// <summary>True when game code moved the transform since the last synchronisation.</summary>
    public bool TransformMoved()
    {
        var position = Frame.Position;
        var rotation = Frame.Rotation;
        return position != syncedPosition || rotation != syncedRotation;
    }

    public void WritePoseToTransform()
    {
        var rotation = Quaternion.Normalize(Body.Orientation.ToQ());
        Frame.SetPositionAndRotation(Body.Position.ToV() - Vector3.Transform(CenterOfMass, rotation), rotation);
        syncedPosition = Frame.Position;
        syncedRotation = Frame.Rotation;
    }

    /// <summary>Takes up another static collider: this body, emptied when its last collider left, now follows it.</summary>
    public void Carry(Transform frame)
    {
        Frame = frame;
        CenterOfMass = Vector3.Zero;
        ShapesDirty = true;
        ReadPoseFromTransform();
    }

    /// <summary>Empties the body and keeps it still and asleep, out of every step, until <see cref="Resume"/>.</summary>
    public void Park()
    {
        RemoveAllShapes();
        Body.ClearContactCache();
        // Static clears the velocities too.
        Body.MotionType = MotionType.Static;
    }

    /// <summary>Takes a parked body up again at its frame's pose; its shapes are built before the next step.</summary>
    public void Resume()
    {
        ShapesDirty = true;
        StillFor = 0f;
        SleepRequested = false;
        ReadPoseFromTransform();
    }

    /// <summary>Takes a collider's shapes off the body at once and forgets them.</summary>
    public void TakeOut(Collider collider, PhysicsWorld world)
    {
        foreach (var shape in collider.shapes)
            if (shape.RigidBody == Body) Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        world.ForgetShapes(collider);
    }

    /// <summary>Removes every shape one by one: Jitter2's own clearing builds a set each time.</summary>
    public void RemoveAllShapes()
    {
        while (Body.Shapes.Count > 0) Body.RemoveShape(Body.Shapes[^1], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Rebuilds every shape from the colliders, placing the centre of mass at the body origin.</summary>
    public void RebuildShapes(PhysicsWorld world)
    {
        ShapesDirty = false;
        foreach (var collider in Colliders) TakeOut(collider, world);
        RemoveAllShapes();

        bool dynamic = Rigidbody != null;
        var com = Vector3.Zero;
        if (Rigidbody != null)
            com = Rigidbody.HasCustomCenterOfMass ? Rigidbody.CustomCenterOfMass : AutomaticCenter(world);

        var framePosition = Frame.Position;
        var frameRotation = Frame.Rotation;
        CenterOfMass = com;
        foreach (var collider in Colliders)
        {
            var toBody = ColliderToBody(collider, framePosition, frameRotation) * Matrix4x4.CreateTranslation(-com);
            scratch.Clear();
            collider.BuildShapes(toBody, dynamic && Rigidbody!.IsKinematic == false, scratch);
            foreach (var shape in scratch) world.RememberShape(collider, shape);
            // One by one: adding a list goes through its boxed enumerator.
            foreach (var shape in scratch) Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        Body.Orientation = frameRotation.ToJ();
        Body.Position = (framePosition + Vector3.Transform(com, frameRotation)).ToJ();
        syncedPosition = framePosition;
        syncedRotation = frameRotation;
        if (Rigidbody != null) UpdateMass(world);
    }

    /// <summary>The volume-weighted centre of the solid colliders, in the frame's local axes.</summary>
    private Vector3 AutomaticCenter(PhysicsWorld world)
    {
        float total = 0f;
        var sum = Vector3.Zero;
        var framePosition = Frame.Position;
        var frameRotation = Frame.Rotation;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger) continue;
            scratch.Clear();
            collider.BuildShapes(ColliderToBody(collider, framePosition, frameRotation), true, scratch);
            foreach (var shape in scratch)
            {
                shape.CalculateMassInertia(out _, out var center, out var mass);
                if (!(mass > 0f)) continue;
                total += mass;
                sum += center.ToV() * mass;
            }
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }

    /// <summary>Mass and inertia of the solid shapes scaled to the rigid body's mass.</summary>
    public void UpdateMass(PhysicsWorld world)
    {
        var rigidbody = Rigidbody!;
        float mass = MathF.Max(rigidbody.Mass, 1e-6f);
        var inertia = new JSymmetricMatrix(0, 0, 0, 0, 0, 0);
        float shapeMass = 0f;
        foreach (var shape in Body.Shapes)
        {
            if (world.ColliderOf(shape) is { IsTrigger: true }) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out var m);
            if (!(m > 0f)) continue;
            shapeMass += m;
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
        }
        if (shapeMass > 0f && inertia.Determinant() > 1e-20f)
            inertia = JSymmetricMatrix.Multiply(inertia, mass / shapeMass);
        else
            inertia = JSymmetricMatrix.CreateScale(0.4f * mass * 0.25f, 0.4f * mass * 0.25f, 0.4f * mass * 0.25f);
        Body.SetMassInertia(inertia, mass, false);
    }

    /// <summary>Collider-local (scaled) to the frame's unscaled local axes.</summary>
    private Matrix4x4 ColliderToBody(Collider collider, Vector3 framePosition, Quaternion frameRotation)
    {
        var t = collider.Transform;
        var inverse = Quaternion.Inverse(frameRotation);
        var rotation = Quaternion.Normalize(inverse * t.Rotation);
        var translation = Vector3.Transform(t.Position - framePosition, inverse);
        return Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);
    }
}
