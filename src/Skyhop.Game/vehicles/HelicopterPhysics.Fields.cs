using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class HelicopterPhysics
{
    // Strength of the channels; the accelerations are recomputed from FORWARD_MAXSPEED at every initialisation.
    public float ALTITUDE_ACC = 23f;
    public float FORWARD_ACC = 90f;
    public float TURN_ACC = 22f;
    public float STRAFE_ACC = 30f;
    public float FORWARD_TILT_ACC = 16f;
    public float TURN_TILT_ACC = 30f;
    public float STRAFE_TILT_ACC = 15f;
    public float turnTiltForcePercent = 2f;
    public float FORWARD_MAXSPEED = 39f;
    public float TURN_MAXSPEED = 0.8f;
    public float STRAFE_MAXSPEED = 12f;
    public float BACKWARD_MAXSPEED = 12f;
    public float LAND_MAXSPEED = 13f;
    public float CRASH_LAND_MAXSPEED = 13f;
    public float CRASH_MAXSPEED = 25f;

    // How fast each channel follows its input, and decays without one.
    public float FORWARD_INERTIE_ACC = 1.2f;
    public float TURN_INERTIE_ACC = 3f;
    public float STRAFE_INERTIE_ACC = 3f;
    public float ALTITUDE_INERTIE_ACC = 1f;
    public float FORWARD_INERTIE_ATT = 1.5f;
    public float TURN_INERTIE_ATT = 3f;
    public float STRAFE_INERTIE_ATT = 3f;
    public float ALTITUDE_INERTIE_ATT = 3f;

    // Rotor speeds in degrees per second.
    public float rotatePaleStart = 73f;
    public float rotatePaleIdle = 1100f;
    public float rotatePaleForce = 400f;
    public float rotatePale2Percent = 2f;

    public float forceUp_turbulance = 0.6f;
    public float forceTurn_turbulance = 0.5f;
    /// <summary>Engine speed on the ground, as a share of <see cref="baseGravity"/>.</summary>
    public float StatusEngineIdlePercent = 0.5f;
    public float CoefPaleTurnSlow = 1f;
    /// <summary>Lowest linear drag in flight.</summary>
    public float ForceDrag;
    public bool CanCrash = true;
    public bool IsOnGround = true;

    // Sounds: the rotor loop, the engine start/stop/crash source with its clips, the touch-down.
    public AudioSource? SoundPale;
    public AudioSource? SoundStartStopCrash;
    public AudioSource? SoundGroundHit;
    public AudioClip? audioStart;
    public AudioClip? audioStop;
    public AudioClip? audioCrash;

    // Parts of the model.
    public HeliRotorController? MainRotorController;
    public HeliRotorController? MainRotorController2;
    public HeliRotorController? SubRotorController;
    public Transform? CenterMass;
    public GameObject? FireEffect;
    public GameObject? SplashEffect;
    public SparksEffect? SparksEffects;
    public Transform? Pale1ColForSparks;
    public GameObject[] DetachDetailObject = [];
    public GameObject? PropSlow;
    public GameObject? PropFast;
    public GameObject? PropSlow2;
    public GameObject? PropFast2;

    // Runtime state.
    public float SpeedForward;
    public float SpeedForward01;
    public float SpeedTurn;
    public float SpeedStrafe;
    public float SpeedAltitude;
    public float SpeedTotal;
    public float SpeedEngine;
    public float SpeedPale;
    public bool IsCrashing;
    public bool CrashWater;
    public int EngineStatus = Engine_OFF;
    public bool ForceStopEngine;
    /// <summary>Height above the ground, at most <see cref="GroundProbeLength"/>; 0 on the ground.</summary>
    public float GroundDistance;
    public bool IsPaleContact;
    public float forceAltitude;
    public float forceForward;
    public float forceStrafe;
    public float forceRight;
    /// <summary>An extra turn input; the game keeps it at 0.</summary>
    public float tempestRight;
    /// <summary>x the turn channel, y the forward channel.</summary>
    public Vector2 hMove;
    public float hStrafe;
    public float hAltitude;
    /// <summary>x roll, y pitch, in degrees.</summary>
    public Vector2 hTilt;
    public float hTurn;
    public float goalHeight;
    public float baseGravity;
    public float countTurb1;
    public float countTurb2;
    public float countTurb3;
    public float addTurbX;
    public float addTurbY;
    public float initDrag;
    public float initAngularDrag;
    public int layerMaskGun;
    public GameObject? fireEffect;
    public List<GameObject> DetachDetailObjectClone = [];
    public float FORWARD_MAXSPEED_SQUARE;
    public Vector3 paleContactPos;
    public int NbCollision;

    /// <summary>The ground probe's reach, in metres.</summary>
    public const float GroundProbeLength = 300f;

    private Rigidbody? thisRigidbody;
    private ManageMission? myMission;
    private bool isFastRotor;
}
