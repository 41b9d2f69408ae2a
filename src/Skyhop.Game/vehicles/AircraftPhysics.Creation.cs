/*
 * Prepares an airplane at creation and holds the helpers that change its speed limits, propeller
 * look, spray, trail and sounds. Awake fetches the companions first, since its later steps read
 * thisRigidbody and thisTransform, then fills the friction curves and derived speeds that the
 * ground and water handling relies on. Start silences the airplane once through StopAll.
 * SetMaxSpeed can be called again later and recomputes the speeds that depend on the maximum.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    protected override void Awake()
    {
        MyEngine = GetComponent<Engine>();
        thisLights = GetComponent<LightsManager>();
        myAntiRoll = GetComponent<AntiRollBar>();
        thisOmbre = GetComponent<Ombre>();
        myTurbulence = GetComponent<Turbulence>();
        thisRigidbody = GetComponent<Rigidbody>();
        thisTransform = Transform;
        if (myAudioGrounding != null) myAudioGrounding.Volume = 1f;
        // CenterOfMass takes local coordinates, so the world position of the COM marker is
        // converted first; without a marker the body's centre is left alone.
        if (thisRigidbody != null && COM != null) thisRigidbody.CenterOfMass = thisTransform.InverseTransformPoint(COM.Position);

        if (TrailerAutonome != null)
        {
            // The trail lives beside the airplane so that its ribbon is not dragged along by the model.
            TrailerAutonome.SetParent(thisTransform.Parent);
            if (TrailerEffect != null) TrailerAutonome.SetPositionAndRotation(TrailerEffect.Position, TrailerEffect.Rotation);
        }

        AllWheel = GetComponentsInChildren<WheelCollider>(true);
        // The nose wheel's curves are the template for the wheels in AllWheel. Without a nose
        // wheel these four curves are not filled here, and SetWheelFriction returns early on the
        // same test.
        if (FrontWheel != null)
        {
            forwardFrictionCurve_WATER = WithStiffness(FrontWheel.ForwardFriction, 1f);
            sideFrictionCurve_WATER = WithStiffness(FrontWheel.SidewaysFriction, 1f);
            forwardFrictionCurve_GROUND = WithStiffness(FrontWheel.ForwardFriction, 1.3f);
            sideFrictionCurve_GROUND = WithStiffness(FrontWheel.SidewaysFriction, 3f);
        }

        currentThrustCmd = 0f;
        currentPitchCmd = 0f;
        fastProp = false;
        // Hidden directly, because SetFastProp(false) would return at once while fastProp is
        // already false.
        ModeleHeliceFast?.GameObject.SetActive(false);
        ModeleHeliceFast2?.GameObject.SetActive(false);
        if (goCharacterInterractiveCar != null) colCharacterInterractiveCar = goCharacterInterractiveCar.GetComponentsInChildren<Collider>(true);
        SetMaxSpeedInit();
        if (FixHorizontalAngle && MainModel != null) mainTransformYrot = MainModel.LocalEulerAngles.Y;
        gravityDown = new System.Numerics.Vector3(0f, -5f, 0f);
        if (hasWaterLanding) CollectSprayEmitters();
        WatterSplash?.SetActive(false);
        currentGroundWait = GROUND_WAIT_TAKEOFF;
        currentFlyWait = FLY_WAIT_CRASH;
        InputChangeControl(false);
    }

    protected override void Start()
    {
        // A further call must not switch off an engine that has been started since.
        if (stoppedOnce) return;
        stoppedOnce = true;
        StopAll();
    }

    private static WheelFrictionCurve WithStiffness(WheelFrictionCurve curve, float stiffness)
    {
        curve.Stiffness = stiffness;
        return curve;
    }

    private void CollectSprayEmitters()
    {
        // Without a WaterEffect the list is empty, so the loops over it do nothing.
        WaterRLR = WaterEffect != null ? WaterEffect.GameObject.GetComponentsInChildren<ParticleSystem>(true) : [];
        SetSpray(false);
        // The emitters run all along; their emission alone shows or hides the spray.
        foreach (var spray in WaterRLR) spray.Play();
    }

    private void SetSpray(bool on)
    {
        foreach (var spray in WaterRLR) spray.EnableEmission(on);
    }

    /// <summary>Back to the airplane's own maximum speed.</summary>
    public void SetMaxSpeedInit() => SetMaxSpeed(THRUST_MAXSPEED);

    /// <summary>A new maximum speed, and every speed derived from it.</summary>
    public void SetMaxSpeed(float speed)
    {
        // GroundThrust recomputes the current maximum from this one, which therefore has to keep
        // the full value.
        THRUST_MAXSPEED_REALMAX = speed;
        THRUST_MAXSPEED_CURRENT = speed;
        // With a maximum of 26 and the default ratios, take-off speed is 18.2, the landing limits
        // are 23.4 forward and 6.5 down, the collision limit is 13, THRUST_FORCE is 52 and
        // GROUND_THRUST_FORCE about 8.67.
        GROUND_TAKEOFF_SPEED = GROUND_TAKEOFF_RATIOSPEED * speed;
        GROUND_LAND_SPEEDFWD_BEFORECRASH = GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH * speed;
        GROUND_LAND_SPEEDDOWN_BEFORECRASH = GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH * speed;
        GROUND_SPEED_BEFORECRASH = GROUND_RATIOSPEED_BEFORECRASH * speed;
        DELTASPEED_ASCENSION = SPEEDPOURCENT_ASCENSION * speed;
        THRUST_FORCE = 2f * speed;
        GROUND_THRUST_FORCE = speed / 3f;
    }

    /// <summary>Shows the blurred propeller discs while the engine runs, the blades otherwise.</summary>
    public void SetFastProp(bool yes)
    {
        // A model without a fast disc keeps its blades visible, and fastProp stays as it was.
        if (ModeleHeliceFast == null) return;
        if (yes == fastProp) return;
        fastProp = yes;
        ModeleHelice?.GameObject.SetActive(!yes);
        ModeleHelice2?.GameObject.SetActive(!yes);
        ModeleHelice3?.GameObject.SetActive(!yes);
        ModeleHelice4?.GameObject.SetActive(!yes);
        ModeleHeliceFast.GameObject.SetActive(yes);
        ModeleHeliceFast2?.GameObject.SetActive(yes);
    }

    /// <summary>Silences the airplane: sounds paused, trail and spray off, parking brake on, engine off without its sounds.</summary>
    public void StopAll()
    {
        myAudioWind?.Pause();
        Breaks = false;
        AutoHandBrake = true;
        SetTrail(false);
        AudioStartProp?.Pause();
        myAudioGear?.Pause();
        myAudioBrake?.Pause();
        myAudioGrounding?.Pause();
        myAudioWheel?.Pause();
        if (hasWaterLanding) SetSpray(false);
        myAudioWater?.Pause();
        MyEngine?.SetEngine(false, false);
    }

    private void SetTrail(bool on)
    {
        // The flag follows the request even when the model has no trail object.
        bTrailerAile = on;
        TrailerAutonome?.GameObject.SetActive(on);
    }
}
