using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// The car-controller kit: drives a rigid body on four wheel colliders from gas, brake, steering, hand-brake
/// and boost inputs. An engine with a torque curve turns the driven wheels through an automatic gearbox; the
/// steering narrows with speed; a speed limiter in km/h caps the speed each physics step; the engine starts
/// with a short crank and can be killed; exhaust flames show while the boost is used.
/// </summary>
public sealed partial class CarController : Behaviour
{
    public WheelCollider? FrontLeft;
    public WheelCollider? FrontRight;
    public WheelCollider? RearLeft;
    public WheelCollider? RearRight;
    /// <summary>The visible wheels, placed at their colliders' poses each frame.</summary>
    public Transform? FrontLeftModel;
    public Transform? FrontRightModel;
    public Transform? RearLeftModel;
    public Transform? RearRightModel;

    /// <summary>Peak engine torque, N·m.</summary>
    public float PeakTorque = 260f;
    /// <summary>Share of the peak torque by engine speed as a share of <see cref="MaxRpm"/>.</summary>
    public ResponseCurve TorqueCurve = new(new CurveKey(0f, 0.55f), new CurveKey(0.55f, 1f), new CurveKey(1f, 0.75f));
    public float IdleRpm = 900f;
    public float ShiftUpRpm = 5800f;
    public float MaxRpm = 6500f;
    public float FinalDrive = 3.9f;
    public bool FourWheelDrive;
    /// <summary>Braking torque of each wheel at full brake, N·m; the front wheels take the larger share.</summary>
    public float BrakeTorque = 3000f;
    /// <summary>Braking torque of each rear wheel with the hand brake fully on, N·m.</summary>
    public float HandBrakeTorque = 6000f;
    /// <summary>Drag of the drive train on each wheel while the gas is off, N·m.</summary>
    public float EngineBrakeTorque = 60f;
    public float MaxSteerAngle = 34f;
    /// <summary>The steering lock left at top speed.</summary>
    public float HighSpeedSteerAngle = 8f;
    /// <summary>Highest speed the gearing allows, km/h.</summary>
    public float TopSpeed = 210f;
    /// <summary>Highest speed in reverse, km/h.</summary>
    public float ReverseTopSpeed = 30f;
    /// <summary>The speed limit the car has unless the game changes it, km/h.</summary>
    public float DefaultSpeedLimit = 140f;
    /// <summary>The speed limit obeyed now, km/h: a faster car is slowed to it each physics step.</summary>
    public float SpeedLimit = 140f;
    /// <summary>Seconds the starter cranks before the engine runs.</summary>
    public float EngineStartTime = 0.6f;
    /// <summary>The exhaust flames: an object scaled up from nothing while they burn (with the boost, or steadily when switched on).</summary>
    public Transform? ExhaustFlame;

    // Inputs.
    /// <summary>-1..1: forward drive, or reverse once the car has (nearly) stopped.</summary>
    public float GasInput;
    /// <summary>0..1.</summary>
    public float BrakeInput;
    /// <summary>-1..1, positive right.</summary>
    public float SteerInput;
    /// <summary>0..1.</summary>
    public float HandBrakeInput;
    /// <summary>Engine torque factor: 1 normally, more while the boost is used.</summary>
    public float BoostInput = 1f;

    public readonly AutomaticGearbox Gearbox = new();

    private Rigidbody? body;
    /// <summary>The rear tyres' own sideways grip, which the hand brake lowers for a moment.</summary>
    private WheelFrictionCurve rearSideways;
    private float starting;
    private bool exhaustFlameOn;
    private float flameSize;

    public bool EngineRunning { get; private set; }

    /// <summary>The starter is cranking.</summary>
    public bool EngineStarting => starting > 0f;

    public float EngineRpm { get; private set; }

    /// <summary>Speed along the car's forward axis, m/s.</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>|velocity| in km/h.</summary>
    public float SpeedKmh => body == null ? 0f : body.Velocity.Length() * 3.6f;

    /// <summary>The flames burn now: on the gas with the engine running, while the boost is used or the steady flame is switched on.</summary>
    public bool FlameBurning => EngineRunning && GasInput > 0f && (BoostInput > 1f || exhaustFlameOn);

    /// <summary>The boost drives the car now: engine running, on the gas, boost input above normal.</summary>
    public bool Boosting => EngineRunning && GasInput > 0f && BoostInput > 1f;

    protected internal override void Awake()
    {
        body = GetComponent<Rigidbody>();
        rearSideways = RearLeft?.SidewaysFriction ?? WheelFrictionCurve.DefaultSideways;
        SpeedLimit = DefaultSpeedLimit;
        Gearbox.Reset();
        EngineRpm = 0f;
    }

    public void StartEngine()
    {
        if (EngineRunning || EngineStarting) return;
        starting = MathF.Max(EngineStartTime, 1e-3f);
        StarterSound?.Play();
    }

