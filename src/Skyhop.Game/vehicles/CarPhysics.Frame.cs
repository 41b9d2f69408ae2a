using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CarPhysics
{
    /// <summary>Metres per second the speed share counts up to.</summary>
    public const float FullSpeed01 = 30f;
    /// <summary>Extra downward acceleration while the body's own gravity is off, m/s².</summary>
    public const float ExtraGravity = 1f;
    /// <summary>Below this speed the get-out button is offered, above the other one it is hidden (km/h).</summary>
    public const float GetOutShowKmh = 27f;
    public const float GetOutHideKmh = 33f;
    /// <summary>Length of the ground probe, m.</summary>
    public const float ProbeLength = 1000f;

    protected override void Update()
    {
        if (Config.MyPlayer != this || IsCrashed || thisRigidbody == null || thisTransform == null) return;
        float dt = Time.DeltaTime;
        Speed = Vector3.Dot(thisRigidbody.Velocity, thisTransform.Forward);
        Speed01 = MathF.Min(1f, MathF.Abs(Speed) / FullSpeed01);
        if (!thisRigidbody.UseGravity) thisRigidbody.AddForce(-Vector3.UnitY * ExtraGravity, ForceMode.Acceleration);
        var kit = carController;
        if (kit != null)
        {
            UpdateSpeedTrail(kit);
            // The limit follows its goal gradually, so the boost raises it over a few seconds.
            kit.SpeedLimit += (goalMaxSpeed - kit.SpeedLimit) * Maths.Clamp01(0.5f * dt);
        }
        if (WaitUntilNextDestruct > 0f) WaitUntilNextDestruct -= dt;
        if (Config.PlayerControl == Config.PlayerControlEnum.Car)
        {
            float kmh = MathF.Abs(Speed) * 3.6f;
            if (kmh < GetOutShowKmh) GetOutOffered = true;
            else if (kmh > GetOutHideKmh) GetOutOffered = false;
        }
    }

    /// <summary>The trail streams behind a car well past its normal limit; at the lowest quality it never shows.</summary>
    private void UpdateSpeedTrail(CarController kit)
        => SetSpeedTrail(Config.Quality >= 0 && Speed * 3.6f > kit.DefaultSpeedLimit * COEF_BOOST_SPEED * 0.85f);

    private void SetSpeedTrail(bool on)
    {
        isSpeedTrailActive = on;
        if (SpeedTrail == null) return;
        SpeedTrail.EnableEmission(on);
        if (on && !SpeedTrail.IsPlaying) SpeedTrail.Play();
    }

    protected override void FixedUpdate()
    {
        if (IsCrashed || thisTransform == null) return;
        // From the body's centre: the car's origin lies on the ground, where a ray may start below the surface.
        var from = thisRigidbody?.WorldCenterOfMass ?? thisTransform.Position;
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, ProbeLength, layerGroundMask))
        {
            GroundType = Config.GroundEnum.None;
            return;
        }
        GroundHit = hit;
        if (hit.Collider != null && hit.Collider.GameObject.Layer == AirplaneLayers.Water)
        {
            GroundType = Config.GroundEnum.Water;
            FailedWater(hit.Collider);
        }
        else
        {
            GroundType = Config.GroundEnum.Ground;
        }
    }
}
