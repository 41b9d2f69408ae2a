using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CameraMove
{
    // The chase view of a helicopter: further back and higher than a car's, as it hovers and climbs.
    public float HELI_DistanceDefault = 16f;
    public float HELI_AngleDefault = 14f;
    public Vector2 HELI_minAngle = new(-30f, 40f);
    public float HELI_rotationDamping = 0.04f;
    public float HELI_VectorUP = 1.5f;
    public float HELI_cameraChangeSpeed = 3f;

    /// <summary>True while the view follows a helicopter, which no control mode names; the look-around turns it too.</summary>
    public bool followsHelicopter;

    /// <summary>
    /// Follows a helicopter from behind and above, aiming at its first camera anchor when it has one;
    /// <paramref name="init"/> places the camera at once.
    /// </summary>
    public void FollowHelicopter(HelicopterPhysics helicopter, Transform? aim, bool init)
    {
        currentCameraPosition = 0;
        followed = Config.PlayerControlEnum.None;
        TakeMode((aim ?? helicopter.Transform).GameObject, HELI_DistanceDefault, HELI_AngleDefault, HELI_minAngle, HELI_rotationDamping, HELI_VectorUP, HELI_cameraChangeSpeed);
        followsHelicopter = true;
        SetNearClip(NearClipGround);
        if (init)
        {
            currentDist = 0f;
            distance = InitDistance > 0f ? InitDistance : HELI_DistanceDefault;
            ChaseStep(Time.FixedDeltaTime);
        }
        else
        {
            isPlayerTransition = cameraChangeSpeed;
            PlaySound();
        }
    }
}
