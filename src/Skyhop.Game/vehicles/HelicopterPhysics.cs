using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Flies a helicopter on its rigid body with an arcade model: four smoothed command channels (forward, turn,
/// strafe, altitude) drive horizontal pushes, a yaw torque, a lift force and a visual tilt; an engine state
/// machine spools the rotor up before lift-off; hover turbulence, landing and crash rules complete it.
/// </summary>
public partial class HelicopterPhysics : Behaviour
{
    // Engine states.
    public const int Engine_OFF = -3;
    public const int Engine_STOP = -2;
    public const int Engine_IDLEGROUND = -1;
    public const int Engine_START = 1;
    public const int Engine_READY = 2;
    public const int Engine_MAX = 3;

    // Collider tags and layers the contacts look at.
    public const string LandingTag = "Landing";
    public const string BodyTag = "Body";
    public const string PaleTag = "Pale";
    public const string TerrainTag = "Terrain";
    public const int GroundLayer = 9;
    public const int ObstacleLayer = 11;
    public const int DeadlyLayer = 13;

    /// <summary>Above this the altitude input counts as a pull: it advances the engine and blocks a landing.</summary>
    public const float AltitudePull = 0.2f;

    /// <summary>A skid contact on the terrain this far below the helicopter is not a landing.</summary>
    public const float TerrainLandingMargin = 3f;

    protected override void Awake()
    {
        thisRigidbody = GetComponent<Rigidbody>();
        if (thisRigidbody != null)
        {
            initDrag = thisRigidbody.Drag;
            initAngularDrag = thisRigidbody.AngularDrag;
            if (CenterMass != null) thisRigidbody.CenterOfMass = CenterMass.LocalPosition;
        }
        baseGravity = -Physics.Gravity.Y;
        layerMaskGun = 4624;
        myMission = GameObject.Find("Missions")?.GetComponent<ManageMission>();
        FORWARD_MAXSPEED_SQUARE = FORWARD_MAXSPEED * FORWARD_MAXSPEED;
        if (SoundPale != null) SoundPale.Volume = 0.7f;
        if (SoundStartStopCrash != null) SoundStartStopCrash.Volume = 0.7f;
    }

    protected override void Start() => InitHeli();

    /// <summary>Back to a cold helicopter at rest where it stands: engine off, channels and tilt zero, limits recomputed.</summary>
    public void InitHeli()
    {
        DetachDetailObjectClone.Clear();
        EngineStatus = Engine_OFF;
        ForceStopEngine = false;
        SpeedEngine = 0f;
        goalHeight = Transform.Position.Y;
        IsCrashing = false;
        CrashWater = false;
        SoundPale?.Stop();
        SoundStartStopCrash?.Stop();
        hMove = Vector2.Zero;
        hStrafe = 0f;
        hAltitude = 0f;
        hTurn = 0f;
        hTilt = Vector2.Zero;
        if (thisRigidbody != null)
        {
            thisRigidbody.Drag = initDrag;
            thisRigidbody.AngularDrag = initAngularDrag;
            thisRigidbody.Velocity = Vector3.Zero;
            thisRigidbody.AngularVelocity = Vector3.Zero;
            if (CenterMass != null) thisRigidbody.CenterOfMass = CenterMass.LocalPosition;
        }
        SparksEffects?.DesactiveSparks();
        IsPaleContact = false;
        ShowFastRotor(false);
        NbCollision = 0;
        var limits = HelicopterLimits.From(FORWARD_MAXSPEED);
        BACKWARD_MAXSPEED = limits.Backward;
        LAND_MAXSPEED = limits.Land;
        CRASH_MAXSPEED = limits.Crash;
        CRASH_LAND_MAXSPEED = limits.CrashLand;
        STRAFE_MAXSPEED = limits.Strafe;
        TURN_ACC = limits.TurnAcc;
        STRAFE_ACC = limits.StrafeAcc;
        ALTITUDE_ACC = limits.AltitudeAcc;
        FORWARD_ACC = limits.ForwardAcc;
    }

    public void SetForceAltitude(float value) => forceAltitude = value;

    public void SetForceForward(float value) => forceForward = value;

    public void SetForceRight(float value) => forceRight = value;

    public void SetForceStrafe(float value) => forceStrafe = value;

    /// <summary>Lets go of every input and forgets the contacts in progress.</summary>
    public void SetForceReset()
    {
        forceAltitude = 0f;
        forceForward = 0f;
        forceRight = 0f;
        forceStrafe = 0f;
        tempestRight = 0f;
        NbCollision = 0;
    }

    /// <summary>Starts already flying: the rotor at full speed, the height held where it is.</summary>
    public void StartAir()
    {
        IsOnGround = true;
        EngineStatus = Engine_READY;
        SpeedEngine = baseGravity;
        PlayRotorLoop();
        statusGround(false);
        goalHeight = Transform.Position.Y;
    }

    public void StopSounds() => SoundPale?.Stop();

    public void ChangeBackwardMaxspeed() => BACKWARD_MAXSPEED = FORWARD_MAXSPEED;

    private void PlayRotorLoop()
    {
        if (SoundPale == null || SoundPale.IsPlaying) return;
        SoundPale.Loop = true;
        SoundPale.Play();
    }

    private void PlayClip(AudioClip? clip)
    {
        if (SoundStartStopCrash == null || clip == null) return;
        SoundStartStopCrash.Clip = clip;
        SoundStartStopCrash.Loop = false;
        SoundStartStopCrash.Play();
    }

    /// <summary>The blurred rotor discs in the air, the slow blades on the ground and after a crash.</summary>
    private void ShowFastRotor(bool fast)
    {
        isFastRotor = fast;
        PropSlow?.SetActive(!fast);
        PropFast?.SetActive(fast);
        PropSlow2?.SetActive(!fast);
        PropFast2?.SetActive(fast);
    }

    /// <summary>Switches between ground and air; nothing happens unless the state changes.</summary>
    public void statusGround(bool onGround)
    {
        if (onGround == IsOnGround) return;
        IsOnGround = onGround;
        ShowFastRotor(!onGround);
        var body = thisRigidbody;
        if (!onGround)
        {
            if (body != null)
            {
                body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
                body.AngularDrag = initAngularDrag;
            }
            countTurb1 = countTurb2 = countTurb3 = 0f;
            addTurbX = addTurbY = 0f;
            var euler = Transform.LocalEulerAngles;
            hTilt = new Vector2(-Utils.Angle180(euler.Z), Utils.Angle180(euler.X));
            return;
        }
        if (body != null)
        {
            body.Constraints = RigidbodyConstraints.None;
            body.AngularDrag = 2f;
        }
        if (ForceStopEngine)
        {
            ForceStopEngine = false;
            PlayClip(audioStop);
            EngineStatus = Engine_STOP;
            SoundPale?.Stop();
        }
        else if (EngineStatus > 0)
        {
            EngineStatus = Engine_IDLEGROUND;
            if (SoundGroundHit != null)
            {
                // By the size of the sink rate: a descent is a negative vertical speed, and a harder one sounds louder.
                SoundGroundHit.Volume = Maths.Clamp(MathF.Abs(SpeedAltitude) / CRASH_LAND_MAXSPEED, 0.6f, 1f);
                SoundGroundHit.Play();
            }
        }
    }
}
