using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The approach, touch-down and stop on a runway (or a stretch of water flown like one): round to a point on
/// the extended centre line, down the glide path with the gear out, the flare over the surface, then the
/// throttle shut and the brakes held to a stop on the centre line.
/// </summary>
public sealed class LandingRun
{
    public const float FinalLength = 900f;
    public const float GlideDegrees = 3.5f;
    public const float FlareHeight = 5f;
    public const float FinalLead = 220f;

    private readonly RunwayLine runway;
    private readonly float touchDown;
    private bool onFinal;

    /// <param name="touchDown">Metres along the runway from its centre where the wheels should meet it.</param>
    public LandingRun(RunwayLine runway, float touchDown)
    {
        this.runway = runway;
        this.touchDown = touchDown;
    }

    public string Phase { get; private set; } = "approach";

    /// <summary>
    /// Onto the extended centre line: from beside or beyond the runway out to a point well back along it first,
    /// then in along the line (cutting in as it goes) until lined up for the final.
    /// </summary>
    private void Approach(Pilot pilot, float along)
    {
        var tuning = pilot.Tuning;
        float fixAlong = touchDown - FinalLength;
        float fixHeight = runway.Elevation + FinalLength * MathF.Tan(GlideDegrees * Maths.Deg2Rad);
        float turn = tuning.TurnRadius * 2f;
        var outPoint = runway.At(fixAlong - turn - OutboundLength) with { Y = fixHeight + OutboundLength * 0.05f };
        if (!outbound && along > fixAlong - turn && !cameBack) outbound = true;
        if (outbound && pilot.FlatDistance(outPoint) < 300f)
        {
            outbound = false;
            cameBack = true;
        }
        // Past the fix without lining up: round again.
        if (cameBack && along > fixAlong + 200f) cameBack = false;
        if (outbound)
        {
            Phase = "approach: out";
            pilot.FlyTo(outPoint, tuning.CruiseSpeed * 0.85f);
            return;
        }
        Phase = "approach: in";
        pilot.FollowLine(runway.At(fixAlong) with { Y = fixHeight }, runway.Direction, tuning.CruiseSpeed * 0.85f);
    }

    /// <summary>Metres back along the centre line from the final's start that a wide approach turns in from.</summary>
    public const float OutboundLength = 700f;

    private bool outbound;
    private bool cameBack;

    public RunwayLine Runway => runway;

    /// <summary>Flies the landing; true once the airplane stands still on the surface.</summary>
    public bool Fly(Pilot pilot)
    {
        var s = pilot.State;
        var hands = pilot.Hands;
        var tuning = pilot.Tuning;
        var control = pilot.Controller;
        float along = runway.Along(s.Position);
        float across = runway.Across(s.Position);
        if (!s.Flying)
        {
            Phase = "roll-out";
            hands.Throttle = 0f;
            hands.Hold(Key.Space);
            hands.Roll = Maths.Clamp(s.BearingTo(runway.At(along + 40f)) / 25f, -1f, 1f);
            return s.Speed < 0.5f;
        }

        float toGo = touchDown - along;
        if (!onFinal)
        {
            bool lined = MathF.Abs(across) < 80f && MathF.Abs(s.TurnTo(runway.Direction)) < 35f && toGo > 250f;
            if (lined) onFinal = true;
            else
            {
                Approach(pilot, along);
                return false;
            }
        }

        pilot.CallTower();
        pilot.Gear(down: true);
        if (s.HeightAboveGround > FlareHeight)
        {
            Phase = "final";
            float path = runway.Elevation + MathF.Max(0f, toGo) * MathF.Tan(GlideDegrees * Maths.Deg2Rad);
            float sink = -s.Speed * MathF.Tan(GlideDegrees * Maths.Deg2Rad) + (path - s.Altitude) * 0.25f;
            control.HoldVerticalSpeed(s, hands, Maths.Clamp(sink, -6f, 2f));
            control.Steer(s, hands, runway.At(along + FinalLead) - s.Position, bankLimit: 15f);
            control.HoldSpeed(s, hands, tuning.ApproachSpeed);
        }
        else
        {
            Phase = "flare";
            control.HoldVerticalSpeed(s, hands, -1.2f);
            control.Steer(s, hands, runway.Direction, bankLimit: 3f);
            hands.Throttle = 0f;
        }
        return false;
    }
}
