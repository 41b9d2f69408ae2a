using Skyhop.Engine;

namespace Skyhop.Game;

public partial class AircraftPhysics
{
    private const float DisableDelay = 1.5f;
    private Action? disableAllDelayed;

    /// <summary>Takes up control (the airplane wakes in its initial status) or releases it (it parks, inert).</summary>
    public void InputChangeControl(bool isActive)
    {
        disableAllDelayed ??= DisableAllDelayed;
        if (isActive)
        {
            // Taken under control before its first frame: the first-frame silencing must not switch it off again.
            stoppedOnce = true;
            CancelInvoke();
            Enabled = true;
            if (myAntiRoll != null) myAntiRoll.Enabled = true;
            if (MyEngine != null) MyEngine.Enabled = true;
            if (thisOmbre != null) thisOmbre.Enabled = true;
            if (thisRigidbody != null) thisRigidbody.IsKinematic = false;
            ActiveGetInCarCollider(false);
            BoardFromMissionSpot();
            switch (StatusInit)
            {
                case StatusEnum.Fly:
                    MyEngine?.SetEngine(true, true);
                    // The next air-thrust step clamps the command to full throttle.
                    Thrust = THRUST_MAXSPEED_REALMAX;
                    currentThrustCmd = THRUST_MAXSPEED_REALMAX;
                    SwitchFly();
                    break;
                case StatusEnum.Water:
                    SwitchWater();
                    MyEngine?.SetEngine(InitEngineOn, true);
                    break;
                default:
                    SwitchGround(true);
                    MyEngine?.SetEngine(InitEngineOn, true);
                    break;
            }
            ShowStartHint();
        }
        else
        {
            LeaveMissionAircraft();
            StopAll();
            ActiveGetInCarCollider(true);
            Invoke(disableAllDelayed, DisableDelay);
            if (thisRigidbody != null) thisRigidbody.IsKinematic = true;
        }
    }

    /// <summary>The engine-start hint of the control set, shown for the first three airplane entries of an installation.</summary>
    private static void ShowStartHint()
    {
        var hint = Config.MyControl?.TutoStart;
        if (hint == null) return;
        int shown = Preferences.GetInt(Config.Keys.TutoStart);
        if (shown > 2)
        {
            hint.SetActive(false);
            return;
        }
        hint.SetActive(true);
        Preferences.SetInt(Config.Keys.TutoStart, shown + 1);
        Preferences.Commit();
    }

    /// <summary>Switches off the airplane's per-step work once it is parked.</summary>
    public void DisableAllDelayed()
    {
        Enabled = false;
        if (myAntiRoll != null) myAntiRoll.Enabled = false;
        if (MyEngine != null) MyEngine.Enabled = false;
        if (thisOmbre != null) thisOmbre.Enabled = false;
    }

    /// <summary>Enables or disables the boarding object's colliders.</summary>
    public void ActiveGetInCarCollider(bool yes)
    {
        foreach (var collider in colCharacterInterractiveCar) collider.Enabled = yes;
    }

    /// <summary>Boarding this airplane starts its mission.</summary>
    public void SetChooseMission(bool yes) => chooseMission = yes;

    /// <summary>Makes this airplane a water airplane: touch-downs are accepted on water only.</summary>
    public void SetHasWaterLanding()
    {
        hasWaterLanding = true;
        CollectSprayEmitters();
    }

    public void Restart() => ExplodeAircraft?.Restart();
}
