using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The game's side of a drivable car: it feeds the player's inputs to the car-controller kit on the same
/// object, governs the kit's speed limiter, takes up and releases control, sinks the car in water, breaks body
/// parts off in hard collisions, rides moving platforms, turns the steering wheel model and shows the speed trail.
/// </summary>
public partial class CarPhysics : Behaviour, ICarInput
{
    /// <summary>Speed-limit factor of the boost.</summary>
    public const float COEF_BOOST_SPEED = 1.35f;
    /// <summary>The kit's boost input while the boost is held, and without it.</summary>
    public const float BoostedInput = 2.5f;
    public const float NormalBoostInput = 1f;
    /// <summary>The kit's top speed once the game governs the car, km/h.</summary>
    public const float KitTopSpeed = 210f;
    public const string LossTextCar = "你的车撞坏了";

    public DestructableCarPart[] destructRight = [];
    public DestructableCarPart[] destructLeft = [];
    /// <summary>Effect created on a part that breaks off.</summary>
    public GameObject? DestructEffect;
    /// <summary>The driver's door parent; the door is gone when it has no child.</summary>
    public Transform? DoorLeft;
    /// <summary>The steering wheel model.</summary>
    public Transform? SteerModel;
    /// <summary>Splash effect created on a water crash.</summary>
    public Transform? heliSplash;
    /// <summary>The car's boarding interaction: the pilot gets in and out by it.</summary>
    public InteractionCar? interactionCar;
    /// <summary>The boarding object; its colliders are collected at creation.</summary>
    public GameObject? goCharacterInterractiveCar;
    /// <summary>Height added above a spawn point when the car is placed.</summary>
    public float SpawnYOffset = 0.6f;
    /// <summary>The road spot the car is parked on.</summary>
    public CarSpawnOne? CurrentSpawn;
    /// <summary>The car has left its spawn spot.</summary>
    public bool isDetached;
    public new string? Name;
    /// <summary>The car's member of the car enum.</summary>
    public int Id;
    /// <summary>Forward speed in m/s (negative in reverse).</summary>
    public float Speed;
    /// <summary>Speed limit being approached, km/h.</summary>
    public float goalMaxSpeed;
    /// <summary>Normal speed limit, km/h.</summary>
    public float maximumBrideSpeed;
    /// <summary>The boost works only while this is above 0.</summary>
    public float Nos = 1f;
    /// <summary>Seconds before a collision can break a part again.</summary>
    public float WaitUntilNextDestruct;
    public float TimeBwt2Destruct = 2f;
    public float goalSteer;
    /// <summary>The smoothed steering that turns the wheel model; the pilot's steering animation reads it.</summary>
    public float currentSteer;
    public bool wantToUseNos;
    /// <summary>Moving-platform triggers the car is inside.</summary>
    public int nbPlatformCol;
    public ParticleSystem? SpeedTrail;
    public bool isSpeedTrailActive;
    /// <summary>The steering wheel's local Euler angles at creation.</summary>
    public Vector3 rotationSteer;
    /// <summary>Layers of the ground probe: water, ground, and the three cull layers.</summary>
    public int layerGroundMask = 57872;

    public Rigidbody? thisRigidbody;
    public CarController? carController;
    public Transform? thisTransform;
    public FlipHelper? flipHelper;
    /// <summary>The shadow, splash and crash mark under the car; they follow it only while it is driven.</summary>
    public Ombre? thisOmbre;
    private Collider[] colCharacterInterractiveCar = [];

    /// <summary>The get-out button is offered (slow enough to leave the car); the dialog manager shows it.</summary>
    public bool GetOutOffered;

    /// <summary>Why the car was lost, once it sank.</summary>
    public string? LossText;
}
