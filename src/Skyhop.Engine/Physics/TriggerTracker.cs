using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine;

/// <summary>
/// Finds which colliders overlap each trigger after every step and sends trigger enter, stay and exit to
/// both sides. At least one side must belong to a rigid body (two static colliders never meet).
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private sealed class Pair
    {
        public Collider Trigger = null!;
        public Collider Other = null!;
        public Rigidbody? TriggerBody, OtherBody;
        public int SeenStep;
        public bool JustStarted;
    }

    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<IDynamicTreeProxy> found = new();
    private readonly List<long> ended = new();
    // Ended pairs, for the next overlap: a parked car's triggers meet the road each time it is switched on.
    // A pair ended during the sending (a trigger destroyed by the game's answer) may still be being sent,
    // so ended pairs are taken up again only from the next step on.
    private readonly List<Pair> endedPairs = new();
    private readonly Stack<Pair> sparePairs = new();
    private int step;

    public void Update(List<Collider> triggers, List<PhysicsBody> movingBodies)
    {
        step++;
        foreach (var pair in endedPairs)
        {
            pair.Trigger = pair.Other = null!;
            pair.TriggerBody = pair.OtherBody = null;
            sparePairs.Push(pair);
        }
        endedPairs.Clear();
        foreach (var trigger in triggers)
        {
            if (!trigger.IsTrigger || trigger.body == null || !trigger.IsActiveAndEnabled) continue;
            bool staticTrigger = trigger.body.Rigidbody == null;
            foreach (var shape in trigger.shapes)
            {
                if (staticTrigger)
                {
                    // A static trigger can only meet moving bodies; there are far fewer of those than static shapes.
                    var box = shape.WorldBoundingBox;
                    foreach (var holder in movingBodies)
                        foreach (var other in holder.Body.Shapes)
                            if (!Jitter2.LinearMath.JBoundingBox.Disjoint(box, other.WorldBoundingBox)) Test(trigger, shape, other);
                }
                else
                {
                    found.Clear();
                    var box = shape.WorldBoundingBox;
                    world.World.DynamicTree.Query(found, box);
                    foreach (var proxy in found)
                        if (proxy is RigidBodyShape other) Test(trigger, shape, other);
                }
            }
        }
        Dispatch();
    }

    private void Test(Collider trigger, RigidBodyShape shape, RigidBodyShape otherShape)
    {
        var other = world.ColliderOf(otherShape);
        if (other == null || ReferenceEquals(other, trigger) || other.body == trigger.body || !other.IsActiveAndEnabled) return;
        if (other.body!.Rigidbody == null && trigger.body!.Rigidbody == null) return;
        // Two triggers meet once, seen from the one with the lower id.
        if (other.IsTrigger && other.PhysicsId < trigger.PhysicsId) return;
        if (!world.Matrix.Collides(trigger.GameObject.Layer, other.GameObject.Layer)) return;
        long key = ((long)trigger.PhysicsId << 32) | (uint)other.PhysicsId;
        if (pairs.TryGetValue(key, out var known) && known.SeenStep == step) return;

        var bodyA = shape.RigidBody;
        var bodyB = otherShape.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        if (!NarrowPhase.Overlap(shape, otherShape, orientationA, orientationB, positionA, positionB)) return;

        if (known == null)
        {
            if (!sparePairs.TryPop(out known)) known = new Pair();
            known.Trigger = trigger;
            known.Other = other;
            known.JustStarted = true;
            pairs[key] = known;
        }
        known.TriggerBody = trigger.AttachedRigidbody;
        known.OtherBody = other.AttachedRigidbody;
        known.SeenStep = step;
    }

    private void Dispatch()
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.SeenStep != step) ended.Add(key);
        foreach (var key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            Send(pair, ContactHooks.TriggerExit);
            endedPairs.Add(pair);
        }
        foreach (var pair in pairs.Values)
        {
            if (pair.JustStarted)
            {
                pair.JustStarted = false;
                Send(pair, ContactHooks.TriggerEnter);
            }
            else
            {
                Send(pair, ContactHooks.TriggerStay);
            }
        }
    }

    /// <summary>A collider left the world while overlapping triggers: those overlaps end now.</summary>
    public void Removed(Collider collider)
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (ReferenceEquals(pair.Trigger, collider) || ReferenceEquals(pair.Other, collider)) ended.Add(key);
        foreach (var key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            if (!pair.JustStarted) Send(pair, ContactHooks.TriggerExit);
            endedPairs.Add(pair);
        }
    }

    private static void Send(Pair pair, ContactHooks hook)
    {
        ContactHookCache.SendToOwner(pair.Trigger, pair.TriggerBody, hook, pair.Other);
        ContactHookCache.SendToOwner(pair.Other, pair.OtherBody, hook, pair.Trigger);
    }
}
