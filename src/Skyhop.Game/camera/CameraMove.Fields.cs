using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CameraMove
{
    // Per-mode views: distance, angle above the horizon, view pitch limits (x lowest, y highest), yaw damping
    // per physics step, height of the aim point and the length of a focus transition.
    public float CAR_DistanceDefault = 5.6f;
    public float CAR_AngleDefault = 8f;
    public Vector2 CAR_minAngle = new(-20f, 35f);
    public float CAR_rotationDamping = 0.05f;
    public float CAR_VectorUP = 0.6f;
    public float CAR_cameraChangeSpeed = 3f;

    public float CHAR_DistanceDefault = 4f;
    public float CHAR_AngleDefault = 10f;
    public Vector2 CHAR_minAngle = new(-20f, 40f);
    public float CHAR_rotationDamping = 0.025f;
    public float CHAR_VectorUP = 1.6f;
    public float CHAR_cameraChangeSpeed = 3f;

    public float RAG_DistanceDefault = 4f;
    public float RAG_AngleDefault = 10f;
    public Vector2 RAG_minAngle = new(-20f, 40f);
    public float RAG_rotationDamping = 0.025f;
    public float RAG_VectorUP = 0.5f;
    public float RAG_cameraChangeSpeed = 0.7f;

    public Vector2 AIRPLANE_minAngle = new(-30f, 45f);
    public float AIRPLANE_rotationDamping = 0.05f;
    public float AIRPLANE_cameraChangeSpeed = 3f;
    /// <summary>How far the view follows the target's pitch before any airplane was followed: x nose down, y nose up.</summary>
    public Vector2 AIRPLANE_maxAngleCamFollowPitch = new(20f, -20f);
    /// <summary>The distance of an initial placement, from which the view eases to its own.</summary>
    public float InitDistance = 8f;

    /// <summary>What the obstacle probe hits: water (4), the player's vehicles and loose parts (8), ground (9), medium and large objects (14, 15).</summary>
    public const int ObstacleMask = 49936;

    public readonly int layerMask = ObstacleMask;

    public const float ProbeRadius = 0.35f;
    public const float NearClipGround = 0.4f;
    public const float NearClipAirplane = 3f;
    /// <summary>Seconds of a return to the chase view from a fixed view.</summary>
    public const float ViewChangeTime = 1.5f;
    /// <summary>Seconds the camera drifts away after a lost mission.</summary>
    public const float LostDriftTime = 10f;

    // Working state.
    public Vector3 rotateView = new(0f, -110f, 0f);
    public bool isRotation = true;
    public bool isRetourAngleNormal = true;
    public Vector3 velocity;
    /// <summary>0 the chase view; k &gt;= 1 the fixed view at the airplane's camera position k.</summary>
    public int currentCameraPosition;
    public float isPlayerTransition;
    public float cameraChangeSpeed;
    public float goalDistance;
    public float distance;
    public float currentDist;
    public float rotationDamping;
    public float vectorUP;
    public Vector2 minAngle;
    public Vector2 maxAngleCamFollowPitch;
    public GameObject? target;
    public Vector3 targetPosition;
    public Vector3 backwardUp;
    public float currentRotationAngle;
    public float angleTargetOnGround;
    public Quaternion currentRotation = Quaternion.Identity;
    public Vector3 direction;
    public Vector3 normalCam;
    public RaycastHit hit;
    /// <summary>Seconds spent drifting after a lost mission; never reset.</summary>
    public float countWinning;
    public Camera? thisCam;
    public Transform? thisTransform;

    /// <summary>The mode whose values the view uses.</summary>
    private Config.PlayerControlEnum followed = Config.PlayerControlEnum.None;
}
