using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The low-flying delivery: off the runway towards the plant's gate and straight down to a few metres over the
/// ground, the gate flown to at that height following the ground's rises, and once the plant is reached, the
/// landing to a stop on the airstrip's runway. The mission star down the coast is left: turning back from it at
/// that height takes the airplane over the port's cranes.
/// </summary>
public sealed class RazmotteTactic : MissionTactic<Razmotte>
{
    /// <summary>Metres over the ground flown on the low leg: under the third star's height and well under the ceiling.</summary>
    public const float LowHeight = 12f;
    /// <summary>Height over the ground at which the climb-out gives way to the low flight.</summary>
    public const float LevelOffHeight = 10f;

    private RunwayLine zoneLine;
    private float zoneLength;
    private TakeOffRun? takeOff;
    private LandingRun? landing;
    private bool airborne;
    private bool outbound = true;
    private RunwayLine? finalLine;

    /// <summary>Metres out on the extended centre line of the two points of the way round to the final, and their height.</summary>
    public const float FinalFar = 3200f;
    public const float FinalNear = 1700f;
    public const float FixHeight = 110f;

    protected override void Attached()
    {
        if (ScriptObject?.GetComponentInChildren<EndMission>(true) is { } zone && zone.GameObject.GetComponent<BoxCollider>() is { } box)
        {
            zoneLine = RunwayLine.OfZone(zone.Transform, box);
            zoneLength = box.Size.Z;
        }
    }

    private Vector3 Target => Script.DestinationPos1?.Position ?? Vector3.Zero;

    public override void Fly(Pilot pilot)
    {
        var s = pilot.State;
        if (!airborne)
        {
            pilot.StartEngine();
            if (!pilot.EngineOn)
            {
                Phase = "engine";
                pilot.Hands.Hold(Key.Space);
                return;
            }
            takeOff ??= new TakeOffRun(RunwayLine.Nearest(s.Position, Target) ?? zoneLine);
            takeOff.Fly(pilot);
            Phase = "take-off: " + takeOff.Phase;
            airborne = s.Flying && s.HeightAboveGround > LevelOffHeight;
            return;
        }

        // The gear comes up only clear of the ground: the low leg skims it.
        if (pilot.Tuning.RetractsGear && Script.stepMission == 0 && s.HeightAboveGround > LevelOffHeight * 0.8f) pilot.Gear(down: false);
        if (Script.stepMission == 0)
        {
            Phase = "low to the plant";
            pilot.Controller.Steer(s, pilot.Hands, Target - s.Position);
            float ground = s.Altitude - s.HeightAboveGround;
            pilot.Controller.HoldAltitude(s, pilot.Hands, ground + LowHeight, maxClimb: 6f, maxSink: 4f);
            pilot.Controller.HoldSpeed(s, pilot.Hands, pilot.Tuning.CruiseSpeed);
            return;
        }

        // The plant lies just past the strip's north end: the airplane goes round to a long final from the far
        // side, out to a point well out on the line and in to one nearer, then lands towards the plant.
        finalLine ??= Vector3.Dot(zoneLine.Centre - s.Position, zoneLine.Direction) >= 0f ? zoneLine.Reversed : zoneLine;
        var line = finalLine.Value;
        if (landing == null)
        {
            var fix = line.At(line.Start - (outbound ? FinalFar : FinalNear));
            fix.Y = line.Elevation + FixHeight;
            if (pilot.FlatDistance(fix) < 150f)
            {
                if (outbound) outbound = false;
                else landing = new LandingRun(line, -zoneLength * 0.25f);
            }
            Phase = outbound ? "round to the final" : "onto the final";
            pilot.Gear(down: !outbound);
            // The way round lies over the sea off the strip, clear of the plant's towers.
            pilot.Controller.Steer(s, pilot.Hands, fix - s.Position);
            pilot.Controller.HoldAltitude(s, pilot.Hands, fix.Y);
            pilot.Controller.HoldSpeed(s, pilot.Hands, pilot.Tuning.CruiseSpeed);
            return;
        }
        landing.Fly(pilot);
        Phase = "landing: " + landing.Phase;
    }
}
