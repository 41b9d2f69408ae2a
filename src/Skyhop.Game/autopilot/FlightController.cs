using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The autopilot's hands on the stick and throttle, in layers: a heading error asks for a bank and the bank
/// for roll input; an altitude error asks for a climb or sink rate and that for pitch input; a speed error moves
/// the throttle about the setting that holds the speed.
/// </summary>
public sealed class FlightController
{
    private readonly AircraftTuning tuning;
    private float lastHeadingError;
    private bool hasLastError;

    public FlightController(AircraftTuning tuning) => this.tuning = tuning;

    public AircraftTuning Tuning => tuning;

    /// <summary>Turns towards a horizontal direction; <paramref name="bankLimit"/> caps the bank in degrees.</summary>
    public void Steer(in FlightState s, PilotHands hands, Vector3 direction, float bankLimit = float.MaxValue)
    {
        float error = s.TurnTo(direction);
        float rate = hasLastError ? Maths.DeltaAngle(lastHeadingError, error) / MathF.Max(Time.DeltaTime, 1e-3f) : 0f;
        lastHeadingError = error;
        hasLastError = true;
        float limit = MathF.Min(tuning.MaxBank, bankLimit);
        // The error's own change damps the turn, so that it rolls out on the heading rather than past it.
        float bank = Maths.Clamp(error * 1.4f + rate * 0.9f, -limit, limit);
        HoldBank(s, hands, bank);
    }

    public void HoldBank(in FlightState s, PilotHands hands, float bank)
    {
        float input = tuning.EasyModel
            ? bank / tuning.MaxBankInput + (bank - s.Bank) * 0.02f
            : (bank - s.Bank) * 0.05f;
        hands.Roll = Maths.Clamp(input, -1f, 1f);
    }

    /// <summary>Climbs or sinks towards an altitude at no more than the given rates (m/s).</summary>
    public void HoldAltitude(in FlightState s, PilotHands hands, float altitude, float maxClimb = 12f, float maxSink = 8f)
    {
        float rate = Maths.Clamp((altitude - s.Altitude) * 0.3f, -maxSink, maxClimb);
        HoldVerticalSpeed(s, hands, rate);
    }

    public void HoldVerticalSpeed(in FlightState s, PilotHands hands, float rate)
    {
        float speed = MathF.Max(s.Speed, 1f);
        float nose = MathF.Asin(Maths.Clamp(rate / speed, -0.6f, 0.6f)) * Maths.Rad2Deg;
        float input = nose / tuning.MaxNose + (rate - s.VerticalSpeed) * 0.06f;
        // Slow in the air, the nose comes down whatever the height asks.
        if (s.Speed < tuning.TakeOffSpeed * 1.05f) input = MathF.Min(input, 0.1f);
        hands.Pitch = Maths.Clamp(input, -1f, 1f);
    }

    /// <summary>The throttle that holds a speed, with the error on top.</summary>
    public void HoldSpeed(in FlightState s, PilotHands hands, float speed)
    {
        float setting = speed / tuning.TopSpeed + (speed - s.Speed) * 0.08f;
        hands.Throttle = Maths.Clamp(setting, 0f, 1f);
    }
}
