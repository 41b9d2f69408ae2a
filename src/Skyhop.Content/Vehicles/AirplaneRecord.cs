using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// One airplane model of the catalogue: its aircraft enum member, the name shown to the player, how it looks, how it flies, and how the player unlocks it.
/// </summary>
public sealed record AirplaneRecord(Config.AircraftEnum Id, string Name, AirplaneShape Shape, Livery Livery, AirplaneTuning Tuning, Unlock Unlock)
{
    /// <summary>The enum member's name, also the name of the built model's root object.</summary>
    public string Key => Id.ToString();

    /// <summary>Lands on water only (floats or a hull without wheels); offered at water spawn points.</summary>
    public bool IsSeaplane => Tuning.hasWaterLanding;

    /// <summary>The chase view's aim point (first), then the cockpit and the outside views.</summary>
    public IReadOnlyList<CameraView> CameraViews { get; init; } = AirplaneCameraViews.For(Shape);
}
