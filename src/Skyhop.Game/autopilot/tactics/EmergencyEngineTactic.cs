using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The engine failure: the checklist on the stand, the take-off along the emergency runway out over the sea,
/// a wide turn back onto the extended centre line (engine or not, the airliner keeps gliding), through the mission
/// star on the glide path, and the landing the other way to a stop on the same runway.
/// </summary>
public sealed class EmergencyEngineTactic : MissionTactic<EmergencyEngine>
{
    /// <summary>Seconds on the stand after which the checklist is left to finish in the air.</summary>
    public const float MaxWaitOnStand = 60f;
    /// <summary>The outbound leg: this far to the side of the centre line, out to this far past the runway's end.</summary>
    public const float Offset = 1400f;
    public const float OutboundPast = 2600f;
    /// <summary>The point on the extended centre line the turn back aims at, metres out from the threshold.</summary>
    public const float FinalFix = 2400f;
    public const float CircuitHeight = 150f;
    public const float GlideDegrees = 3.5f;
    /// <summary>Metres past the threshold where the wheels should meet the runway.</summary>
    public const float TouchDownPastThreshold = 300f;

    private RunwayLine outbound;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne, turnedBack;
    private float waited;

    protected override void Attached()
    {
        if (ScriptObject?.GetComponentInChildren<EndMission>(true) is { } zone && zone.GameObject.GetComponent<BoxCollider>() is { } box)
            outbound = RunwayLine.OfZone(zone.Transform, box);
        else if (Script.DestinationPos2 is { } goal)
            outbound = new RunwayLine(goal.Position, Vector3.UnitZ, 1000f, 45f, goal.Position.Y);
    }

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            pilot.StartEngine();
            pilot.SetCabinForFlight();
            if (!s.Flying) pilot.CallTower();
            if (!ReadyToRoll(pilot))
            {
                Phase = "preparing";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(outbound);
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        var back = outbound.Reversed;
        // The final approach comes in from the far end of the outbound run.
        float thresholdAlong = back.Start;
        if (landing == null)
        {
            float glide = MathF.Tan(GlideDegrees * Maths.Deg2Rad);
            var fix = back.At(thresholdAlong - FinalFix) + Vector3.UnitY * ((FinalFix + TouchDownPastThreshold) * glide);
            if (!turnedBack)
            {
                // Out on a line beside the runway until well past its end, clear of the turn back.
                var leg = outbound.At(outbound.End + OutboundPast) + outbound.Right * Offset;
                Phase = "outbound";
                Cruise(pilot, leg + Vector3.UnitY * CircuitHeight, pilot.Tuning.CruiseSpeed);
                if (pilot.FlatDistance(leg) < 300f) turnedBack = true;
                return;
            }
            Phase = "turning back";
            Cruise(pilot, fix, pilot.Tuning.CruiseSpeed);
            bool lined = MathF.Abs(back.Across(s.Position)) < 60f && MathF.Abs(s.TurnTo(back.Direction)) < 30f;
            if (!lined && pilot.FlatDistance(fix) > 200f) return;
            landing = new LandingRun(back, thresholdAlong + TouchDownPastThreshold);
        }
        landing.Fly(pilot);
        Phase = (Script.stepWarning == 1 ? "engine out, " : "") + "landing: " + landing.Phase;
    }

    /// <summary>Towards a point at its height over the open sea, where nothing stands in the way.</summary>
    private static void Cruise(Pilot pilot, Vector3 point, float speed)
    {
        var s = pilot.State;
        pilot.Controller.Steer(s, pilot.Hands, point - s.Position);
        pilot.Controller.HoldAltitude(s, pilot.Hands, point.Y);
        pilot.Controller.HoldSpeed(s, pilot.Hands, speed);
    }

    /// <summary>Engine running and the ground part of the checklist done (or waited for long enough).</summary>
    private bool ReadyToRoll(Pilot pilot)
    {
        waited += Time.DeltaTime;
        if (!pilot.EngineOn) return false;
        var checklist = Script.myCheckList;
        if (checklist == null || checklist.ChecklistOK || waited > MaxWaitOnStand) return true;
        // The gear comes up only in the air: the rest is done on the stand.
        return checklist.CurrentCheck >= 4;
    }
}
