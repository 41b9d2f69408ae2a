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
            var fix = runway.At(touchDown - FinalLength);
            float fixHeight = runway.Elevation + FinalLength * MathF.Tan(GlideDegrees * Maths.Deg2Rad);
            if (lined || (pilot.FlatDistance(fix) < 250f && MathF.Abs(s.TurnTo(runway.Direction)) < 60f)) onFinal = true;
            else
            {
                Phase = "approach";
                pilot.FlyTo(new Vector3(fix.X, fixHeight, fix.Z), tuning.CruiseSpeed * 0.85f);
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
