using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// On foot in the world: the pilot walks to the nearest spot that offers a mission a tactic can fly, up to its
/// aircraft's door, and once the boarding panel shows picks the mission (Enter); the vehicle selection that
/// follows takes the aircraft offered first (Enter).
/// </summary>
public sealed class SpotWalk
{
    /// <summary>Seconds of standing still first, while the camera swings in behind the pilot.</summary>
    public const float SettleSeconds = 1.5f;

    private MissionOne? target;
    private float settled;

    public string Phase { get; private set; } = "on foot";

    public void Walk(PilotHands hands)
    {
        var pilot = Config.MyCharacter;
        var camera = Config.MyCamera;
        if (pilot == null || camera == null) return;
        settled += Time.DeltaTime;
        if (settled < SettleSeconds) return;
        target ??= NearestFlyable(pilot.Transform.Position);
        var aircraft = target?.ParkedModel;
        if (target == null || aircraft == null)
        {
            Phase = "on foot: no mission to fly";
            return;
        }
        Phase = "walking to mission " + target.Id;
        var interaction = pilot.interaction;
        var door = aircraft.goCharacterInterractiveCar?.GetComponent<InteractiveObject>();
        if (interaction != null && interaction.ButtonStatus == CharacterInteraction.ButtonGetIn && door != null && ReferenceEquals(interaction.currentInteractiveObject, door))
        {
            Phase = "choosing mission " + target.Id;
            hands.Tap(Key.Enter);
            return;
        }
        var goal = door?.interactionStartCollider?.Transform.Position ?? aircraft.Transform.Position;
        // The walk is steered relative to the camera, as the player's stick is.
        var to = Flat(goal - pilot.Transform.Position);
        if (to.LengthSquared() < 0.04f) return;
        float angle = Maths.SignedAngle(Flat(camera.Transform.Forward), to, Vector3.UnitY) * Maths.Deg2Rad;
        hands.Roll = MathF.Sin(angle);
        hands.Pitch = -MathF.Cos(angle);
    }

    /// <summary>The offered mission nearest to a point whose script a tactic knows.</summary>
    private static MissionOne? NearestFlyable(Vector3 from)
    {
        var director = Config.MyAirplaneMaps;
        if (director == null) return null;
        return director.AllMissions
            .Where(m => m.isAvailable && m.MissionPrefab != null && TacticCatalogue.Knows(m.MissionPrefab))
            .OrderBy(m => Vector3.DistanceSquared(m.Transform.Position, from))
            .FirstOrDefault();
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
