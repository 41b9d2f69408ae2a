namespace Skyhop.Content;

/// <summary>
/// One airplane model of the catalogue: its identifier (the value of its aircraft enum member), the member's
/// name, the name shown to the player, how it looks, how it flies, and how the player unlocks it.
/// </summary>
public sealed record AirplaneRecord(int Id, string Key, string Name, AirplaneShape Shape, Livery Livery, AirplaneTuning Tuning, Unlock Unlock)
{
    public bool IsSeaplane => Shape.IsSeaplane;

    /// <summary>The chase view's aim point (first), then the cockpit and the outside views.</summary>
    public IReadOnlyList<CameraView> CameraViews { get; init; } = AirplaneCameraViews.For(Shape);
}