    public void KillEngine()
    {
        starting = 0f;
        EngineRunning = false;
        EngineRpm = 0f;
        StarterSound?.Stop();
        EngineSound?.Stop();
        BoostSound?.Stop();
    }

    /// <summary>Switches the steady exhaust flame (on the gas even without the boost) on or off.</summary>
    public void SetExhaustFlame(bool on)
    {
        exhaustFlameOn = on;
        if (!on) ShowFlame(0f);
    }

    protected internal override void FixedUpdate()
    {
        if (body == null || body.IsKinematic) return;
        float dt = Time.FixedDeltaTime;
        var velocity = body.Velocity;
        ForwardSpeed = Vector3.Dot(velocity, Transform.Forward);
        Crank(dt);

        // Gas against the motion brakes first; reverse engages once the car has (nearly) stopped.
        bool reverse = GasInput < 0f && ForwardSpeed < StopSpeed;
        bool braking = (BrakeInput > 0f && ForwardSpeed >= StopSpeed) || (GasInput > 0f && ForwardSpeed < -StopSpeed);
        float throttle = braking ? 0f : MathF.Abs(GasInput);

        // The box shifts by the road speed, so that a spinning wheel does not make it hunt between gears.
        Gearbox.Step(reverse, RoadRpm(), ShiftUpRpm, dt);
        EngineRpm = EngineRunning ? Maths.Clamp(DrivenWheelRpm() * Gearbox.Ratio * FinalDrive, IdleRpm, MaxRpm) : 0f;
        float wheelTorque = DriveTorque(throttle, reverse) * Gearbox.Ratio * FinalDrive * (reverse ? -1f : 1f);
        ApplyDrive(wheelTorque);
        ApplyBrakes(braking ? Maths.Clamp01(BrakeInput > 0f ? BrakeInput : MathF.Abs(GasInput)) : 0f, throttle);
        ApplySteering();
        Limit(velocity);
    }

    /// <summary>Below this speed, m/s, the car counts as stopped: gas the other way drives instead of braking.</summary>
    public const float StopSpeed = 1f;

    private void Crank(float dt)
    {
        if (starting <= 0f) return;
        starting -= dt;
        if (starting > 0f) return;
        starting = 0f;
        EngineRunning = true;
        EngineRpm = IdleRpm;
        StarterSound?.Stop();
        if (EngineSound != null)
        {
            EngineSound.Loop = true;
            EngineSound.Play();
        }
    }

    /// <summary>Engine torque at the crank for a throttle, faded out towards the top speed and the rev limit.</summary>
    private float DriveTorque(float throttle, bool reverse)
    {
        if (!EngineRunning || throttle <= 0f || Gearbox.Shifting > 0f) return 0f;
        float top = reverse ? ReverseTopSpeed : MathF.Min(TopSpeed, SpeedLimit);
        float speedKmh = MathF.Abs(ForwardSpeed) * 3.6f;
        float fade = Maths.Clamp01((top - speedKmh) / 5f);
        if (EngineRpm >= MaxRpm && Gearbox.Gear == Gearbox.Ratios.Length - 1) fade = 0f;
        return PeakTorque * TorqueCurve.Evaluate(EngineRpm / MaxRpm) * throttle * MathF.Max(0f, BoostInput) * fade;
    }

    /// <summary>The engine speed the car's speed over the road gives in the current gear.</summary>
    private float RoadRpm()
    {
        float radius = RearLeft?.Radius ?? 0.33f;
        return MathF.Abs(ForwardSpeed) / radius * 60f / (2f * MathF.PI) * Gearbox.Ratio * FinalDrive;
    }

    private float DrivenWheelRpm()
    {
        float rear = (MathF.Abs(RearLeft?.Rpm ?? 0f) + MathF.Abs(RearRight?.Rpm ?? 0f)) / 2f;
        if (!FourWheelDrive) return rear;
        return (rear + (MathF.Abs(FrontLeft?.Rpm ?? 0f) + MathF.Abs(FrontRight?.Rpm ?? 0f)) / 2f) / 2f;
    }

    private void ApplyDrive(float torque)
    {
        int driven = FourWheelDrive ? 4 : 2;
        float share = torque / driven;
        SetMotor(RearLeft, share);
        SetMotor(RearRight, share);
        SetMotor(FrontLeft, FourWheelDrive ? share : 0f);
        SetMotor(FrontRight, FourWheelDrive ? share : 0f);
    }

    /// <summary>Slip beyond which the traction control holds a wheel's drive back further, so the tyre grips again.</summary>
    public const float TractionSlip = 0.3f;

    /// <summary>
    /// The traction control: a wheel gets no more torque than its tyre can put on the road (half of it while
    /// it spins), and a wheel off the ground hardly any, so that the drive goes into the road.
    /// </summary>
    private static void SetMotor(WheelCollider? wheel, float torque)
    {
        if (wheel == null) return;
        if (torque != 0f)
        {
            float grip = wheel.GetGroundHit(out var hit)
                ? hit.Force * wheel.ForwardFriction.ExtremumValue * wheel.ForwardFriction.Stiffness * wheel.Radius
                : 0.1f * MathF.Abs(torque);
            if (MathF.Abs(hit.ForwardSlip) > TractionSlip) grip *= 0.5f;
            torque = MathF.Sign(torque) * MathF.Min(MathF.Abs(torque), grip);
        }
        wheel.MotorTorque = torque;
    }

