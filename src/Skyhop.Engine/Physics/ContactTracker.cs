using System.Numerics;
using Jitter2.Dynamics;

namespace Skyhop.Engine;

/// <summary>
/// Turns Jitter2's contacts into collision enter, stay and exit calls, per pair of colliders. A pair's
/// relative velocity is taken from the velocities the bodies had before the step resolved the contact.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        public Rigidbody? BodyA, BodyB;
        public int SeenStep;
        public bool Touching;
        public bool Awake;
        public bool JustStarted;
        public readonly List<(Vector3 Point, Vector3 Normal, float Separation)> Points = new();
        public Vector3 ImpulseOnB;
        public Vector3 RelativeVelocityBA;
    }

    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<long> ended = new();
    private readonly List<Pair> started = new();
    private int step;

    /// <summary>How far apart two shapes the narrow phase reports may still be and count as touching.</summary>
    private const float TouchSlack = 0.01f;

    private readonly record struct Touch(Collider A, Collider B, Vector3 Point, Vector3 Normal, float Separation);

    private readonly List<Touch> touches = new();

    public int PairCount => pairs.Count;

    public void Collect(List<PhysicsBody> bodies)
    {
        step++;
        started.Clear();
        foreach (var holder in bodies)
        {
            foreach (var arbiter in holder.Body.Contacts)
            {
                // Each arbiter is listed by both of its bodies; take it once.
                bool firstIsStatic = arbiter.Body1.Tag is PhysicsBody { Rigidbody: null };
                if (arbiter.Body1 != holder.Body && !firstIsStatic) continue;
                Add(arbiter);
            }
        }
        foreach (var touch in touches) AddTouch(touch);
        touches.Clear();
    }

    /// <summary>
    /// The narrow phase found two shapes touching during the step. A body sliding fast drifts away from
    /// its contact points within the step and Jitter2 drops them before the step ends, so an impact at
    /// speed would leave no contact to collect afterwards: every touch is noted as it is found.
    /// </summary>
    public void Touched(Collider a, Collider b, Vector3 pointA, Vector3 pointB, Vector3 normal, float penetration)
    {
        if (penetration < -TouchSlack) return;
        touches.Add(new Touch(a, b, (pointA + pointB) * 0.5f, normal, -penetration));
    }

    private void AddTouch(in Touch touch)
    {
        long key = Key(touch.A, touch.B, out bool swapped);
        if (pairs.TryGetValue(key, out var known) && known.SeenStep == step) return;
        var pair = Seen(key);
        var first = swapped ? touch.B : touch.A;
        var second = swapped ? touch.A : touch.B;
        pair.A = first;
        pair.B = second;
        pair.BodyA = first.AttachedRigidbody;
        pair.BodyB = second.AttachedRigidbody;
        pair.Awake = true;
        // Oriented from the second collider towards the first, as the arbiter's points are.
        var towardFirst = touch.Normal;
        var centreFirst = first.body?.Body.Position.ToV() ?? touch.Point;
        var centreSecond = second.body?.Body.Position.ToV() ?? touch.Point;
        if (Vector3.Dot(towardFirst, centreFirst - centreSecond) < 0f) towardFirst = -towardFirst;
        pair.Points.Add((touch.Point, towardFirst, touch.Separation));
        pair.RelativeVelocityBA = world.PointVelocityBeforeStep(second, touch.Point) - world.PointVelocityBeforeStep(first, touch.Point);
    }

    private Pair Seen(long key)
    {
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = new Pair();
            pairs[key] = pair;
        }
        if (pair.SeenStep != step)
        {
            pair.Points.Clear();
            pair.ImpulseOnB = Vector3.Zero;
            pair.SeenStep = step;
            if (!pair.Touching)
            {
                pair.JustStarted = true;
                started.Add(pair);
            }
        }
        return pair;
    }

    private void Add(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return;
        var a = world.ColliderOfShape(data.Key.Key1);
        var b = world.ColliderOfShape(data.Key.Key2);
        if (a == null || b == null) return;
        var bodyA = arbiter.Body1;
        var bodyB = arbiter.Body2;
        if (a.body?.Body != bodyA) (a, b) = (b, a);
        if (a.body?.Body != bodyA || b.body?.Body != bodyB) return;

        long key = Key(a, b, out bool swapped);
        var pair = Seen(key);
        // Keep the pair's own order whichever body Jitter2 lists first.
        var first = swapped ? b : a;
        var second = swapped ? a : b;
        pair.A = first;
        pair.B = second;
        pair.BodyA = first.AttachedRigidbody;
        pair.BodyB = second.AttachedRigidbody;
        pair.Awake = bodyA.IsActive || bodyB.IsActive;

        var p1 = bodyA.Position.ToV();
        var p2 = bodyB.Position.ToV();
        AddPoint(pair, ref data.Contact0, (data.UsageMask & ContactData.MaskContact0) != 0, p1, p2, swapped);
        AddPoint(pair, ref data.Contact1, (data.UsageMask & ContactData.MaskContact1) != 0, p1, p2, swapped);
        AddPoint(pair, ref data.Contact2, (data.UsageMask & ContactData.MaskContact2) != 0, p1, p2, swapped);
        AddPoint(pair, ref data.Contact3, (data.UsageMask & ContactData.MaskContact3) != 0, p1, p2, swapped);

        if (pair.Points.Count > 0)
        {
            var at = pair.Points[0].Point;
            var velocityA = world.PointVelocityBeforeStep(pair.A, at);
            var velocityB = world.PointVelocityBeforeStep(pair.B, at);
            pair.RelativeVelocityBA = velocityB - velocityA;
        }
    }

    private static void AddPoint(Pair pair, ref ContactData.Contact contact, bool used, Vector3 p1, Vector3 p2, bool swapped)
    {
        if (!used) return;
        var onFirst = p1 + contact.RelativePosition1.ToV();
        var onSecond = p2 + contact.RelativePosition2.ToV();
        // Jitter2's normal points from the first body to the second (it pushes the second along it).
        var firstToSecond = contact.Normal.ToV();
        var towardA = swapped ? firstToSecond : -firstToSecond;
        // Positive when the surfaces are apart, negative when they overlap.
        float separation = Vector3.Dot(onSecond - onFirst, firstToSecond);
        pair.Points.Add(((onFirst + onSecond) * 0.5f, towardA, separation));
        pair.ImpulseOnB += -towardA * contact.Impulse;
    }

    /// <summary>Sends exits for pairs that stopped touching, enters for new ones and stays for the rest.</summary>
    public void Dispatch()
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.SeenStep != step) ended.Add(key);
        foreach (var key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            if (pair.Touching) SendBoth(pair, ContactHooks.CollisionExit);
        }
        foreach (var pair in started) pair.Touching = true;
        foreach (var pair in pairs.Values)
        {
            if (pair.SeenStep != step) continue;
            if (pair.JustStarted)
            {
                pair.JustStarted = false;
                SendBoth(pair, ContactHooks.CollisionEnter);
            }
            else if (pair.Awake) SendBoth(pair, ContactHooks.CollisionStay);
        }
    }

    /// <summary>A collider left the world: its contacts end now.</summary>
    public void Removed(Collider collider)
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider)) ended.Add(key);
        foreach (var key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            if (pair.Touching) SendBoth(pair, ContactHooks.CollisionExit);
        }
    }

    private static void SendBoth(Pair pair, ContactHooks hook)
    {
        bool toA = Wants(pair.A, pair.BodyA, hook);
        bool toB = Wants(pair.B, pair.BodyB, hook);
        if (toA) ContactHookCache.SendToOwner(pair.A, pair.BodyA, hook, Describe(pair, forA: true));
        if (toB) ContactHookCache.SendToOwner(pair.B, pair.BodyB, hook, Describe(pair, forA: false));
    }

    private static bool Wants(Collider collider, Rigidbody? rigidbody, ContactHooks hook)
        => ContactHookCache.Wants(collider.GameObject, hook)
           || (rigidbody is { destroyed: false } && rigidbody.GameObject != collider.GameObject && ContactHookCache.Wants(rigidbody.GameObject, hook));

    private static Collision Describe(Pair pair, bool forA)
    {
        var self = forA ? pair.A : pair.B;
        var other = forA ? pair.B : pair.A;
        var points = new ContactPoint[pair.Points.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var (point, normal, separation) = pair.Points[i];
            points[i] = new ContactPoint(point, forA ? normal : -normal, self, other, separation);
        }
        var relative = forA ? pair.RelativeVelocityBA : -pair.RelativeVelocityBA;
        var impulse = forA ? -pair.ImpulseOnB : pair.ImpulseOnB;
        return new Collision(self, other, relative, points, impulse);
    }

    private static long Key(Collider a, Collider b, out bool swapped)
    {
        swapped = a.PhysicsId > b.PhysicsId;
        int low = swapped ? b.PhysicsId : a.PhysicsId;
        int high = swapped ? a.PhysicsId : b.PhysicsId;
        return ((long)low << 32) | (uint)high;
    }
}
