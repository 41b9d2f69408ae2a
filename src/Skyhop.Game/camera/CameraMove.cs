using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The game camera that follows whatever the player controls: a damped chase view from behind and above,
/// a look-around offset that swings back, an obstacle probe that keeps it out of walls, fixed views in and
/// around the airplane, and a slow drift away after a lost mission.
/// </summary>
public partial class CameraMove : Behaviour, IFollowingCamera
{
    GameObject? IFollowingCamera.FollowedObject => target;

    protected override void Awake()
    {
        Config.MyCamera = this;
        thisCam = GameObject.GetComponent<Camera>();
        thisTransform = Transform;
        maxAngleCamFollowPitch = AIRPLANE_maxAngleCamFollowPitch;
    }

    /// <summary>Follows the body of a new control mode; <paramref name="init"/> places the camera at once.</summary>
    public void ChangeFocusCam(Config.PlayerControlEnum controler, bool init)
    {
        currentCameraPosition = 0;
        followed = controler;
        followsHelicopter = false;
        switch (controler)
        {
            case Config.PlayerControlEnum.Car:
                TakeMode(Config.MyPlayer?.GameObject, CAR_DistanceDefault, CAR_AngleDefault, CAR_minAngle, CAR_rotationDamping, CAR_VectorUP, CAR_cameraChangeSpeed);
                SetNearClip(NearClipGround);
                break;
            case Config.PlayerControlEnum.Character:
                TakeMode(Config.MyCharacter?.GameObject, CHAR_DistanceDefault, CHAR_AngleDefault, CHAR_minAngle, CHAR_rotationDamping, CHAR_VectorUP, CHAR_cameraChangeSpeed);
                SetNearClip(NearClipGround);
                break;
            case Config.PlayerControlEnum.Ragdoll:
                TakeMode((Config.MyCharacter as ICharacterInput)?.RagdollHips?.GameObject, RAG_DistanceDefault, RAG_AngleDefault, RAG_minAngle, RAG_rotationDamping, RAG_VectorUP, RAG_cameraChangeSpeed);
                SetNearClip(NearClipGround);
                break;
            case Config.PlayerControlEnum.Airplane:
                var aircraft = Config.MyAircraft;
                if (aircraft == null)
                {
                    target = null;
                }
                else
                {
                    var aim = aircraft.CameraPostions.Length > 0 ? aircraft.CameraPostions[0] : null;
                    TakeMode(aim?.GameObject ?? aircraft.GameObject, aircraft.CAMERA_DistanceDefault, aircraft.CAMERA_AngleDefault, AIRPLANE_minAngle, AIRPLANE_rotationDamping, aircraft.CAMERA_VectorUP, AIRPLANE_cameraChangeSpeed);
                    // Only an airplane sets how far the view follows the pitch; the car keeps the last bounds.
                    maxAngleCamFollowPitch = aircraft.CAMERA_maxAngleCamFollowPitch;
                }
                SetNearClip(NearClipAirplane);
                break;
            default:
                SetNearClip(NearClipGround);
                break;
        }

        if (init)
        {
            if (target == null) return;
            currentDist = 0f;
            distance = InitDistance;
            ChaseStep(Time.FixedDeltaTime);
        }
        else
        {
            isPlayerTransition = cameraChangeSpeed;
            PlaySound();
        }
    }

    private void TakeMode(GameObject? newTarget, float goal, float angle, Vector2 limits, float damping, float up, float changeSpeed)
    {
        target = newTarget;
        goalDistance = goal;
        backwardUp = ChaseView.BackwardUp(angle);
        minAngle = limits;
        rotationDamping = damping;
        vectorUP = up;
        cameraChangeSpeed = changeSpeed;
    }

    /// <summary>Adds a look-around offset; only the vehicles' views turn, and the view pitch stays within the mode's limits.</summary>
    public void setRotate(Vector3 delta)
    {
        if (!followsHelicopter && Config.PlayerControl is not (Config.PlayerControlEnum.Car or Config.PlayerControlEnum.Airplane)) return;
        rotateView += delta;
        rotateView.X = Maths.Clamp(rotateView.X, minAngle.X, minAngle.Y);
        isRotation = true;
    }

    public void setResetView(bool b) => isRetourAngleNormal = b;

    /// <summary>Selects a view: 0 glides back to the chase view, k &gt;= 1 jumps to the airplane's fixed view k.</summary>
    public void ChangeCameraPosition(int state)
    {
        PlaySound();
        cameraChangeSpeed = ViewChangeTime;
        if (state <= 0)
        {
            isPlayerTransition = ViewChangeTime;
            currentCameraPosition = 0;
            SetNearClip(NearClipAirplane);
            return;
        }
        isPlayerTransition = 0f;
        currentCameraPosition = state;
        SetNearClip(ChaseView.FixedViewNearClip(state));
    }