    private void ApplyBrakes(float brake, float throttle)
    {
        float rolling = throttle > 0f ? 0f : EngineBrakeTorque;
        float front = BrakeTorque * 1.2f * brake;
        float rear = BrakeTorque * 0.8f * brake;
        float hand = HandBrakeTorque * Maths.Clamp01(HandBrakeInput);
        // Pulled at speed, the hand brake lets the tail slide round.
        float tail = HandBrakeInput > 0f && MathF.Abs(ForwardSpeed) > HandBrakeSlideSpeed ? HandBrakeSideGrip : 1f;
        SetSideGrip(RearLeft, rearSideways, tail);
        SetSideGrip(RearRight, rearSideways, tail);
        SetBrake(FrontLeft, front, rolling);
        SetBrake(FrontRight, front, rolling);
        SetBrake(RearLeft, rear, rolling + hand);
        SetBrake(RearRight, rear, rolling + hand);
    }

    /// <summary>Share of the rear tyres' sideways grip left while the hand brake is pulled above <see cref="HandBrakeSlideSpeed"/> m/s.</summary>
    public const float HandBrakeSideGrip = 0.5f;
    public const float HandBrakeSlideSpeed = 5f;

    private static void SetSideGrip(WheelCollider? wheel, WheelFrictionCurve normal, float share)
    {
        if (wheel == null) return;
        wheel.SidewaysFriction = normal with { Stiffness = normal.Stiffness * share };
    }

    /// <summary>
    /// The anti-lock brakes: a rolling wheel is braked no harder than its tyre can grip, so the car stops on
    /// rolling tyres instead of sliding; the hand brake and the drive train's drag come on top.
    /// </summary>
    private void SetBrake(WheelCollider? wheel, float service, float extra)
    {
        if (wheel == null) return;
        if (service > 0f && MathF.Abs(ForwardSpeed) > StopSpeed && wheel.GetGroundHit(out var hit))
        {
            float grip = hit.Force * wheel.ForwardFriction.ExtremumValue * wheel.ForwardFriction.Stiffness * wheel.Radius;
            if (MathF.Abs(hit.ForwardSlip) > TractionSlip) grip *= 0.5f;
            service = MathF.Min(service, grip);
        }
        wheel.BrakeTorque = service + extra;
    }

    private void ApplySteering()
    {
        if (FrontLeft == null || FrontRight == null) return;
        float angle = Steering.Lock(SteerInput, ForwardSpeed, MaxSteerAngle, HighSpeedSteerAngle, TopSpeed / 3.6f);
        var left = FrontLeft.Transform.LocalPosition;
        var right = FrontRight.Transform.LocalPosition;
        float track = MathF.Abs(right.X - left.X);
        float wheelBase = RearLeft == null ? 0f : MathF.Abs(left.Z - RearLeft.Transform.LocalPosition.Z);
        var angles = Steering.Ackermann(angle, wheelBase, track);
        FrontLeft.SteerAngle = angles.X;
        FrontRight.SteerAngle = angles.Y;
    }

    /// <summary>The speed limiter: a car faster than the limit is slowed to it.</summary>
    private void Limit(Vector3 velocity)
    {
        float limit = SpeedLimit / 3.6f;
        float speed = velocity.Length();
        if (speed * 3.6f > SpeedLimit && speed > 0f) body!.Velocity = velocity * (limit / speed);
    }

    protected internal override void Update()
    {
        PlaceWheel(FrontLeft, FrontLeftModel);
        PlaceWheel(FrontRight, FrontRightModel);
        PlaceWheel(RearLeft, RearLeftModel);
        PlaceWheel(RearRight, RearRightModel);
        UpdateFlame();
        UpdateSounds();
    }

    private static void PlaceWheel(WheelCollider? wheel, Transform? model)
    {
        if (wheel == null || model == null) return;
        wheel.GetWorldPose(out var position, out var rotation);
        model.SetPositionAndRotation(position, rotation);
    }

    private void UpdateFlame()
    {
        if (ExhaustFlame == null) return;
        float goal = FlameBurning ? 1f : 0f;
        flameSize = Maths.MoveTowards(flameSize, goal, Time.DeltaTime * 8f);
        // The flame flickers in length while it burns.
        ShowFlame(flameSize * (0.85f + 0.15f * MathF.Sin(Time.GameTime * 47f)));
    }

    private void ShowFlame(float size)
    {
        if (ExhaustFlame == null) return;
        if (size <= 0f) flameSize = 0f;
        ExhaustFlame.GameObject.SetActive(size > 0f);
        ExhaustFlame.LocalScale = new Vector3(1f, 1f, 1f) * MathF.Max(0f, size);
    }
}
