/*
 * Holds the data that the airplane's methods share: tuning values, optional model parts and
 * sounds, and the state that changes while it moves. The ratio fields are only inputs: SetMaxSpeed
 * multiplies them by the maximum speed and stores the limits that the landing, collision and
 * take-off rules read, so a changed ratio has no effect until it runs again. Status is set by
 * SwitchGround, SwitchFly and SwitchWater, which also set the drag, sounds and turbulence that
 * belong to it; writing Status alone would leave those behind.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    /// <summary>
    /// The state dump writes these names as text, so renaming a member changes its output.
    /// </summary>
    public enum StatusEnum
    {
        Ground = 0,
        Fly = 1,
        Water = 2,
    }

    // Setup and inputs, set by the airplane's content and written by the input mapping.
    public StatusEnum StatusInit = StatusEnum.Ground;
    /// <summary>
    /// When false, NoseAndTakeOff copies Pitch and Roll straight into currentPitchCmd and
    /// currentRollCmd.
    /// </summary>
    public bool EasyPitch = true;
    public bool EasyRoll = true;
    public bool InitEngineOn = true;
    public bool DisableFly;
    /// <summary>
    /// While set, GroundThrust resets Thrust to zero at each call, as it does with the engine off.
    /// </summary>
    public bool DisableThrust;
    public bool hasAnimGear = true;
    /// <summary>
    /// Also locks the landing gear: GearOnOff then plays the refusal sound and leaves GearON
    /// unchanged.
    /// </summary>
    public bool hasWaterLanding = true;
    public float SpawnYOffset;
    public float Thrust;
    public float Pitch;
    public float Roll;
    /// <summary>
    /// Held at a speed of 4 or less while the player controls the airplane, this sets AutoHandBrake
    /// as well.
    /// </summary>
    public bool Breaks;
    public new string? Name;
    public int Id;
    public bool AutoHandBrake;

    // The camera's settings while it follows this airplane.
    public float CAMERA_DistanceDefault = 11f;
    public float CAMERA_AngleDefault = 13f;
    public float CAMERA_VectorUP = -0.8f;
    public Vector2 CAMERA_maxAngleCamFollowPitch;
    public Transform[] CameraPostions = [];

    // Speed tuning.
    public float THRUST_MAXSPEED = 26f;
    /// <summary>
    /// Top speed when rolling backwards, an absolute value that SetMaxSpeed does not scale.
    /// </summary>
    public float THRUST_MAXSPEED_BACK = 5f;
    public float THRUST_GOAL_ACC = 0.006f;
    public float THRUST_MINAIR_RATIOSPEED = 0.53f;
    public float TRHUST_FORCE_DECROCHE = 20f;
    public ResponseCurve? THRUST_DECROCHE_CURVE;
    public ResponseCurve? ALLCONTROL_SPEED_CURVE;
    /// <summary>
    /// Shapes positive Thrust only; reverse thrust, or a missing curve, passes Thrust through
    /// unchanged.
    /// </summary>
    public ResponseCurve? GROUND_THRUST_CURVE;
    public float SPEEDPOURCENT_ASCENSION;
    public ResponseCurve? COEF_ASCENSION_CURVE;
    public float GROUND_TAKEOFF_RATIOSPEED = 0.7f;
    public float GROUND_LAND_RATIOSPEEDFWD_BEFORECRASH = 0.9f;
    public float GROUND_LAND_RATIOSPEEDDOWN_BEFORECRASH = 0.25f;
    public float GROUND_RATIOSPEED_BEFORECRASH = 0.5f;
    /// <summary>
    /// Reloaded into currentGroundWait on each switch to ground or water, so a bounce starts the
    /// take-off wait again.
    /// </summary>
    public float GROUND_WAIT_TAKEOFF = 1.5f;
    /// <summary>
    /// Loaded into currentFlyWait at lift-off; TouchDownCheck judges no contact while that value is
    /// above zero.
    /// </summary>
    public float FLY_WAIT_CRASH = 1f;
    public float AIR_DRAG = 1.4f;
    public float GROUND_DRAG = 0.2f;
    public float GROUND_BREAK_DRAG = 1.2f;

    // Attitude tuning of the easy (EZ) and hard (HD) models.
    public float PITCH_EZ_SPEED = 50f;
    public float PITCH_EZ_MAX = 25f;
    public float PITCH_EZ_ATT = 1f;
    public float PITCH_EZ_FORCE_SUP = 1f;
    public float PITCH_HD_SPEED = 0.6f;
    public float PITCH_HD_GOAL_ACC = 0.3f;
    public ResponseCurve? PITCH_HD_BYSPEED_CURVE;
    public float ROLL_EZ_SPEED = 30f;
    public float ROLL_EZ_MAX = 30f;
    public float ROLL_EZ_ATT = 0.8f;
    public float ROLL_HD_SPEED = 1.3f;
    public float ROLL_HD_GOAL_ACC = 0.3f;
    public float TURN_EZ_FORCE = 1200f;
    public float TURN_DECROCHE = 6f;
    public float TURN_HD_SPEED = 0.5f;
    public float TURN_HD_FORCE_DECROCHE = 0.5f;

    // Ground handling.
    public float GROUND_TURN_MAX = 17f;
    /// <summary>
    /// Also picks the loss text in FailedCrash: false reports the forgotten landing gear.
    /// </summary>
    public bool GearON = true;
    public ResponseCurve? GROUND_TURN_CURVE;
    /// <summary>
    /// Steers, detects touch-downs and supplies the friction template. Raising the gear disables
    /// it, and TouchDownCheck then returns early.
    /// </summary>
    public WheelCollider? FrontWheel;
    public float GROUND_ANTIBAR = 5000f;

    // Sounds.
    public AudioSource? AudioStartProp;
    public AudioSource? AudioLoopProp;
    public float coefRealVitesse = 4f;
    public AudioSource? myAudioWind;
    public AudioSource? myAudioGear;
    public AudioSource? myAudioWater;
    public AudioSource? myAudioWheel;
    public AudioSource? myAudioBrake;
    public AudioSource? myAudioGrounding;

    // Effects and moving parts of the model.
    public Transform? TrailerEffect;
    public Transform? TrailerAutonome;
    public WaterSplash? WatterSplash;
    public Animator? AnimGear;
    public Transform? WaterEffect;
    public Transform? ModeleRollL;
    public Transform? ModeleRollR;
    public Transform? ModeleRollL2;
    public Transform? ModeleRollR2;
    public Transform? ModelePitchL;
    public Transform? ModelePitchR;
    public int inversePitch = 1;
    public Transform? ModeleRudder;
    public Transform? ModeleRudder2;
    public Transform? ModeleRudder3;
    public Transform? ModeleWheelF;
    public Transform? ModeleHelice;
    public Transform? ModeleHelice2;
    public Transform? ModeleHelice3;
    public Transform? ModeleHelice4;
    public Transform? ModeleHeliceFast;
    public Transform? ModeleHeliceFast2;
    public float MODELE_MAXANGLE = 30f;
    public ExplodeAll? ExplodeAircraft;
    public Transform? COM;
    public GameObject? goCharacterInterractiveCar;
    public bool FixHorizontalAngle;
    public float HorizontalAngle = -10f;
    public Transform? MainModel;
    public int layerGroundMask = 57872;

    // Runtime state.
    public float THRUST_MAXSPEED_REALMAX;
    public float THRUST_MAXSPEED_CURRENT;
    public float currentThrustCmd;
    public float vitesseSpeed;
    public float vitesseSpeed01;
    public StatusEnum Status;
    public Config.GroundEnum GroundType;
    public RaycastHit GroundHit;
    public float COEF_ASCENSION;
    public bool IsCrashed;
    public bool chooseMission;
    public GameObject[] allDestructibleGears = [];
    /// <summary>
    /// Absolute forward speed of the latest contact measured by TouchDownCheck or OnCollisionEnter,
    /// so it does not tell forwards from backwards.
    /// </summary>
    public float colisionSpeedFwd;
    public float colisionSpeedDown;
    public float THRUST_FORCE;
    public float GROUND_THRUST_FORCE;
    public float GROUND_TAKEOFF_SPEED;
    public float GROUND_LAND_SPEEDFWD_BEFORECRASH;
    public float GROUND_LAND_SPEEDDOWN_BEFORECRASH;
    public float GROUND_SPEED_BEFORECRASH;
    public float DELTASPEED_ASCENSION;
    public Vector3 gravityDown = new(0f, -5f, 0f);
    public float currentGroundWait;
    public float currentFlyWait;
    public float goalPitch;
    public float goalRoll;
    public float currentPitchAbs;
    public float currentRollAbs;
    public float currentPitchCmd;
    public float currentRollCmd;
    /// <summary>
    /// Progress of the nose rotation before take-off; a positive value sets goalPitch to -10 times
    /// itself, so 0.5 gives -5.
    /// </summary>
    public float takeoffPitch;
    public bool fastProp;
    public bool audioOnceBrake;
    public ParticleSystem[] WaterRLR = [];
    public WheelFrictionCurve forwardFrictionCurve_WATER;
    public WheelFrictionCurve sideFrictionCurve_WATER;
    public WheelFrictionCurve forwardFrictionCurve_GROUND;
    public WheelFrictionCurve sideFrictionCurve_GROUND;
    public float mainTransformYrot;
    public Collider[] colCharacterInterractiveCar = [];
    /// <summary>
    /// The eased drag that GroundThrust writes to the body; change it through SetDrag so that both
    /// stay equal.
    /// </summary>
    public float currentDrag;

    /// <summary>The wing-tip trail follows its anchor (set in flight).</summary>
    public bool bTrailerAile;

    /// <summary>Why this airplane was lost, as the loss dialog shows it; null while it has not crashed.</summary>
    public string? LossText;

    // Companions found at creation.
    public Engine? MyEngine;
    public LightsManager? thisLights;
    public AntiRollBar? myAntiRoll;
    public Ombre? thisOmbre;
    public Rigidbody? thisRigidbody;
    public Transform? thisTransform;
    public WheelCollider[] AllWheel = [];
    /// <summary>
    /// Enabled by SwitchFly and disabled on ground, on water and after a crash.
    /// </summary>
    private Turbulence? myTurbulence;
    private bool stoppedOnce;
}
