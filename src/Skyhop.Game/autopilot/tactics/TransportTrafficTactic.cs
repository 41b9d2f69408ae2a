using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The comfort flights: engine and cockpit checklist on the stand while the passenger walks aboard, the take-off
/// from the nearest runway towards the destination, a cruise with a gentle hand (the stick never pushed as far as
/// the passenger feels), and the landing to a stop on the destination's runway, the end zone.
/// </summary>
public sealed class TransportTrafficTactic : MissionTactic<TransportTraffic>
{
    /// <summary>The stick's furthest travel in the air: short of the hard command the passenger counts.</summary>
    public const float GentleHand = TransportTraffic.HardCommand - 0.1f;
    public const float CruiseHeight = 220f;

    private RunwayLine zoneLine;
    private float zoneLength;
    private Vector3 destination;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private float waited;

    protected override void Attached()
    {
        destination = Script.DestinationPos?.Position ?? Vector3.Zero;
        if (ScriptObject?.GetComponentInChildren<EndMission>(true) is { } zone && zone.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            zoneLine = RunwayLine.OfZone(zone.Transform, box);
            zoneLength = box.Size.Z;
        }
        else
        {
            zoneLine = new RunwayLine(destination, Vector3.UnitZ, 600f, 30f, destination.Y);
            zoneLength = 600f;
        }
    }

    public override void Fly(Pilot pilot)
    {
        FlyMission(pilot);
        if (pilot.State.Flying)
        {
            pilot.Hands.Roll = Maths.Clamp(pilot.Hands.Roll, -GentleHand, GentleHand);
            pilot.Hands.Pitch = Maths.Clamp(pilot.Hands.Pitch, -GentleHand, GentleHand);
        }
    }

    private void FlyMission(Pilot pilot)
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
            takeOff ??= new TakeOffRun(RunwayLine.Nearest(s.Position, destination) ?? zoneLine);
            airborne = takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            return;
        }

        if (pilot.Tuning.RetractsGear && landing == null) pilot.Gear(down: false);
        var line = Vector3.Dot(zoneLine.Centre - s.Position, zoneLine.Direction) >= 0f ? zoneLine : zoneLine.Reversed;
        float toFix = pilot.FlatDistance(line.At(-zoneLength * 0.5f - LandingRun.FinalLength));
        if (landing == null && toFix > LandingRun.FinalLength * 1.5f)
        {
            Phase = "cruise";
            var fix = line.At(-zoneLength * 0.5f - LandingRun.FinalLength * 1.4f);
            pilot.FlyTo(new Vector3(fix.X, line.Elevation + CruiseHeight, fix.Z), pilot.Tuning.CruiseSpeed);
            return;
        }
        landing ??= new LandingRun(line, -zoneLength * 0.5f + zoneLength * 0.25f);
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }

    /// <summary>Engine running, the passenger aboard, the ground part of the checklist done (or waited for long enough).</summary>
    private bool ReadyToRoll(Pilot pilot)
    {
        waited += Time.DeltaTime;
        if (!pilot.EngineOn) return false;
        if (Script.myPassanger is { CurrentGoal: not null }) return waited > Pilot.MaxWaitOnStand * 2f;
        return pilot.StandReady(Script.myCheckList, waited);
    }
}
