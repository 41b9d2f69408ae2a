using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The pilot on foot. It turns the walking input into a heading relative to the game camera and a speed,
/// drives its rigid body with them, feeds the model's animation controller, walks on its own to a vehicle
/// while boarding, and turns into a ragdoll when it drowns or falls into a deadly zone.
/// </summary>
public partial class Character : Behaviour, ICharacterInput
{
    /// <summary>The tag of the triggers that kill the pilot.</summary>
    public const string DeadZoneTag = "DeadZone";
    public const string DrownedText = "你溺水了";
    public const float MaxMagnitude = 0.75f;
    /// <summary>The turn of the heading relative to the camera stops short of a full about-face.</summary>
    public const float MaxTurnAngle = 160f;
    /// <summary>Degrees per second at which the turn follows the stick.</summary>
    public const float TurnRate = 500f;
    /// <summary>The heading takes this share of the turn, so walking back does not spin the camera round.</summary>
    public const float TurnShare = 0.8f;
    /// <summary>Walking magnitude of the automatic walk to a vehicle.</summary>
    public const float AutoWalkMagnitude = 0.4f;

    public Animator? animator;
    public float speedSpeedLerp = 0.2f;
    public float speedAngleLerp = 6f;
    public float CharacterSpeed = 1f;
    public GameObject? heliSplash;
    public bool canControl = true;
    public bool followPhysics = true;
    public CharacterSteer? myCharSteer;
    public float directionMagnitude;
    public Vector3 goalHorizontalForward;
    public Vector3 horizontalForward;
    public Vector3 moveTarget;
    public float Speed;
    public AnimatorEvents? animatorEvents;
    public AnimatorMovement? animatorMovement;
    public CharacterInteraction? interaction;
    public RagdollController? ragdoll;
    public Vector3 directionFromPad;
    public bool isMove;
    public float currentAngle;
    public float goalAngle;
    public Rigidbody? body;
    public CameraMove? myCam;
    public float inputAxeX;
    public float inputAxeY { get; set; }
    public GameObject? originalParent;

    Transform? ICharacterInput.RagdollHips => ragdoll?.Hips?.Transform;

    protected override void Awake()
    {
        Config.MyCharacter = this;
        originalParent = Transform.Parent?.GameObject ?? GameObject;
        Config.MyCharacterGO = originalParent;
        myCam = Config.MyCamera;
        var model = animator?.GameObject;
        if (model != null)
        {
            animatorMovement = model.GetComponent<AnimatorMovement>();
            animatorEvents = model.GetComponent<AnimatorEvents>();
            myCharSteer = model.GetComponent<CharacterSteer>();
            ragdoll = model.GetComponent<RagdollController>();
        }
        interaction = GetComponent<CharacterInteraction>();
        body = GetComponent<Rigidbody>();
        if (interaction != null) interaction.character = this;
        if (ragdoll != null) ragdoll.character = this;
        if (animatorEvents != null) animatorEvents.character = this;
        if (animatorMovement != null)
        {
            animatorMovement.character = this;
            animatorMovement.physicsRigidbody = body;
            animatorMovement.physicsTransform = Transform;
        }
        if (myCharSteer != null) myCharSteer.animator = animator;
        horizontalForward = Transform.Forward;
        goalHorizontalForward = horizontalForward;
        InputChangeControl(false);
    }

    /// <summary>Shows the pilot and lets it walk, or hides it with every input at rest.</summary>
    public void InputChangeControl(bool isActive)
    {
        if (isActive)
        {
            GameObject.SetActive(true);
            if (animatorMovement != null) animatorMovement.Enabled = true;
            return;
        }
        inputAxeX = 0f;
        inputAxeY = 0f;
        directionMagnitude = 0f;
        isMove = false;
        if (animator != null)
        {
            animator.SetFloat(CharacterParameters.Vertical, 0f);
            animator.SetBool(CharacterParameters.IsMove, false);
        }
        if (animatorMovement != null) animatorMovement.Enabled = false;
        GameObject.SetActive(false);
    }

    /// <summary>The turn input, shaped by the turn attenuation curve.</summary>
    public void InputPadX(float x)
    {
        var curve = Config.MyControlSetting?.TURN_ATTENUATION;
        inputAxeX = curve == null ? x : ControlSettings.Signed(curve, x);
    }

    public void InputPadY(float y) => inputAxeY = y;

    public float GetInputPadX() => inputAxeX;

    public void InputReset()
    {
        inputAxeX = 0f;
        inputAxeY = 0f;
    }

    void ICharacterInput.ResetInput() => InputReset();

    public void StopCharacter()
    {
        directionMagnitude = 0f;
        isMove = false;
    }

    /// <summary>The get-in button starts the walk to the nearest vehicle; the get-out button interrupts what is going on.</summary>
    public void InputInteraction(bool go)
    {
        if (!go)
        {
            InterruptInteraction();
            return;
        }
        if (canControl) StartGoToInteraction();
    }

    public void StartGoToInteraction() => interaction?.StartGoToInteraction();

    public void InterruptInteraction() => interaction?.InterruptInteraction();

    public void ForceCharacterPos(InteractiveObject target) => interaction?.ForceCharPos(target);

    public void InputKill(float force) => ragdoll?.EnableRagdoll(force);
}
