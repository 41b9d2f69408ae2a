using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine;

/// <summary>
/// Decides, for every touching pair of shapes, whether a contact is made: never for triggers (they are
/// tracked separately), for disabled colliders, for layers the matrix keeps apart and for bodies joined by
/// a joint that does not allow their collision. Contacts with
/// triangle surfaces go through Jitter2's edge filter so that bodies slide over inner edges smoothly.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : INarrowPhaseFilter
{
    private readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var a = world.ColliderOf(shapeA);
        var b = world.ColliderOf(shapeB);
        if (a == null || b == null) return false;
        if (a.IsTrigger || b.IsTrigger) return false;
        if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled) return false;
        if (!world.Matrix.Collides(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (a.body is { Jointed.Count: > 0 } holder && b.body != null && holder.Jointed.Contains(b.body)) return false;
        if ((shapeA is TriangleShape || shapeB is TriangleShape) && !edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        world.Contacts.Touched(a, b, pointA.ToV(), pointB.ToV(), normal.ToV(), penetration);
        return true;
    }
}
