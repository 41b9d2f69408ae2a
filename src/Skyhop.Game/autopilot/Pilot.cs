using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// What a tactic flies with: the airplane as its instruments show it, the hands on the controls, the layered
/// flight controller tuned for this airplane, and the shared manoeuvres (engine start, cockpit switches, flying
/// to a point). The pilot only reads the game; everything it changes goes through the hands.
/// </summary>
public sealed class Pilot
{
    public Pilot(AircraftPhysics aircraft, PilotHands hands)
    {
        Aircraft = aircraft;
        Hands = hands;
        Tuning = new AircraftTuning(aircraft);
        Controller = new FlightController(Tuning);
        State = new FlightState(aircraft);
    }

    public AircraftPhysics Aircraft { get; }
    public PilotHands Hands { get; }
    public AircraftTuning Tuning { get; }
    public FlightController Controller { get; }
    public FlightState State { get; private set; }

    public ObstacleLookout Lookout { get; } = new();

    public void Read() => State = new FlightState(Aircraft);

    /// <summary>The altitude to hold for a wanted one at a point: higher when something stands in the way before it.</summary>
    public float ClearOf(float altitude, Vector3 goal)
    {
        Lookout.Look(State, Vector3.Distance(State.Position, goal));
        return MathF.Max(altitude, Lookout.SafeAltitude);
    }

    public bool EngineOn => Aircraft.MyEngine is { EngineOn: true };

    /// <summary>
    /// Every check of the checklist that can be passed on the stand is passed: the gear comes up only in the air,
    /// so an airplane with retracting gear waits at the gear check with the rest done.
    /// </summary>
    public bool StandChecksDone(ChecklistInstruction checklist)
        => checklist.CurrentCheck >= 4 || (checklist.CurrentCheck == 3 && ChecklistInstruction.Passed(3) && !Aircraft.hasAnimGear);

    /// <summary>Seconds on the stand after which the autopilot rolls whatever the checklist says.</summary>
    public const float MaxWaitOnStand = 60f;

    /// <summary>No checklist, or its stand part done, or <paramref name="waited"/> seconds on the stand are enough.</summary>
    public bool StandReady(ChecklistInstruction? checklist, float waited)
        => checklist == null || checklist.ChecklistOK || waited > MaxWaitOnStand || StandChecksDone(checklist);

    /// <summary>Holds the engine button until the starter has turned the engine far enough, then lets go; true once it runs.</summary>
    public bool StartEngine()
    {
        var engine = Aircraft.MyEngine;
        if (engine == null || engine.EngineOn) return true;
        if (engine.isFailure) return false;
        if (engine.currentStarting < MathF.Min(1f, engine.seuilRatioToStart + 0.1f)) Hands.Hold(Key.E);
        return false;
    }

    /// <summary>Sets a two-state cockpit switch by its key when it is not already in the wanted state.</summary>
    public void Switch(bool isOn, bool wanted, Key key)
    {
        if (isOn != wanted) Hands.Tap(key);
    }

    /// <summary>Door shut, seatbelt sign on, position lights and strobe on: the switches a careful pilot sets before the roll.</summary>
    public void SetCabinForFlight()
    {
        var control = Config.MyControl;
        if (control?.myDoor is { } door) Switch(door.onOff, true, Key.O);
        if (control?.mySeatbelt is { } belt) Switch(belt.onOff, true, Key.U);
        if (Aircraft.thisLights is { } lights)
        {
            Switch(lights.blightPosition, true, Key.L);
            Switch(lights.blightCollision, true, Key.J);
        }
    }

    /// <summary>Calls the tower (take-off on the ground, landing in the air) unless this phase's call is made.</summary>
    public void CallTower()
    {
        if (Config.MyControl?.myRadio is not { } radio || radio.onOff) return;
        bool asked = State.Flying ? radio.isAskedLand : radio.isAskedTakeOff;
        if (!asked) Hands.Tap(Key.T);
    }

    /// <summary>Raises or lowers the gear with its key; true once it is where it is wanted.</summary>
    public bool Gear(bool down)
    {
        if (!Aircraft.hasAnimGear) return true;
        if (Aircraft.GearON != down) Hands.Tap(Key.G);
        return Aircraft.GearON == down;
    }

    /// <summary>Flies towards a point: heading, its height and a speed.</summary>
    public void FlyTo(Vector3 point, float speed)
    {
        var s = State;
        Controller.Steer(s, Hands, point - s.Position);
        Controller.HoldAltitude(s, Hands, ClearOf(point.Y, point));
        Controller.HoldSpeed(s, Hands, speed);
    }

    /// <summary>
    /// Flies along a line through a point in a horizontal direction, at the point's height: the distance off the
    /// line sets the angle to cut back in at (steeper the further off, never more than a right angle).
    /// </summary>
    public void FollowLine(Vector3 through, Vector3 direction, float speed, float bankLimit = float.MaxValue)
    {
        var s = State;
        var axis = Vector3.Normalize(new Vector3(direction.X, 0f, direction.Z));
        var right = new Vector3(axis.Z, 0f, -axis.X);
        float off = Vector3.Dot(s.Position - through, right);
        float cut = Maths.Clamp(-off * InterceptPerMetre, -MaxIntercept, MaxIntercept) * Maths.Deg2Rad;
        var wanted = axis * MathF.Cos(cut) + right * MathF.Sin(cut);
        Controller.Steer(s, Hands, wanted, bankLimit);
        Controller.HoldAltitude(s, Hands, ClearOf(through.Y, through));
        Controller.HoldSpeed(s, Hands, speed);
    }

    /// <summary>Degrees of cut towards a line per metre off it, and the most.</summary>
    public const float InterceptPerMetre = 1.2f;
    public const float MaxIntercept = 60f;

    /// <summary>Metres between the airplane and a point, in the horizontal plane.</summary>
    public float FlatDistance(Vector3 point) => Vector2.Distance(State.Flat, new Vector2(point.X, point.Z));
}
