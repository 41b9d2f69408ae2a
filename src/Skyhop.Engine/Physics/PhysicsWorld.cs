using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine;

/// <summary>
/// The runtime's physics: a single-threaded Jitter2 world stepped once per fixed step. Before the step it
/// takes up changed colliders and bodies, transforms moved by game code, wheel forces and the forces added
/// since the last step; after it, it writes the bodies' poses to their transforms and sends contact and
/// trigger calls.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly Dictionary<RigidBodyShape, Collider> colliderOfShape = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, Collider> colliderOfShapeId = new();
    private readonly List<PhysicsBody> movingBodies = new();
    private readonly List<PhysicsBody> staticBodies = new();
    // Jitter2 cannot take a removed body back: static bodies whose collider left stay in the world without
    // shapes and carry the next static collider, so that switching streamed ground on and off allocates nothing.
    private readonly List<PhysicsBody> parkedStaticBodies = new();
    private readonly List<Collider> triggers = new();
    private readonly List<Rigidbody> dirtyRigidbodies = new();
    private readonly List<Collider> dirtyColliders = new();
    private readonly List<PhysicsBody> dirtyBodies = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly ContactTracker contacts;

    internal ContactTracker Contacts => contacts;
    private readonly TriggerTracker triggerTracker;
    private int matrixVersion;

    public PhysicsWorld()
    {
        World = new World { AllowDeactivation = true, SubstepCount = 2, SolverIterations = (8, 4) };
        // Each rigid body adds gravity itself with the step's other forces (see Rigidbody): the solver's own
        // gravity, spread over its sub-steps, would not cancel against a force added for the whole step.
        World.Gravity = JVector.Zero;
        World.NarrowPhaseFilter = new ContactFilter(this);
        World.DynamicTree.Filter = CanTouch;
        contacts = new ContactTracker(this);
        triggerTracker = new TriggerTracker(this);
        Queries = new PhysicsQueries(this);
    }

    /// <summary>
    /// Which overlapping shapes the broad phase keeps as pairs: never two of one body, and never two static
    /// ones, which can never touch. Streamed ground tiles overlap each other and every paved slab on them; kept,
    /// those pairs would fill Jitter2's pair set by the thousand and regrow it as tiles switch.
    /// </summary>
    private static bool CanTouch(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
        => a is not RigidBodyShape { RigidBody: { } bodyA } || b is not RigidBodyShape { RigidBody: { } bodyB }
           || (bodyA != bodyB && (bodyA.MotionType != Jitter2.Dynamics.MotionType.Static || bodyB.MotionType != Jitter2.Dynamics.MotionType.Static));

    /// <summary>The physics of the current runtime.</summary>
    public static PhysicsWorld Current => Runtime.Current.GetSystem<PhysicsWorld>();

    internal World World { get; }

    internal CollisionMatrix Matrix { get; } = new();

    internal PhysicsQueries Queries { get; }

    internal List<WheelCollider> Wheels { get; } = new();

    internal TerrainSurfacePool TerrainSurfaces { get; } = new();

    internal List<PhysicsJoint> Joints { get; } = new();

    internal IReadOnlyList<PhysicsBody> MovingBodies => movingBodies;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Sub-steps Jitter2 takes inside each fixed step (more is steadier for stacks and chains).</summary>
    public int SubstepCount
    {
        get => World.SubstepCount;
        set => World.SubstepCount = value;
    }

    public int BodyCount => movingBodies.Count + staticBodies.Count;

    protected internal override void FixedStep(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        Flush();
        if (matrixVersion != Matrix.Version)
        {
            matrixVersion = Matrix.Version;
            foreach (var holder in movingBodies) holder.Body.ClearContactCache();
        }

        foreach (var holder in staticBodies)
            if (holder.TransformMoved()) holder.ReadPoseFromTransform();
        foreach (var holder in movingBodies)
        {
            if (!holder.TransformMoved()) continue;
            holder.ReadPoseFromTransform();
            holder.Rigidbody!.WakeUp();
        }

        foreach (var wheel in Wheels) wheel.Simulate(deltaTime);
        foreach (var holder in movingBodies) holder.Rigidbody!.ApplyPendingMotion(deltaTime);
        foreach (var holder in movingBodies) holder.RememberVelocity();

        World.Step(deltaTime, false);

        foreach (var holder in movingBodies)
            if (holder.Body.IsActive) holder.WritePoseToTransform();

        SleepResting(deltaTime);
        contacts.Collect(movingBodies);
        contacts.Dispatch();
        triggerTracker.Update(triggers, movingBodies);
    }

    /// <summary>
    /// Puts to sleep each island whose bodies have all stayed below their sleeping speeds for their sleeping
    /// time. The solver cannot see this itself: every awake body is handed its step's gravity before the step.
    /// </summary>
    private void SleepResting(float deltaTime)
    {
        foreach (var holder in movingBodies)
        {
            var b = holder.Body;
            var (angular, linear) = b.DeactivationThreshold;
            bool still = b.IsActive && b.Velocity.ToV().LengthSquared() < linear * linear && b.AngularVelocity.ToV().LengthSquared() < angular * angular;
            holder.StillFor = still ? holder.StillFor + deltaTime : 0f;
            holder.SleepRequested = false;
        }
        foreach (var holder in movingBodies)
        {
            if (!holder.Body.IsActive || holder.StillFor < holder.Body.DeactivationTime.TotalSeconds) continue;
            bool islandStill = true;
            foreach (var other in holder.Body.Island.Bodies)
                if (other.Tag is PhysicsBody member && member.StillFor < member.Body.DeactivationTime.TotalSeconds) islandStill = false;
            if (!islandStill) continue;
            foreach (var other in holder.Body.Island.Bodies)
            {
                if (other.Tag is not PhysicsBody member) continue;
                // Asleep is still: the last slow drift is not kept to be reported or resumed.
                other.Velocity = JVector.Zero;
                other.AngularVelocity = JVector.Zero;
                member.SleepRequested = true;
            }
            holder.Body.SetActivationState(false);
        }
    }

    /// <summary>Takes up colliders, rigid bodies and joints that were added, removed or changed.</summary>
    internal void Flush()
    {
        if (dirtyRigidbodies.Count == 0 && dirtyColliders.Count == 0 && dirtyBodies.Count == 0 && !PhysicsJoint.AnyDirty(Joints)) return;

        for (int i = 0; i < dirtyRigidbodies.Count; i++)
        {
            var rigidbody = dirtyRigidbodies[i];
            rigidbody.queued = false;
            if (rigidbody.IsActiveAndEnabled && rigidbody.body == null)
            {
                var holder = rigidbody.parkedBody ?? new PhysicsBody(World, rigidbody, rigidbody.Transform);
                if (rigidbody.parkedBody != null)
                {
                    rigidbody.parkedBody = null;
                    holder.Resume();
                }
                movingBodies.Add(holder);
                rigidbody.Configure(holder);
                ClaimChildColliders(rigidbody);
            }
        }
        dirtyRigidbodies.Clear();

        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var collider = dirtyColliders[i];
            collider.queued = false;
            Detach(collider);
            if (!collider.IsActiveAndEnabled || collider.destroyed) continue;
            var owner = OwnerOf(collider);
            PhysicsBody holder;
            if (owner?.body != null)
            {
                holder = owner.body;
            }
            else
            {
                holder = TakeStaticBody(collider.Transform);
                staticBodies.Add(holder);
            }
            holder.Colliders.Add(collider);
            collider.body = holder;
            if (collider.IsTrigger) triggers.Add(collider);
            QueueRebuild(holder);
        }
        dirtyColliders.Clear();

        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            var holder = dirtyBodies[i];
            if (!holder.ShapesDirty) continue;
            holder.RebuildShapes(this);
            holder.Body.ClearContactCache();
        }
        dirtyBodies.Clear();

        foreach (var joint in Joints) joint.Connect(this);
    }

    private void ClaimChildColliders(Rigidbody rigidbody)
    {
        scratchColliders.Clear();
        rigidbody.GameObject.CollectInChildren(scratchColliders, includeInactive: false);
        // A collider below a nested, running rigid body belongs to that one and is left alone.
        foreach (var collider in scratchColliders)
            if (collider.IsActiveAndEnabled && OwnerOf(collider) == rigidbody) MarkDirty(collider);
    }

    /// <summary>The nearest running rigid body on the collider's object or above it.</summary>
    private static Rigidbody? OwnerOf(Collider collider)
    {
        // Climbs from the collider's own object, so the nearest rigid body wins and disabled ones
        // are passed over.
        for (var t = collider.Transform; t != null; t = t.Parent)
            foreach (var component in t.GameObject.components)
                if (component is Rigidbody { IsActiveAndEnabled: true } rigidbody) return rigidbody;
        return null;
    }

    private PhysicsBody TakeStaticBody(Transform frame)
    {
        if (parkedStaticBodies.Count == 0) return new PhysicsBody(World, null, frame);
        var holder = parkedStaticBodies[^1];
        parkedStaticBodies.RemoveAt(parkedStaticBodies.Count - 1);
        holder.Carry(frame);
        return holder;
    }

    private void QueueRebuild(PhysicsBody holder)
    {
        // A new PhysicsBody starts with ShapesDirty true but is in no list yet, so the flag alone
        // is not enough. Three changed colliders on one body still cause a single rebuild.
        if (holder.ShapesDirty && dirtyBodies.Contains(holder)) return;
        holder.ShapesDirty = true;
        dirtyBodies.Add(holder);
    }

    /// <summary>Takes a collider out of its body now (its shapes leave the world at once).</summary>
    private void Detach(Collider collider)
    {
        var holder = collider.body;
        if (holder == null) return;
        // A rigid body's remaining shapes are rebuilt before the next step or query.
        holder.TakeOut(collider, this);
        holder.Colliders.Remove(collider);
        triggers.Remove(collider);
        collider.body = null;
        if (holder.Rigidbody == null)
        {
            staticBodies.Remove(holder);
            dirtyBodies.Remove(holder);
            holder.RemoveAllShapes();
            parkedStaticBodies.Add(holder);
        }
        else
        {
            holder.Body.ClearContactCache();
            QueueRebuild(holder);
        }
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.queued) return;
        collider.queued = true;
        dirtyColliders.Add(collider);
    }

    internal void MarkDirty(PhysicsBody holder) => QueueRebuild(holder);

    internal void Added(Rigidbody rigidbody)
    {
        if (rigidbody.queued) return;
        rigidbody.queued = true;
        dirtyRigidbodies.Add(rigidbody);
    }

    internal void Removed(Rigidbody rigidbody)
    {
        var holder = rigidbody.body;
        rigidbody.body = null;
        if (holder == null) return;
        bool jointed = false;
        foreach (var joint in Joints)
        {
            jointed |= joint.Holds(holder);
            joint.BodyRemoved(holder);
        }
        // From the last collider back, so that detaching one leaves the rest where they are and no copy is needed.
        var colliders = holder.Colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            if (i >= colliders.Count) continue;
            var collider = colliders[i];
            EndContacts(collider);
            Detach(collider);
            // Colliders that stay running fall to a rigid body above or become static.
            if (collider.IsActiveAndEnabled) MarkDirty(collider);
        }
        movingBodies.Remove(holder);
        dirtyBodies.Remove(holder);
        // Removing the body from the Jitter2 world is what takes its joints' constraints with it. A body with
        // none is kept, shapeless and static, for the rigid body's next switch-on: a parked car shown and hidden
        // as the camera passes would otherwise make a new one each time.
        if (jointed)
        {
            World.Remove(holder.Body);
            return;
        }
        holder.Park();
        rigidbody.parkedBody = holder;
    }

    /// <summary>A destroyed rigid body's kept body leaves the world for good.</summary>
    internal void Discard(PhysicsBody parked)
    {
        if (parked.Body.World == World) World.Remove(parked.Body);
    }

    /// <summary>
    /// A collider still queued needs no unlisting, as Flush skips those that are disabled or
    /// destroyed.
    /// </summary>
    internal void Removed(Collider collider)
    {
        EndContacts(collider);
        Detach(collider);
    }

    private void EndContacts(Collider collider)
    {
        contacts.Removed(collider);
        triggerTracker.Removed(collider);
    }

    internal void RememberShape(Collider collider, RigidBodyShape shape)
    {
        collider.shapes.Add(shape);
        colliderOfShape[shape] = collider;
        colliderOfShapeId[shape.ShapeId] = collider;
    }

    /// <summary>Forgets a collider's shapes once they are out of the world.</summary>
    internal void ForgetShapes(Collider collider)
    {
        foreach (var shape in collider.shapes)
        {
            colliderOfShape.Remove(shape);
            colliderOfShapeId.Remove(shape.ShapeId);
        }
        collider.shapes.Clear();
        collider.ShapesLeftWorld();
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> more shapes than the world holds now, so that colliders switched on
    /// later (streamed ground) do not grow its tables, a megabyte at a time, in the middle of play.
    /// </summary>
    public void ReserveShapes(int count)
    {
        colliderOfShape.EnsureCapacity(colliderOfShape.Count + count);
        colliderOfShapeId.EnsureCapacity(colliderOfShapeId.Count + count);
    }

    internal Collider? ColliderOf(RigidBodyShape shape) => colliderOfShape.GetValueOrDefault(shape);

    internal Collider? ColliderOfShape(ulong shapeId) => colliderOfShapeId.GetValueOrDefault(shapeId);

    /// <summary>Velocity a collider's body had at a point before the last step, or zero for a static collider.</summary>
    internal Vector3 PointVelocityBeforeStep(Collider collider, Vector3 point)
    {
        var holder = collider.body;
        if (holder?.Rigidbody == null) return Vector3.Zero;
        // Linear velocity plus spin cross arm, the arm running from the body's present centre of
        // mass. A spin of (0,2,0) and an arm of (3,0,0) add (0,0,-6).
        return holder.VelocityBeforeStep + Vector3.Cross(holder.AngularVelocityBeforeStep, point - holder.Body.Position.ToV());
    }

    /// <summary>
    /// Empties the queues at once, so that they do not hold on to the unloaded scene's components
    /// until the next step or query.
    /// </summary>
    protected internal override void SceneUnloaded(Scene scene) => Flush();
}
