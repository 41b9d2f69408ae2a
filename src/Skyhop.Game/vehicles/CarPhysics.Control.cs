using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CarPhysics
{
    /// <summary>Seconds after control is released before the parked car is switched off.</summary>
    public const float DisableDelay = 1.5f;
    /// <summary>Linear drag while coasting, and while the gas or brake is used.</summary>
    public const float CoastDrag = 0.2f;
    public const float DriveDrag = 0.05f;
    /// <summary>The turn of the steering wheel model at full lock, degrees.</summary>
    public const float SteerModelAngle = 110f;

    private Action? disableAllDelayed;

    protected override void Awake()
    {
        thisRigidbody = GetComponent<Rigidbody>();
        carController = GetComponent<CarController>();
        thisTransform = Transform;
        flipHelper = GetComponent<FlipHelper>();
        thisOmbre = GetComponent<Ombre>();
        if (goCharacterInterractiveCar != null) colCharacterInterractiveCar = goCharacterInterractiveCar.GetComponentsInChildren<Collider>(true);
        SpeedTrail = Transform.FindDeep("SpeedTrail")?.GameObject.GetComponent<ParticleSystem>();
        SetSpeedTrail(false);
        carController?.SetExhaustFlame(false);
        if (carController != null) goalMaxSpeed = carController.DefaultSpeedLimit;
        if (SteerModel != null) rotationSteer = SteerModel.LocalEulerAngles;
        InputChangeControl(false);
    }

    protected override void Start() => SetDefaultMaxspeed();

    /// <summary>Takes up control (engine started, brakes off, the car awake) or releases it (it parks, inert, after a moment).</summary>
    public void InputChangeControl(bool isActive)
    {
        disableAllDelayed ??= DisableAllDelayed;
        if (isActive)
        {
            CancelInvoke();
            InputBreak(0f);
            ActiveGetInCarCollider(false);
            carController?.StartEngine();
            Enabled = true;
            if (flipHelper != null) flipHelper.Enabled = true;
            if (carController != null) carController.Enabled = true;
            if (thisRigidbody != null) thisRigidbody.IsKinematic = false;
            if (CurrentSpawn != null)
            {
                CurrentSpawn.DetachCar();
                isDetached = true;
            }
            if (thisOmbre != null) thisOmbre.Enabled = true;
        }
        else
        {
            carController?.KillEngine();
            InputReset(false);
            ActiveGetInCarCollider(true);
            GetOutOffered = false;
            Invoke(disableAllDelayed, DisableDelay);
        }
    }

    /// <summary>Switches the parked car off: no per-frame work, no kit, no flip help, a kinematic body, no moving shadow.</summary>
    public void DisableAllDelayed()
    {
        Enabled = false;
        if (carController != null) carController.Enabled = false;
        if (flipHelper != null) flipHelper.Enabled = false;
        if (thisRigidbody != null) thisRigidbody.IsKinematic = true;
        if (thisOmbre != null) thisOmbre.Enabled = false;
    }

    public void ActiveGetInCarCollider(bool yes)
    {
        foreach (var collider in colCharacterInterractiveCar) collider.Enabled = yes;
    }

    /// <summary>Throttle and brake: gas forward or back; a negative value also brakes. Coasting raises the drag.</summary>
    public void InputMotor(float force)
    {
        if (carController != null)
        {
            carController.GasInput = force;
            carController.BrakeInput = force > 0f ? 0f : MathF.Min(-force, 1f);
        }
        // A lost play, or a car sinking before the loss is shown, leaves the drag to whatever stopped the car.
        if (thisRigidbody != null && Config.Step != PlayStep.Lost && !IsCrashed)
            thisRigidbody.Drag = Maths.Approximately(force, 0f) ? CoastDrag : DriveDrag;
    }

    public void InputSteer(float force)
    {
        force = Maths.Clamp(force, -1f, 1f);
        goalSteer = force;
        if (carController != null) carController.SteerInput = force;
        currentSteer += (goalSteer - currentSteer) * Maths.Clamp01(6f * Time.DeltaTime);
        if (SteerModel != null) SteerModel.LocalEulerAngles = new System.Numerics.Vector3(rotationSteer.X, rotationSteer.Y, -SteerModelAngle * currentSteer);
    }

    /// <summary>The boost raises the kit's torque and, gradually, the speed limit.</summary>
    public void InputNos(bool nos)
    {
        wantToUseNos = nos;
        bool boosted = nos && Nos > 0f;
        if (carController != null) carController.BoostInput = boosted ? BoostedInput : NormalBoostInput;
        goalMaxSpeed = boosted ? maximumBrideSpeed * COEF_BOOST_SPEED : maximumBrideSpeed;
    }

    /// <summary>The hand brake: 1 on, 0 off.</summary>
    public void InputBreak(float force)
    {
        if (carController != null) carController.HandBrakeInput = force;
    }

    /// <summary>Lets go of everything: motor and steering at rest (or a slight random turn), hand brake on, engine off.</summary>
    public void InputReset(bool turn)
    {
        InputMotor(0f);
        InputSteer(turn ? 0.05f * Utils.nbRandomSens() : 0f);
        InputBreak(1f);
        carController?.KillEngine();
    }

    public float InputGetSteer() => currentSteer;

    public bool isDoorLeftDestroyed() => DoorLeft != null && DoorLeft.ChildCount == 0;

    /// <summary>The limits the car has at start: its kit's default limit, the kit's top speed, no boost.</summary>
    public void SetDefaultMaxspeed()
    {
        if (carController == null) return;
        goalMaxSpeed = maximumBrideSpeed = carController.DefaultSpeedLimit;
        carController.TopSpeed = KitTopSpeed;
        carController.BoostInput = NormalBoostInput;
    }

    public void SetCustomMaxspeed(float maxs)
    {
        goalMaxSpeed = maximumBrideSpeed = maxs;
        if (carController == null) return;
        if (maxs > KitTopSpeed) carController.TopSpeed = maxs;
        carController.BoostInput = NormalBoostInput;
    }

    public void SetRealMaxspeed(float speed)
    {
        if (carController != null) carController.TopSpeed = speed;
    }

    public float GetRealMaxspeed() => carController?.TopSpeed ?? 0f;

    public void InputStartEngine(bool start)
    {
        if (start) carController?.StartEngine();
        else carController?.KillEngine();
    }

    /// <summary>Every broken part put back, engine off, the body's physics as new.</summary>
    public void ResetAndRepare()
    {
        foreach (var part in destructLeft) part.Repare();
        foreach (var part in destructRight) part.Repare();
        carController?.KillEngine();
        if (thisRigidbody != null)
        {
            thisRigidbody.Drag = DriveDrag;
            thisRigidbody.AngularDrag = 0.5f;
            thisRigidbody.UseGravity = true;
        }
        if (nbPlatformCol > 0) Transform.SetParent(null);
        nbPlatformCol = 0;
    }
}
