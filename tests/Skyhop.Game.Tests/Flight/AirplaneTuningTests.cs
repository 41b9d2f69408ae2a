/*
 * Checks by reflection that AirplaneTuning's values reach the built airplane. One test changes
 * every value of a catalogue record, fits an airplane with it and compares property by property;
 * the other compares a catalogue airliner with a fresh flight model's defaults. Properties and
 * flight model fields are matched by name, so the names must stay the same on both sides.
 */
using System.Numerics;
using System.Reflection;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Flight;

/// <summary>An airplane's tuning reaches its fitted flight model, value for value.</summary>
public class AirplaneTuningTests : GameFixture
{
    /// <summary>
    /// Read from the type itself, so a newly added tuning property is tested without changing this
    /// class.
    /// </summary>
    private static readonly PropertyInfo[] Values = typeof(AirplaneTuning).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Every value unlike the flight model's default and the light single's, so that a value left behind shows.</summary>
    private static AirplaneTuning EveryValueChanged(AirplaneTuning tuning)
    {
        // Works on a copy, which leaves the catalogue's own tuning unchanged for other tests.
        var changed = tuning with { };
        foreach (var value in Values)
        {
            // A float of 1 becomes 1.48, and 0 becomes 0.11, so zeros change too. A property of a
            // type not listed here throws, which forces a new case to be added.
            object? other = value.GetValue(tuning) switch
            {
                float f => f * 1.37f + 0.11f,
                int i => i + 1,
                bool b => !b,
                Vector2 v => v + new Vector2(1.5f, -2.5f),
                ResponseCurve => ResponseCurve.Linear(0f, 0.2f, 1f, 0.7f),
                var unknown => throw new InvalidOperationException($"no changed value for {value.Name} ({unknown?.GetType().Name})"),
            };
            value.SetValue(changed, other);
        }
        return changed;
    }

    [Fact]
    public void EveryTuningValueArrivesInTheFittedAirplane()
    {
        var record = AirplaneCatalogue.ById(Config.AircraftEnum.Cesna);
        record = record with { Tuning = EveryValueChanged(record.Tuning) };
        var a = AirplaneFlight.Fit(AirplaneBuilder.Build(record), record);
        foreach (var value in Values)
        {
            object? expected = value.GetValue(record.Tuning);
            // Mass lives on the rigidbody; the rest are looked up as public fields of the same
            // name. A missing field yields null and fails the comparison as "missing".
            object? actual = value.Name == nameof(AirplaneTuning.Mass)
                ? a.GetComponent<Rigidbody>()!.Mass
                : typeof(AircraftPhysics).GetField(value.Name)?.GetValue(a);
            Assert.True(Equals(expected, actual), $"{value.Name} is {actual ?? "missing"} in the flight model, {expected} in the tuning");
        }
        // This value is needed in a second place, the anti-roll bar component, which the loop does
        // not look at.
        Assert.Equal(record.Tuning.GROUND_ANTIBAR, a.GetComponent<AntiRollBar>()!.AntiRoll);
    }

    [Fact]
    public void TheCataloguesOwnValuesOverrideTheFlightModelsDefaults()
    {
        var liner = AirplaneFlight.Build(Config.AircraftEnum.B777);
        var defaults = new AircraftPhysics();
        Assert.Equal(42f, liner.THRUST_MAXSPEED);
        Assert.Equal(18f, liner.PITCH_EZ_MAX);
        Assert.NotEqual(defaults.PITCH_EZ_MAX, liner.PITCH_EZ_MAX);
        // A value the catalogue leaves alone is the flight model's own.
        Assert.Equal(defaults.GROUND_WAIT_TAKEOFF, liner.GROUND_WAIT_TAKEOFF);
    }
}
