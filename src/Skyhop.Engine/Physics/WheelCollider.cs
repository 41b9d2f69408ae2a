using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// A wheel on the rigid body above it: a ray cast down from <see cref="Center"/> finds the ground, a spring and
/// damper push the body up (the wheel rests at the spring's target position under its share of the weight),
/// and the tyre's forward and sideways friction curves turn motor torque, brake torque and steering into
/// forces at the contact point. The wheel spins by itself and reports its speed in revolutions per minute.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    /// <summary>Seconds a bottomed-out wheel takes to lift its body back out of the ground.</summary>
    private const float BottomedOutRecoveryTime = 0.1f;

    private float radius = 0.5f;
    private float suspensionDistance = 0.3f;
    private float mass = 20f;
    private float angularVelocity;
    private float compression;
    private float lastCompression;
    private bool grounded;
    private WheelHit hit;
    private float sprungMass;

    public Vector3 Center { get; set; }

    public float Radius { get => radius; set => radius = MathF.Max(0.01f, value); }

    /// <summary>Longest travel of the suspension, in metres.</summary>
    public float SuspensionDistance { get => suspensionDistance; set => suspensionDistance = MathF.Max(0f, value); }

    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Mass of the wheel itself (its spin inertia is that of a disc).</summary>
    public float Mass { get => mass; set => mass = MathF.Max(0.01f, value); }

    /// <summary>How far above the contact point, along the suspension, the tyre forces act.</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Driving torque in newton metres; positive drives forwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Braking torque in newton metres (zero or more).</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Spin of the wheel in revolutions per minute; positive rolls forwards.</summary>
    public float Rpm => angularVelocity * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded;

    /// <summary>The part of the body's mass this wheel carries.</summary>
    public float SprungMass => sprungMass;

    /// <summary>The layers the wheel rolls on (the wheel's own layer's collision mask is applied too).</summary>
    public int LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    public Rigidbody? AttachedRigidbody => owner is { body: not null } ? owner : null;

    private Rigidbody? owner;

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return grounded;
    }

    /// <summary>World position and rotation of the visible wheel: at the suspension's length, steered and spun.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Transform.Up;
        var top = Transform.TransformPoint(Center);
        position = top - up * (suspensionDistance - compression);
        rotation = Quaternion.Normalize(Transform.Rotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Maths.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle));
    }

    private float spinAngle;

    protected internal override void Awake()
    {
        owner = null;
        angularVelocity = 0f;
        grounded = false;
    }

    protected internal override void OnEnable()
    {
        owner = GetComponentInParent<Rigidbody>();
        PhysicsWorld.Current.Wheels.Add(this);
    }

    protected internal override void OnDisable()
    {
        grounded = false;
        hit = default;
        PhysicsWorld.Current.Wheels.Remove(this);
    }

    /// <summary>One physics step: suspension, tyre forces on the body and the wheel's own spin.</summary>
    internal void Simulate(float dt)
    {
        if (owner == null || owner.body == null || !owner.IsActiveAndEnabled)
        {
            owner = GetComponentInParent<Rigidbody>();
            grounded = false;
            return;
        }
        var body = owner;
        float inertia = 0.5f * mass * radius * radius;
        var up = Transform.Up;
        var top = Transform.TransformPoint(Center);
        float reach = suspensionDistance + radius;
        int mask = LayerMask & Physics.GetLayerCollisionMask(GameObject.Layer);
        lastCompression = compression;

        // The ray starts one reach above the suspension's top, so that a wheel driven through the ground's
        // surface by a hard landing still finds it and is pushed back out, rather than losing it for good.
        var from = top + up * reach;
        bool touching = PhysicsWorld.Current.Queries.Raycast(from, -up, out var ground, 2f * reach, mask, QueryTriggerInteraction.Ignore, body.body!.Body);
        if (!touching)
        {
            grounded = false;
            hit = default;
            compression = 0f;
            angularVelocity += (MotorTorque / inertia) * dt;
            angularVelocity = Maths.MoveTowards(angularVelocity, 0f, (BrakeTorque / inertia) * dt);
            angularVelocity *= MathF.Exp(-0.5f * dt);
            spinAngle = Spin(spinAngle, angularVelocity * dt);
            return;
        }

        grounded = true;
        // How far the ground lies above the tyre's free position; past the suspension's travel the strut has bottomed out.
        float pressed = 2f * reach - ground.Distance;
        compression = Maths.Clamp(pressed, 0f, suspensionDistance);
        float overTravel = MathF.Max(0f, pressed - suspensionDistance);
        if (!hitLastStep) lastCompression = compression;
        hitLastStep = true;
        sprungMass = SprungMassShare(body);

        var spring = SuspensionSpring;
        float target = Maths.Clamp01(spring.TargetPosition) * suspensionDistance;
        float gravity = PhysicsWorld.Current.Gravity.Length();
        // The share of the weight is carried at the target; the spring acts on the distance from it.
        float load = sprungMass * gravity + spring.Spring * (compression - target) + spring.Damper * (compression - lastCompression) / dt;
        load = MathF.Max(0f, load);

        // A ray starting inside the ground (a body driven into it) reports no normal: push along the wheel's own up.
        var normal = ground.Normal.LengthSquared() > 1e-12f ? ground.Normal : up;
        var steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * Maths.Deg2Rad);
        var heading = Vector3.Transform(Transform.Forward, steer);
        var forward = heading - normal * Vector3.Dot(heading, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Transform.Forward;
        var sideways = Maths.NormalizedOrZero(Vector3.Cross(normal, forward));

        var contact = ground.Point;
        var groundVelocity = ground.Rigidbody is { } other ? other.GetPointVelocity(contact) : Vector3.Zero;
        var velocity = body.GetPointVelocity(contact) - groundVelocity;
        float forwardSpeed = Vector3.Dot(velocity, forward);
        float sideSpeed = Vector3.Dot(velocity, sideways);
        float share = MathF.Max(sprungMass, 1e-3f);
        if (overTravel > 0f)
        {
            // Bottomed out, the strut is solid: it stops its share of the body coming down and lifts it back out
            // of the ground within a few steps, without throwing it up.
            float need = overTravel / BottomedOutRecoveryTime - Vector3.Dot(velocity, up);
            if (need > 0f) load += share * need / dt;
        }

        // The slip the tyre had coming into this step decides how much it can grip in it.
        float forwardSlip = (angularVelocity * radius - forwardSpeed) / MathF.Max(MathF.Abs(forwardSpeed), 1f);
        float sideSlip = sideSpeed / MathF.Max(velocity.Length(), 1f);

        // Wheel spin from the engine and the brake.
        angularVelocity += (MotorTorque / inertia) * dt;
        float brakeStep = (MathF.Max(0f, BrakeTorque) / inertia) * dt;
        float rolling = forwardSpeed / radius;
        angularVelocity = Maths.MoveTowards(angularVelocity, 0f, brakeStep);

        // Longitudinal: the force that would make the tyre roll without slipping, within the grip.
        float slipSpeed = angularVelocity * radius - forwardSpeed;
        float forwardGrip = ForwardFriction.Grip(forwardSlip) * load;
        float needed = slipSpeed / (dt * (radius * radius / inertia + 1f / share));
        // A brake strong enough to hold the stopped wheel locks it: the tyre then has to stop the body's share,
        // not just spin the wheel up, so a braked car stays put on a slope.
        bool held = false;
        if (BrakeTorque > 0f && angularVelocity == 0f)
        {
            float stop = -forwardSpeed * share / dt;
            if (MathF.Abs(stop) * radius <= BrakeTorque)
            {
                needed = stop;
                held = true;
            }
        }
        float longitudinal = Maths.Clamp(needed, -forwardGrip, forwardGrip);
        if (!held) angularVelocity -= longitudinal * radius / inertia * dt;
        if (BrakeTorque > 0f && MathF.Abs(angularVelocity) < brakeStep && MathF.Abs(rolling) < 0.05f) angularVelocity = 0f;

        // Sideways: the force that would stop the sideways sliding of this wheel's share, within the grip.
        float sideGrip = SidewaysFriction.Grip(sideSlip) * load;
        float lateral = Maths.Clamp(-sideSpeed * share / dt, -sideGrip, sideGrip);

        var at = contact + up * ForceAppPointDistance;
        body.AddForceAtPosition(up * load, contact);
        body.AddForceAtPosition(forward * longitudinal + sideways * lateral, at);

        spinAngle = Spin(spinAngle, angularVelocity * dt);
        hit = new WheelHit
        {
            Point = contact,
            Normal = normal,
            ForwardDir = forward,
            SidewaysDir = sideways,
            Force = load,
            ForwardSlip = forwardSlip,
            SidewaysSlip = sideSlip,
            Collider = ground.Collider,
        };
    }

    private bool hitLastStep;

    private static float Spin(float angle, float delta)
    {
        angle += delta;
        const float turn = 2f * MathF.PI;
        return angle - MathF.Floor(angle / turn) * turn;
    }

    /// <summary>
    /// Splits the body's weight over its wheels so that their loads balance about the centre of mass:
    /// the least-squares answer for four or more wheels, the exact one for three.
    /// </summary>
    private float SprungMassShare(Rigidbody body)
    {
        var wheels = PhysicsWorld.Current.Wheels;
        var com = body.WorldCenterOfMass;
        var right = body.Transform.Right;
        var forward = body.Transform.Forward;
        // Rows of A: [1, x_i, z_i]; solve (A Aᵀ) y = (M, 0, 0) with the wheel offsets from the centre of mass.
        double s00 = 0, s01 = 0, s02 = 0, s11 = 0, s12 = 0, s22 = 0;
        float ownX = 0f, ownZ = 0f;
        int count = 0;
        foreach (var wheel in wheels)
        {
            if (wheel.owner != body) continue;
            var offset = wheel.Transform.TransformPoint(wheel.Center) - com;
            float x = Vector3.Dot(offset, right), z = Vector3.Dot(offset, forward);
            if (wheel == this) { ownX = x; ownZ = z; }
            s00 += 1; s01 += x; s02 += z; s11 += x * x; s12 += x * z; s22 += z * z;
            count++;
        }
        if (count <= 1) return body.Mass;
        var m = new Matrix4x4((float)s00, (float)s01, (float)s02, 0, (float)s01, (float)s11, (float)s12, 0, (float)s02, (float)s12, (float)s22, 0, 0, 0, 0, 1);
        if (!Matrix4x4.Invert(m, out var inverse)) return body.Mass / count;
        // y = inverse * (M, 0, 0): the first column scaled by the mass.
        float y0 = inverse.M11 * body.Mass, y1 = inverse.M21 * body.Mass, y2 = inverse.M31 * body.Mass;
        return MathF.Max(0f, y0 + y1 * ownX + y2 * ownZ);
    }
}
