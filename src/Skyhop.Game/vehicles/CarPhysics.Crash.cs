using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class CarPhysics
{
    /// <summary>Share of the kit's default speed limit a car must reach for a collision to break a part.</summary>
    public const float BreakSpeedShare = 0.75f;
    public const float PartMass = 25f;
    public const float PartUpImpulse = 190f;
    public const float PartSpinImpulse = 100f;
    /// <summary>How far ahead of the car the splash of a water crash appears, m.</summary>
    public const float SplashAhead = 2f;
    public const string DeadZoneTag = "DeadZone";
    public const string MovingTag = "Moving";

    /// <summary>The car sinks in the water it reached, tumbling; the pilot is thrown out and the play is lost. Only once.</summary>
    public void FailedWater(Collider? other)
    {
        if (IsCrashed) return;
        IsCrashed = true;
        (Config.MyCharacter as ICharacterInput)?.InputKill(1f);
        if (other != null) other.IsTrigger = true;
        if (thisRigidbody != null)
        {
            thisRigidbody.UseGravity = true;
            thisRigidbody.Drag = 8f;
            thisRigidbody.AngularDrag = 0.8f;
            thisRigidbody.AddRelativeTorque(new Vector3(30000f, 20000f * Utils.nbRandomSens(), 20000f * Utils.nbRandomSens()), ForceMode.Impulse);
        }
        if (heliSplash != null)
            Show(Instantiate(heliSplash.GameObject, Transform.Position + Transform.Forward * SplashAhead, Quaternion.Identity));
        SetSpeedTrail(false);
        LossText = LossTextCar;
        var director = Config.MyAirplaneMaps;
        if (director != null) director.LostExplication = LossTextCar;
        Config.myMissionManager?.LostMission();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer == AirplaneLayers.Pilot || WaitUntilNextDestruct > 0f || carController == null) return;
        // Speed is signed: reversing never breaks parts.
        if (Speed * 3.6f < BreakSpeedShare * carController.DefaultSpeedLimit) return;
        WaitUntilNextDestruct = TimeBwt2Destruct;
        if (collision.ContactCount == 0) return;
        bool right = HitsRightSide(collision.GetContact(0).Point - Transform.Position, Transform.Forward);
        BreakOnePart(right ? destructRight : destructLeft);
    }

    /// <summary>A hit in the direction <paramref name="d"/> from the car is on its right side (straight ahead counts as right).</summary>
    public static bool HitsRightSide(Vector3 d, Vector3 forward) => d.X * forward.Z - d.Z * forward.X >= 0f;

    /// <summary>The first intact part from a random place in the side's list may break off.</summary>
    private void BreakOnePart(DestructableCarPart[] side)
    {
        var part = DestructableCarPart.FirstIntact(side, side.Length == 0 ? 0 : Utils.nbRandom(side.Length));
        if (part == null)
        {
            if (Config.DEBUG) Utils.Log("No more destruct part");
            return;
        }
        if (Utils.nbRandom(2 * part.OneChanceOn) != 0) return;
        part.BreakOff(Transform.Parent);
        if (Config.Quality >= 0 && DestructEffect != null) Show(Instantiate(DestructEffect, part.Transform));
    }

    /// <summary>Seconds an effect made by the car lives once shown.</summary>
    public const float EffectLife = 4f;

    private static void Show(GameObject effect)
    {
        effect.SetActive(true);
        Destroy(effect, EffectLife);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == DeadZoneTag)
        {
            (Config.MyCharacter as ICharacterInput)?.InputKill(1f);
            return;
        }
        if (other.GameObject.Tag != MovingTag) return;
        // The first platform carries the car; it rides along as the platform's parent's child.
        if (nbPlatformCol == 0) Transform.SetParent(other.Transform.Parent);
        nbPlatformCol++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag != MovingTag || nbPlatformCol == 0) return;
        nbPlatformCol--;
        if (nbPlatformCol == 0) Transform.SetParent(null);
    }
}
