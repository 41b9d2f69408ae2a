using System.Numerics;
using Jitter2.Dynamics;

namespace Skyhop.Engine;

/// <summary>
/// Makes its object move under forces, gravity and contacts. The colliders on the object and on its
/// children (down to the next rigid body) form its shape. Forces added before or during a physics step act
/// in that step. The transform of a dynamic body follows the simulation; moving the transform from game
/// code teleports the body. A kinematic body is moved only by game code and pushes dynamic bodies aside.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private RigidbodyConstraints constraints;
    private CollisionDetectionMode collisionDetection;
    private Vector3 customCenterOfMass;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    private Vector3 pendingForce, pendingAcceleration, pendingImpulse, pendingVelocityChange;
    private Vector3 pendingTorque, pendingAngularAcceleration, pendingAngularImpulse, pendingAngularVelocityChange;
    private bool hasPendingForces;
    private Vector3? moveTarget;
    private Quaternion? turnTarget;

    internal PhysicsBody? body;
    /// <summary>The body kept out of the simulation while this rigid body is switched off.</summary>
    internal PhysicsBody? parkedBody;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "a mass is positive and finite");
            mass = value;
            if (body != null && !body.ShapesDirty) body.UpdateMass(PhysicsWorld.Current);
        }
    }

    /// <summary>Linear drag: without other forces the speed falls as e^(-drag x t), whatever the step length.</summary>
    public float Drag { get => drag; set => drag = MathF.Max(0f, value); }

    /// <summary>Angular drag, read like <see cref="Drag"/> for the spin.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(0f, value); }

    /// <summary>Highest spin in radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool UseGravity { get => useGravity; set => useGravity = value; }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body == null) return;
            ApplyMotionType();
            // A hollow mesh may only ride on a body that nothing pushes.
            PhysicsWorld.Current.MarkDirty(body);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body != null) body.Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Shorthand for freezing or freeing every rotation.</summary>
    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (body != null) body.Body.EnableCcd = value != CollisionDetectionMode.Discrete;
        }
    }

    internal bool HasCustomCenterOfMass { get; private set; }
    internal Vector3 CustomCenterOfMass => customCenterOfMass;

    /// <summary>Centre of mass in the object's local axes (unscaled); computed from the colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (HasCustomCenterOfMass) return customCenterOfMass;
            PhysicsWorld.Current.Flush();
            return body?.CenterOfMass ?? Vector3.Zero;
        }
        set
        {
            customCenterOfMass = value;
            HasCustomCenterOfMass = true;
            if (body != null) PhysicsWorld.Current.MarkDirty(body);
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        HasCustomCenterOfMass = false;
        if (body != null) PhysicsWorld.Current.MarkDirty(body);
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            PhysicsWorld.Current.Flush();
            return body != null ? body.Body.Position.ToV() : Transform.TransformPoint(CenterOfMass);
        }
    }

    public Vector3 Velocity
    {
        get => body != null ? body.Body.Velocity.ToV() : storedVelocity;
        set
        {
            storedVelocity = value;
            if (body == null) return;
            body.Body.Velocity = value.ToJ();
            WakeUp();
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body != null ? body.Body.AngularVelocity.ToV() : storedAngularVelocity;
        set
        {
            storedAngularVelocity = value;
            if (body == null) return;
            body.Body.AngularVelocity = value.ToJ();
            WakeUp();
        }
    }

    /// <summary>The position of the body's object as the simulation has it.</summary>
    public Vector3 Position
    {
        get => body != null ? body.FramePosition : Transform.Position;
        set
        {
            Transform.Position = value;
            body?.ReadPoseFromTransform();
            WakeUp();
        }
    }

    public Quaternion Rotation
    {
        get => body != null ? Quaternion.Normalize(body.Body.Orientation.ToQ()) : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            body?.ReadPoseFromTransform();
            WakeUp();
        }
    }

    public bool IsSleeping() => body != null && !body.Body.IsActive;

    public void Sleep()
    {
        if (body == null) return;
        body.Body.Velocity = default;
        body.Body.AngularVelocity = default;
        body.Body.SetActivationState(false);
    }

    public void WakeUp()
    {
        if (body == null) return;
        body.StillFor = 0f;
        body.SleepRequested = false;
        if (!body.Body.IsActive && body.Body.MotionType != MotionType.Static) body.Body.SetActivationState(true);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingImpulse += force; break;
            default: pendingVelocityChange += force; break;
        }
        hasPendingForces = true;
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A torque about world axes; in the acceleration modes it is an angular acceleration in rad/s².</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            default: pendingAngularVelocityChange += torque; break;
        }
        hasPendingForces = true;
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>A force acting at a world point: it pushes and, away from the centre of mass, also turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPosition - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from an explosion: full strength at its centre, falling linearly to nothing at
    /// <paramref name="radius"/> (a radius of 0 reaches everywhere at full strength). The upwards modifier
    /// moves the explosion's centre down by that much, so that bodies are also thrown up.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var offset = center - explosionPosition;
        float distance = offset.Length();
        if (radius > 0f && distance > radius) return;
        float strength = radius > 0f ? explosionForce * (1f - distance / radius) : explosionForce;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var direction = center - from;
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * strength, mode);
    }

    /// <summary>Moves the body to a position over the next step: kinematic bodies sweep there and push what they meet.</summary>
    public void MovePosition(Vector3 position) => moveTarget = position;

    /// <summary>Turns the body to a rotation over the next step.</summary>
    public void MoveRotation(Quaternion rotation) => turnTarget = Quaternion.Normalize(rotation);

    /// <summary>Velocity of a world point carried by the body (spin included).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
        => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    internal bool queued;

    // A copy made by instantiation shares the original's world state until it is given its own.
    protected internal override void Awake()
    {
        body = null;
        parkedBody = null;
        queued = false;
    }

    protected internal override void OnDestroy()
    {
        if (parkedBody != null) PhysicsWorld.Current.Discard(parkedBody);
        parkedBody = null;
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Added(this);

    protected internal override void OnDisable()
    {
        if (body != null)
        {
            storedVelocity = body.Body.Velocity.ToV();
            storedAngularVelocity = body.Body.AngularVelocity.ToV();
        }
        PhysicsWorld.Current.Removed(this);
    }

    internal void Configure(PhysicsBody created)
    {
        body = created;
        var b = created.Body;
        b.EnableCcd = collisionDetection != CollisionDetectionMode.Discrete;
        b.AllowedMotion = AllowedMotion(constraints);
        ApplyMotionType();
        if (!isKinematic)
        {
            b.Velocity = storedVelocity.ToJ();
            b.AngularVelocity = storedAngularVelocity.ToJ();
        }
    }

    private void ApplyMotionType()
    {
        var b = body!.Body;
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (isKinematic)
        {
            b.Velocity = default;
            b.AngularVelocity = default;
        }
        else if (!body.ShapesDirty)
        {
            body.UpdateMass(PhysicsWorld.Current);
        }
        b.SetActivationState(true);
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Turns what game code asked for since the last step into velocity, just before the step runs.</summary>
    internal void ApplyPendingMotion(float dt)
    {
        var b = body!.Body;
        if (isKinematic)
        {
            ClearForces();
            DriveKinematic(b, dt);
            return;
        }

        if (turnTarget is { } turn)
        {
            // Turn about the object's origin, as the transform would.
            var origin = body.FramePosition;
            b.Orientation = turn.ToJ();
            b.Position = (origin + Vector3.Transform(body.CenterOfMass, turn)).ToJ();
            turnTarget = null;
            WakeUp();
        }
        if (moveTarget is { } target)
        {
            b.Position = (target + Vector3.Transform(body.CenterOfMass, b.Orientation.ToQ())).ToJ();
            moveTarget = null;
            WakeUp();
        }

        if (hasPendingForces)
        {
            float inverseMass = 1f / mass;
            var dv = (pendingForce * inverseMass + pendingAcceleration) * dt + pendingImpulse * inverseMass + pendingVelocityChange;
            var inverseInertia = b.Data.InverseInertiaWorld;
            var dw = JitterMath.Multiply(inverseInertia, pendingTorque * dt + pendingAngularImpulse)
                     + pendingAngularAcceleration * dt + pendingAngularVelocityChange;
            ClearForces();
            if (dv != Vector3.Zero || dw != Vector3.Zero)
            {
                WakeUp();
                b.Velocity = (b.Velocity.ToV() + dv).ToJ();
                b.AngularVelocity = (b.AngularVelocity.ToV() + dw).ToJ();
            }
        }

        // A body about to sleep keeps the solver's resting velocity: any velocity written now would wake it again.
        if (!b.IsActive || body.SleepRequested) return;
        var v = b.Velocity.ToV();
        var w = b.AngularVelocity.ToV();
        // Gravity joins the other forces of the step, before the drag, so that a force that cancels it holds the
        // body exactly and a body on springs rests where its springs carry its weight, whatever its drag.
        if (useGravity) v += PhysicsWorld.Current.Gravity * dt;
        if (drag > 0f) v *= MathF.Exp(-drag * dt);
        if (angularDrag > 0f) w *= MathF.Exp(-angularDrag * dt);
        float spin = w.Length();
        if (spin > MaxAngularVelocity && spin > 0f) w *= MaxAngularVelocity / spin;
        b.Velocity = v.ToJ();
        b.AngularVelocity = w.ToJ();
    }

    private void DriveKinematic(Jitter2.Dynamics.RigidBody b, float dt)
    {
        var rotation = b.Orientation.ToQ();
        var targetRotation = turnTarget ?? rotation;
        var origin = body!.FramePosition;
        var targetOrigin = moveTarget ?? origin;
        moveTarget = null;
        turnTarget = null;
        var targetCenter = targetOrigin + Vector3.Transform(body.CenterOfMass, targetRotation);
        var linear = (targetCenter - b.Position.ToV()) / dt;
        var delta = Quaternion.Normalize(targetRotation * Quaternion.Inverse(rotation));
        if (delta.W < 0f) delta = -delta;
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var angular = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) * (angle / dt) : Vector3.Zero;
        b.Velocity = linear.ToJ();
        b.AngularVelocity = angular.ToJ();
        if (linear != Vector3.Zero || angular != Vector3.Zero) WakeUp();
    }

    private void ClearForces()
    {
        pendingForce = pendingAcceleration = pendingImpulse = pendingVelocityChange = Vector3.Zero;
        pendingTorque = pendingAngularAcceleration = pendingAngularImpulse = pendingAngularVelocityChange = Vector3.Zero;
        hasPendingForces = false;
    }
}
