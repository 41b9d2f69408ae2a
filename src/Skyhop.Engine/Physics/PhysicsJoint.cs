using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Skyhop.Engine;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/>, or to the world when that is null.
/// The joint is made in the world as soon as both bodies are; it is remade when either comes back.
/// </summary>
public abstract class PhysicsJoint : Behaviour
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private readonly List<Constraint> made = new();
    private PhysicsBody? ownBody, otherBody;
    // The world that holds the constraints, and the one whose joint list has this joint: they are gone from
    // there, not from whichever runtime is current when the joint breaks or leaves (an object of an earlier
    // runtime can be torn down while a later one runs).
    private PhysicsWorld? madeIn, listedIn;
    internal bool dirty = true;

    /// <summary>The other body; null ties this body to a fixed point of the world.</summary>
    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Remake(); } }

    /// <summary>The joint's pivot in this object's local frame.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Remake(); } }

    public bool IsConnected => made.Count > 0;

    /// <summary>Whether the two joined bodies still collide with each other (off by default, as links of a chain overlap).</summary>
    public bool EnableCollision { get => enableCollision; set { enableCollision = value; Remake(); } }

    private bool enableCollision;

    protected void Remake()
    {
        Break();
        dirty = true;
    }

    internal static bool AnyDirty(List<PhysicsJoint> joints)
    {
        foreach (var joint in joints)
            if (joint.dirty) return true;
        return false;
    }

    internal void Connect(PhysicsWorld world)
    {
        if (!dirty || !IsActiveAndEnabled) return;
        var own = GetComponent<Rigidbody>();
        if (own?.body == null) return;
        PhysicsBody? other = null;
        if (connectedBody is not null)
        {
            if (connectedBody.body == null) return;
            other = connectedBody.body;
        }
        dirty = false;
        madeIn = world;
        ownBody = own.body;
        otherBody = other;
        Make(world.World, own.body.Body, other?.Body ?? world.World.NullBody, made);
        if (!enableCollision && other != null)
        {
            ownBody.Jointed.Add(other);
            other.Jointed.Add(ownBody);
        }
    }

    /// <summary>Creates the Jitter2 constraints between the two bodies, as they stand now.</summary>
    internal abstract void Make(Jitter2.World world, JBody own, JBody other, List<Constraint> into);

    internal bool Holds(PhysicsBody holder) => holder == ownBody || holder == otherBody;

    internal void BodyRemoved(PhysicsBody holder)
    {
        if (holder != ownBody && holder != otherBody) return;
        // Removing a body from the Jitter2 world removes its constraints with it.
        made.Clear();
        madeIn = null;
        Unpair();
        dirty = true;
    }

    private void Break()
    {
        if (made.Count == 0) return;
        var world = madeIn!.World;
        foreach (var constraint in made)
            if (constraint.IsValid) world.Remove(constraint);
        made.Clear();
        madeIn = null;
        Unpair();
    }

    private void Unpair()
    {
        if (ownBody != null && otherBody != null && !enableCollision)
        {
            ownBody.Jointed.Remove(otherBody);
            otherBody.Jointed.Remove(ownBody);
        }
        ownBody = otherBody = null;
    }

    protected internal override void Awake()
    {
        // A copy made by instantiation has no constraints of its own yet.
        made.Clear();
        madeIn = listedIn = null;
        ownBody = otherBody = null;
        dirty = true;
    }

    protected internal override void OnEnable()
    {
        dirty = true;
        listedIn = PhysicsWorld.Current;
        listedIn.Joints.Add(this);
    }

    protected internal override void OnDisable()
    {
        Break();
        listedIn?.Joints.Remove(this);
        listedIn = null;
    }

    protected Vector3 WorldAnchor => Transform.TransformPoint(anchor);
}
