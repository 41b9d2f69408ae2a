using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// On the pilot's model: keeps the bone bodies kinematic triggers while the pilot lives, and on death turns the
/// model into a ragdoll launched by what the pilot was in. The change is one way.
/// </summary>
public class RagdollController : Behaviour
{
    public const int PilotLayer = 12;
    public const int VehicleLayer = 8;
    /// <summary>Sideways throw from a vehicle, to the left or the right.</summary>
    public const float SideThrow = 1.4f;

    public bool isAlive = true;
    /// <summary>The hips bone, which the camera follows while the pilot lies.</summary>
    public GameObject? Hips;
    public BloodController? myBlood;
    public MeshRenderer[] allM = [];
    public Rigidbody[] allR = [];
    public Collider[] allC = [];
    public Character? character;

    /// <summary>The pilot died in the water (the state dump tells drowning from other deaths).</summary>
    public bool Drowned { get; set; }

    private Transform? root;

    protected override void Awake()
    {
        root = Transform.Parent;
        allM = GetComponentsInChildren<MeshRenderer>(true);
        allR = GetComponentsInChildren<Rigidbody>(true);
        allC = GetComponentsInChildren<Collider>(true);
        DisableRagdoll();
    }

    /// <summary>
    /// The living pilot's bones are kinematic triggers, switched off as well: they would only meet the pilot's
    /// own body and the ground, and following the animation with them costs most of a walking frame.
    /// </summary>
    public void DisableRagdoll()
    {
        foreach (var bone in allR) bone.IsKinematic = true;
        foreach (var collider in allC)
        {
            collider.IsTrigger = true;
            collider.Enabled = false;
        }
    }

    /// <summary>The pilot dies: the bones go limp and fly off with a speed that depends on what the pilot was in.</summary>
    public void EnableRagdoll(float force)
    {
        if (!isAlive) return;
        isAlive = false;
        Physics.IgnoreLayerCollision(PilotLayer, VehicleLayer, true);
        root?.SetParent(null, true);

        var mode = Config.PlayerControl;
        var launch = Launch(mode, force, BodyVelocity(), Utils.nbRandomSens());
        var pilot = character;
        var pilotBody = pilot != null ? pilot.body : null;
        Destroy(GetComponent<Animator>());
        Destroy(GetComponent<AnimatorMovement>());
        Destroy(GetComponent<CharacterSteer>());
        if (pilot != null)
        {
            Destroy(pilot.GetComponent<Collider>());
            Destroy(pilot);
        }
        Destroy(pilotBody);

        foreach (var bone in allR)
        {
            bone.IsKinematic = false;
            bone.Velocity = launch;
            bone.CollisionDetection = CollisionDetectionMode.Continuous;
            if (mode != Config.PlayerControlEnum.Character) continue;
            // A pilot killed on foot slumps where it stands instead of sliding away.
            bone.Drag = 8f;
            bone.AngularDrag = 0.8f;
        }
        foreach (var collider in allC)
        {
            collider.IsTrigger = false;
            collider.Enabled = true;
        }
        Config.MyBlood?.GoDeath();
        FollowWithCamera(mode);
    }

    /// <summary>The launch speed: thrown from a car or an airplane (up with the crash force), or dropped on foot.</summary>
    public static Vector3 Launch(Config.PlayerControlEnum mode, float force, Vector3 bodyVelocity, int side) => mode switch
    {
        Config.PlayerControlEnum.Car => 0.75f * VehicleVelocity(Config.MyPlayer) + 7f * Vector3.UnitY + SideThrow * side * -Vector3.UnitX,
        Config.PlayerControlEnum.Airplane => 0.25f * VehicleVelocity(Config.MyAircraft) + 12f * force * Vector3.UnitY + SideThrow * side * -Vector3.UnitX,
        _ => bodyVelocity - 5f * Vector3.UnitY,
    };

    private static Vector3 VehicleVelocity(Component? vehicle) => vehicle?.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;

    private Vector3 BodyVelocity() => character?.body?.Velocity ?? Vector3.Zero;

    /// <summary>
    /// The camera follows the hips from now on. On foot the control passes to the ragdoll, which has no controls;
    /// a crashed vehicle keeps its mode, so that releasing it does not park the wreck where it broke up.
    /// </summary>
    private static void FollowWithCamera(Config.PlayerControlEnum mode)
    {
        if (mode == Config.PlayerControlEnum.Character && Config.MyControl != null)
            Config.MyControl.ChangeControl(Config.PlayerControlEnum.Ragdoll, false, null, null);
        else
            Config.MyCamera?.ChangeFocusCam(Config.PlayerControlEnum.Ragdoll, false);
    }
}