    public void ChangeCameraDistance(float d) => goalDistance = d;

    public void ChangeCameraVectorUP(float d) => vectorUP = d;

    public void ChangeCameraMinAngle(Vector2 d) => minAngle = d;

    protected override void FixedUpdate()
    {
        if (Config.Step == PlayStep.Lost)
        {
            Drift(Time.FixedDeltaTime);
            return;
        }
        if (currentCameraPosition == 0 && target != null) ChaseStep(Time.FixedDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (Config.Step == PlayStep.Lost)
        {
            Drift(Time.DeltaTime);
            return;
        }
        if (currentCameraPosition >= 1) ApplyFixedView();
    }

    /// <summary>One step of the chase view; the camera is placed at <see cref="normalCam"/> looking at the aim point.</summary>
    private void ChaseStep(float dt)
    {
        if (target == null) return;
        var targetTransform = target.Transform;

        if (isRetourAngleNormal && isRotation) isRotation = ChaseView.SwingBack(ref rotateView, ref velocity, dt);

        var aim = targetTransform.Position + Vector3.UnitY * vectorUP;
        if (isPlayerTransition > 0f)
        {
            isPlayerTransition -= dt;
            targetPosition = Maths.Slerp(targetPosition, aim, 1f - isPlayerTransition / cameraChangeSpeed);
        }
        else
        {
            targetPosition = aim;
        }

        distance = ChaseView.EaseDistance(distance, goalDistance, dt);

        currentRotationAngle = ChaseView.TrailYaw(currentRotationAngle, targetTransform.EulerAngles.Y, rotationDamping);
        currentRotation = Maths.FromEuler(rotateView.X, rotateView.Y + currentRotationAngle, rotateView.Z);

        float noseDown = ChaseView.NoseDown(targetTransform.Forward);
        switch (followed)
        {
            case Config.PlayerControlEnum.Airplane:
                angleTargetOnGround = ChaseView.FollowPitch(angleTargetOnGround, noseDown, maxAngleCamFollowPitch, ChaseView.AirplanePitchFollowRate, dt);
                currentDist = ChaseView.PushOut(currentDist, Config.MyAircraft?.Pitch ?? 0f, goalDistance, dt);
                break;
            case Config.PlayerControlEnum.Car:
                angleTargetOnGround = ChaseView.FollowPitch(angleTargetOnGround, noseDown, maxAngleCamFollowPitch, ChaseView.CarPitchFollowRate, dt);
                break;
            default:
                angleTargetOnGround = 0f;
                break;
        }

        direction = ChaseView.Direction(currentRotation, angleTargetOnGround, backwardUp);
        normalCam = targetPosition + direction * (distance + currentDist);

        // The airplane's view is never pulled in: it would jump at every building it passes.
        if (isPlayerTransition <= 0f && followed != Config.PlayerControlEnum.Airplane) ProbeObstacles();

        Place(normalCam, targetPosition);
    }

    private void ProbeObstacles()
    {
        if (!Physics.SphereCast(targetPosition, ProbeRadius, direction, out var found, goalDistance, layerMask)) return;
        hit = found;
        if (IsLooseDebris(found)) return;
        distance = found.Distance;
        normalCam = targetPosition + direction * found.Distance;
    }

    /// <summary>A moving broken-off part passes in front of the lens without pulling the camera in.</summary>
    private static bool IsLooseDebris(RaycastHit found)
    {
        var collider = found.Collider;
        if (collider == null || collider.GameObject.Layer != 8) return false;
        var body = collider.AttachedRigidbody;
        return body != null && !body.IsKinematic;
    }

    private void ApplyFixedView()
    {
        var aircraft = Config.MyAircraft;
        if (aircraft == null || currentCameraPosition >= aircraft.CameraPostions.Length) return;
        var view = aircraft.CameraPostions[currentCameraPosition];
        Transform.Position = view.Position;
        Transform.Rotation = view.Rotation;
        targetPosition = Transform.Position;
    }

    /// <summary>After a lost mission the camera backs away and rises, for a limited time.</summary>
    private void Drift(float dt)
    {
        countWinning += dt;
        if (countWinning >= LostDriftTime) return;
        Transform.Position += dt * (Vector3.UnitY * 0.5f - Transform.Forward);
    }

    private void Place(Vector3 position, Vector3 lookAt)
    {
        Transform.Position = position;
        Transform.LookAt(lookAt, Vector3.UnitY);
    }

    private void SetNearClip(float near)
    {
        if (thisCam != null) thisCam.NearClipPlane = near;
    }

    private void PlaySound() => GameObject.GetComponent<AudioSource>()?.Play();
}
