using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A missile that speeds up along its nose, may home on a target, and explodes on any hit or at the end of its life.</summary>
public class Rocket : Behaviour
{
    public float vitesseZ;
    public float forceZ = 30f;
    public float MAX_VITESSE = 30f;
    public GameObject? rocketExplosion;
    public bool isTeteChercheuse;
    public Transform? currentTarget;
    public Param2Point? myParam2Point;
    /// <summary>Degrees of turn per second per m/s of speed while homing.</summary>
    public float VitesseChercheuseY = 0.08f;
    public float VitesseChercheuseX = 0.08f;
    /// <summary>Seconds before it explodes on its own.</summary>
    public float Life = 4f;

    /// <summary>Bearings within this many degrees of the target count as straight ahead.</summary>
    public const float AimDeadZone = 1f;

    private Transform? thisTransform;
    private Rigidbody? thisRigidbody;
    private bool exploded;

    protected override void Start()
    {
        thisTransform = Transform;
        thisRigidbody = GetComponent<Rigidbody>();
        myParam2Point = new Param2Point();
    }

    /// <summary>Launches at <paramref name="initSpeed"/>, which also raises the top speed by as much.</summary>
    public void SetInit(float initSpeed)
    {
        vitesseZ = initSpeed;
        MAX_VITESSE += initSpeed;
    }

    protected override void FixedUpdate()
    {
        if (exploded || thisTransform == null) return;
        float dt = Time.FixedDeltaTime;
        if (isTeteChercheuse && currentTarget != null && myParam2Point != null) Home(dt);
        if (vitesseZ < MAX_VITESSE) vitesseZ += forceZ * dt;
        if (thisRigidbody != null) thisRigidbody.Velocity = thisTransform.Forward * vitesseZ;
        Life -= dt;
        if (Life <= 0f) Explode();
    }

    private void Home(float dt)
    {
        var euler = thisTransform!.EulerAngles;
        myParam2Point!.calculParam(thisTransform.Position, currentTarget!.Position, euler.Y);
        float turn = VitesseChercheuseY * dt * vitesseZ;
        float yaw = euler.Y;
        if (myParam2Point.angleXZ > AimDeadZone) yaw += turn;
        else if (myParam2Point.angleXZ < -AimDeadZone) yaw -= turn;
        // Euler x is positive nose down, as the elevation is positive with the target below.
        float pitch = Maths.MoveTowards(Utils.Angle180(euler.X), myParam2Point.angleXY, VitesseChercheuseX * dt * vitesseZ);
        var rotation = Maths.FromEuler(pitch, yaw, euler.Z);
        if (thisRigidbody != null) thisRigidbody.MoveRotation(rotation);
        else thisTransform.Rotation = rotation;
    }

    protected override void OnCollisionEnter(Collision collision) => Explode();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == AirplaneLayers.Pilot) Explode();
    }

    public void Explode()
    {
        if (exploded) return;
        exploded = true;
        if (rocketExplosion != null) Instantiate(rocketExplosion, Transform.Position, System.Numerics.Quaternion.Identity).SetActive(true);
        Destroy(GameObject);
    }
}
