using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    public const string CrashText = "你的飞机坠毁了";
    public const string GearUpCrashText = "你忘记放下<color=orange>起落架</color>了。";
    public const string WaterCrashText = "你的飞机坠毁在水中";

    // The velocity of the last step the nose wheel was still in the air: the speed the airplane met the ground with.
    private Vector3 descentVelocity;
    private bool noseWheelWasUp;

    private void TouchDownCheck()
    {
        if (FrontWheel == null || !FrontWheel.Enabled) return;
        var now = thisRigidbody!.Velocity;
        bool touching = FrontWheel.GetGroundHit(out var hit);
        // The wheels have already pushed back for a step when the touch is seen: judge the sink the airplane came down with.
        var velocity = touching && noseWheelWasUp ? descentVelocity : now;
        noseWheelWasUp = !touching;
        descentVelocity = now;
        if (!touching || currentFlyWait > 0f) return;
        colisionSpeedFwd = MathF.Abs(Vector3.Dot(velocity, thisTransform!.Forward));
        colisionSpeedDown = MathF.Abs(Vector3.Dot(velocity, Vector3.UnitY));
        if (Config.DEBUG) Utils.Log("COLLISION Landing: Fwd " + colisionSpeedFwd + "  -  Down " + colisionSpeedDown);
        bool onWater = hit.Collider != null && hit.Collider.GameObject.Layer == AirplaneLayers.Water;
        var outcome = FlightRules.JudgeTouchDown(colisionSpeedFwd, colisionSpeedDown, onWater, hasWaterLanding, GROUND_LAND_SPEEDFWD_BEFORECRASH, GROUND_LAND_SPEEDDOWN_BEFORECRASH);
        Apply(outcome, hit.Collider);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Config.Step != PlayStep.InPlay && Config.Step != PlayStep.Ready) return;
        if (collision.GameObject.Layer == AirplaneLayers.Pilot || !Enabled) return;
        var relative = collision.RelativeVelocity;
        // Relative velocity is used, so a moving obstacle adds its own speed to the impact.
        colisionSpeedFwd = MathF.Abs(Vector3.Dot(relative, Transform.Forward));
        colisionSpeedDown = MathF.Abs(Vector3.Dot(relative, Vector3.UnitY));
        if (Config.DEBUG) Utils.Log("COLLISION Enter : Fwd " + colisionSpeedFwd + "  -  Down " + colisionSpeedDown);
        bool water = collision.GameObject.Layer == AirplaneLayers.Water;
        Apply(FlightRules.JudgeCollision(Status == StatusEnum.Fly, water, colisionSpeedFwd, GROUND_SPEED_BEFORECRASH, GearON), collision.Collider);
    }

    private void Apply(TouchDownOutcome outcome, Collider? surface)
    {
        // An outcome without a case here leaves the airplane as it is.
        switch (outcome)
        {
            case TouchDownOutcome.Land: SwitchGround(false); break;
            case TouchDownOutcome.LandOnWater: SwitchWater(); break;
            case TouchDownOutcome.CrashRolling: FailedCrash(0f); break;
            case TouchDownOutcome.CrashViolent: FailedCrash(1f); break;
            case TouchDownOutcome.CrashInWater: FailedWater(surface); break;
        }
    }

    /// <summary>The airplane breaks up: 1 for a crash in flight, 0 for one while rolling. Only the first crash counts.</summary>
    public void FailedCrash(float forceCrashVitesse)
    {
        if (IsCrashed) return;
        IsCrashed = true;
        StillWreck();
        if (thisRigidbody != null) thisRigidbody.UseGravity = true;
        ExplodeAircraft?.Explode(forceCrashVitesse);
        ReportLoss(GearON ? CrashText : GearUpCrashText);
    }

    /// <summary>The airplane sinks through the water it hit, tumbling, with a splash.</summary>
    public void FailedWater(Collider? other)
    {
        if (IsCrashed) return;
        Utils.Log("Crash in WATER");
        IsCrashed = true;
        StillWreck();
        if (other != null) other.IsTrigger = true;
        if (thisRigidbody != null)
        {
            thisRigidbody.UseGravity = true;
            thisRigidbody.AngularDrag = 0.8f;
            thisRigidbody.AddRelativeTorque(new Vector3(3000f, 2000f * Utils.nbRandomSens(), 2000f * Utils.nbRandomSens()), ForceMode.Impulse);
        }
        WatterSplash?.SetActive(true);
        ExplodeAircraft?.Explode(0f);
        ReportLoss(WaterCrashText);
    }

    /// <summary>A wreck no longer flies: the turbulence of a crash in flight would shake it for ever.</summary>
    private void StillWreck()
    {
        if (myTurbulence != null) myTurbulence.Enabled = false;
    }

    /// <summary>The gear was kept up on the ground.</summary>
    public void CrashGearOffOnGround() => FailedCrash(0f);

    private void ReportLoss(string text)
    {
        LossText = text;
        var director = Config.MyAirplaneMaps;
        if (director != null) director.LostExplication = text;
        Config.myMissionManager?.LostMission();
    }
}
