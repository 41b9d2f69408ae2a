using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The pilot's look out of the windscreen: what solid thing (a tower, a hill) lies on the flight path within
/// the next seconds, and the height that clears it. It looks again every few frames.
/// </summary>
public sealed class ObstacleLookout
{
    public const float LookAheadSeconds = 10f;
    public const float Radius = 7f;
    public const float Margin = 25f;
    public const float StepUp = 15f;
    public const int MaxSteps = 16;
    public const int LookEveryFrames = 6;

    private int frames;

    /// <summary>The lowest safe altitude ahead found by the last look; minus infinity when the way is clear.</summary>
    public float SafeAltitude { get; private set; } = float.NegativeInfinity;

    /// <summary>Looks along the flight path, no further than <paramref name="goal"/> metres (where the airplane turns next).</summary>
    public void Look(in FlightState s, float goal)
    {
        if (frames++ % LookEveryFrames != 0) return;
        SafeAltitude = float.NegativeInfinity;
        if (!s.Flying) return;
        var flat = new Vector3(s.Velocity.X, 0f, s.Velocity.Z);
        if (flat.LengthSquared() < 1f) return;
        var ahead = Vector3.Normalize(flat);
        float reach = MathF.Min(MathF.Max(100f, s.Speed * LookAheadSeconds), MathF.Max(goal, 40f));
        // Not the player's own vehicle layer: the first look starts within the nose of an airplane longer than about
        // eight metres, which then saw itself ahead and climbed for ever.
        int mask = Physics.GetLayerCollisionMask(AirplaneLayers.PlayerVehicle) & ~(1 << AirplaneLayers.Water) & ~(1 << AirplaneLayers.PlayerVehicle);
        var start = s.Position + ahead * (Radius + 4f);
        if (!Blocked(start, ahead, reach, mask)) return;
        // Raise the look until it passes over.
        for (int step = 1; step <= MaxSteps; step++)
        {
            var higher = start + Vector3.UnitY * (StepUp * step);
            if (!Blocked(higher, ahead, reach, mask))
            {
                SafeAltitude = higher.Y + Margin;
                return;
            }
        }
        SafeAltitude = start.Y + StepUp * MaxSteps + Margin;
    }

    private static bool Blocked(Vector3 from, Vector3 direction, float reach, int mask)
        => Physics.SphereCast(from, Radius, direction, out _, reach, mask, QueryTriggerInteraction.Ignore);
}
