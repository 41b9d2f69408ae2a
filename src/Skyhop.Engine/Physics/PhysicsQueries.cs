/*
 * Answers ray, sphere-sweep and sphere-overlap questions against the dynamic tree of the Jitter2
 * world. Each public query first refuses unusable arguments, then calls Prepare, which brings the
 * world up to date and stores the filter in fields, because the tree calls back with nothing but a
 * proxy. A ray takes two routes: triangles are tested and recorded inside the pre-filter, other
 * shapes are left to the tree, and the query merges both. MakeHit turns either kind of result into
 * a RaycastHit.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine;

/// <summary>Ray casts, sphere casts and overlap tests against the colliders in the world.</summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    private readonly DynamicTree.RayCastFilterPost collectRay;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly List<IDynamicTreeProxy> found = new();
    private readonly List<RaycastHit> collected = new();

    // The filter of the query under way (queries never nest).
    private int mask;
    private bool hitTriggers;
    private Jitter2.Dynamics.RigidBody? ignoredBody;
    private Vector3 rayOrigin, rayDirection;
    private float rayLimit;
    /// <summary>
    /// Switches AcceptsWithTriangles between keeping the nearest triangle (false) and recording
    /// each one it hits (true).
    /// </summary>
    private bool collecting;
    // Jitter2's triangle test misses rays through an edge or a vertex exactly (grid lines of a terrain),
    // so triangles are tested here, inclusively, and the nearest such hit kept beside the tree's answer.
    private TriangleShape? nearestTriangle;
    /// <summary>
    /// Means something only while nearestTriangle is set; StartRay resets that field alone.
    /// </summary>
    private float nearestTriangleDistance;
    private Vector3 nearestTriangleNormal;
    private readonly DynamicTree.RayCastFilterPre rayTriangles;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayTriangles = AcceptsWithTriangles;
        sweepPre = Accepts;
        collectRay = Collect;
    }

    /// <summary>
    /// The filter shared by all queries. A shape the world has forgotten maps to no collider and is
    /// refused.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape) return false;
        if (ignoredBody != null && shape.RigidBody == ignoredBody) return false;
        var collider = world.ColliderOf(shape);
        if (collider == null || !collider.IsActiveAndEnabled) return false;
        if (collider.IsTrigger && !hitTriggers) return false;
        // Layer 2 gives the bit 4, which DefaultRaycastLayers lacks, so the result is 0 and the
        // shape is refused. The test is != 0 because the bit of layer 31 makes the int negative.
        return (mask & (1 << collider.GameObject.Layer)) != 0;
    }

    /// <summary>
    /// Pre-filter for rays. For a triangle it does the whole hit test as a side effect, so it also
    /// has to apply rayLimit itself.
    /// </summary>
    private bool AcceptsWithTriangles(IDynamicTreeProxy proxy)
    {
        if (!Accepts(proxy)) return false;
        if (proxy is not TriangleShape triangle) return true;
        if (!RayTriangle(triangle, out float distance, out var normal) || distance > rayLimit) return false;
        if (collecting)
        {
            collected.Add(MakeHit(triangle, rayOrigin + rayDirection * distance, normal, distance));
        }
        else if (nearestTriangle == null || distance < nearestTriangleDistance)
        {
            nearestTriangle = triangle;
            nearestTriangleDistance = distance;
            nearestTriangleNormal = normal;
        }
        // False even after a hit: the triangle is already recorded, and accepting it would let the
        // tree test it again and report it twice.
        return false;
    }

    /// <summary>
    /// Solves origin + direction * distance = a + u * edge1 + v * edge2. With a at the origin,
    /// edges (1,0,0) and (0,0,1), and a ray from (0.25, 2, 0.25) straight down, the determinant is
    /// -1, u and v are 0.25 and the distance is 2. The cross product of the edges is (0,-1,0),
    /// along the ray, so the normal is turned to (0,1,0).
    /// </summary>
    private bool RayTriangle(TriangleShape triangle, out float distance, out Vector3 normal)
    {
        triangle.GetWorldVertices(out var ja, out var jb, out var jc);
        var a = ja.ToV();
        var edge1 = jb.ToV() - a;
        var edge2 = jc.ToV() - a;
        var p = Vector3.Cross(rayDirection, edge2);
        float determinant = Vector3.Dot(edge1, p);
        distance = 0f;
        normal = default;
        // Near zero the ray runs parallel to the triangle's plane. Taking the absolute value lets
        // both faces be hit.
        if (MathF.Abs(determinant) < 1e-12f) return false;
        float inverse = 1f / determinant;
        var t = rayOrigin - a;
        float u = Vector3.Dot(t, p) * inverse;
        const float tolerance = 1e-5f;
        if (u < -tolerance || u > 1f + tolerance) return false;
        var q = Vector3.Cross(t, edge1);
        float v = Vector3.Dot(rayDirection, q) * inverse;
        if (v < -tolerance || u + v > 1f + tolerance) return false;
        distance = Vector3.Dot(edge2, q) * inverse;
        if (distance < 0f) return false;
        normal = Vector3.Normalize(Vector3.Cross(edge1, edge2));
        if (Vector3.Dot(normal, rayDirection) > 0f) normal = -normal;
        return true;
    }

    /// <summary>
    /// Must run before the tree is searched. Flush takes up queued changes only; transforms that
    /// game code moved are compared with their bodies in FixedStep.
    /// </summary>
    private void Prepare(int layerMask, QueryTriggerInteraction triggers, Jitter2.Dynamics.RigidBody? ignore = null)
    {
        world.Flush();
        mask = layerMask;
        hitTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && Physics.QueriesHitTriggers);
        ignoredBody = ignore;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers, Jitter2.Dynamics.RigidBody? ignore = null)
    {
        hit = default;
        // Written as !(x > 0) so that NaN is refused along with zero and negative distances. A
        // Linecast between two equal points ends here, as its direction has no length.
        if (!Normalise(ref direction) || !(maxDistance > 0f)) return false;
        Prepare(layerMask, triggers, ignore);
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        StartRay(origin, direction, limit, collect: false);
        bool found = world.World.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), limit, rayTriangles, null, out var proxy, out var normal, out var lambda);
        // The direction has length 1, so lambda and the triangle distance are both world
        // distances. A triangle at 3 beats a box at 5, and a tie goes to the triangle.
        if (nearestTriangle != null && (!found || nearestTriangleDistance <= lambda))
        {
            hit = MakeHit(nearestTriangle, origin + direction * nearestTriangleDistance, nearestTriangleNormal, nearestTriangleDistance);
            nearestTriangle = null;
            return true;
        }
        nearestTriangle = null;
        if (!found) return false;
        hit = MakeHit((RigidBodyShape)proxy!, origin + direction * lambda, normal.ToV(), lambda);
        return true;
    }

    /// <summary>
    /// Gives one hit per shape, not per collider: a ray through two triangles of one mesh returns
    /// two entries.
    /// </summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!Normalise(ref direction) || !(maxDistance > 0f)) return [];
        Prepare(layerMask, triggers);
        collected.Clear();
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        StartRay(origin, direction, limit, collect: true);
        world.World.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), limit, rayTriangles, collectRay, out _, out _, out _);
        collecting = false;
        var hits = collected.ToArray();
        collected.Clear();
        // The sort is not stable, so hits at equal distances come in no set order.
        Array.Sort(hits, static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    private void StartRay(Vector3 origin, Vector3 direction, float limit, bool collect)
    {
        rayOrigin = origin;
        rayDirection = direction;
        rayLimit = limit;
        collecting = collect;
        nearestTriangle = null;
    }

    // Records every hit and refuses it, so that the tree goes on to the next one.
    private bool Collect(DynamicTree.RayCastResult result)
    {
        if (result.Entity is RigidBodyShape shape)
            collected.Add(MakeHit(shape, rayOrigin + rayDirection * result.Lambda, result.Normal.ToV(), result.Lambda));
        return false;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Normalise(ref direction) || !(maxDistance > 0f) || !(radius > 0f)) return false;
        Prepare(layerMask, triggers);
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        var from = origin.ToJ();
        var along = direction.ToJ();
        if (!world.World.DynamicTree.SweepCastSphere(radius, from, along, limit, sweepPre, null, out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        // Jitter2's sweep normal points from the swept sphere into what it met; report it facing the sphere.
        var n = -normal.ToV();
        // The distance is how far the sphere's centre travels, while the point lies on the
        // collider: a sphere of radius 1 dropped from height 5 onto flat ground at 0 reports 4.
        hit = MakeHit((RigidBodyShape)proxy!, pointB.ToV(), n, lambda);
        return true;
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!(radius >= 0f)) return [];
        Prepare(layerMask, triggers);
        found.Clear();
        // The box only gathers candidates. Its corners reach outside the sphere, so
        // NarrowPhase.Overlap decides below.
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        world.World.DynamicTree.Query(found, box);
        // Radius 0 is allowed and becomes a tiny sphere, which makes the call a point test.
        var sphere = new SphereShape(MathF.Max(radius, 1e-4f));
        var identity = JQuaternion.Identity;
        var center = position.ToJ();
        var result = new List<Collider>();
        foreach (var proxy in found)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var collider = world.ColliderOf(shape)!;
            // A collider can own many shapes, such as a mesh's triangles; once one has matched,
            // the rest skip the narrow test.
            if (result.Contains(collider)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, center, body.Position)) result.Add(collider);
        }
        found.Clear();
        return result.ToArray();
    }

    /// <summary>
    /// Needs a shape that passed Accepts, which guarantees a collider. Mesh hits get a texture
    /// coordinate, which is zero when the shape is a hull rather than a triangle.
    /// </summary>
    private RaycastHit MakeHit(RigidBodyShape shape, Vector3 point, Vector3 normal, float distance)
    {
        var collider = world.ColliderOf(shape)!;
        var hit = new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = collider };
        if (collider is MeshCollider mesh) hit.TextureCoord = mesh.TextureCoordAt(shape, point);
        return hit;
    }

    /// <summary>
    /// Scales to length 1, so (0,0,5) becomes (0,0,1). Zero, NaN and infinite lengths return false
    /// and leave the vector as it was.
    /// </summary>
    private static bool Normalise(ref Vector3 direction)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || float.IsInfinity(length)) return false;
        direction /= length;
        return true;
    }
}
