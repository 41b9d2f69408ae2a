using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

using static Skyhop.Content.SceneParts;

namespace Skyhop.Content;

/// <summary>
/// A member of the ground crew at each airport, standing off a corner of the apron beside the cones: on a long
/// phone call when the world starts, waiting about after it.
/// </summary>
public static class WorldBystanders
{
    /// <summary>How far in from the apron's corner the figure stands, beyond the row of cones.</summary>
    public const float CornerInset = 3.5f;

    public static void Build(GameObject root, WorldLayout world)
    {
        var group = Child(root, "Ground crew", DecorationModels.SmallLayer);
        for (int i = 0; i < world.Airports.Count; i++)
        {
            Airport airport = world.Airports[i];
            var apron = airport.Apron;
            var at = apron.ToWorld(-(apron.HalfSize.X - CornerInset), -(apron.HalfSize.Y - CornerInset));
            var look = CharacterCatalogue.All[i % CharacterCatalogue.Count];
            var figure = CharacterBuilder.BuildSelectionModel(look, $"Ground crew {airport.Name}");
            figure.Root.Transform.SetParent(group.Transform, false);
            figure.Root.Transform.Position = Compass.OnGround(at, airport.Elevation);
            var towardsApron = apron.Centre - at;
            figure.Root.Transform.Rotation = Maths.FromEuler(0f, Compass.HeadingOf(towardsApron), 0f);
            foreach (var part in figure.Root.GetComponentsInChildren<Transform>(includeInactive: true))
                part.GameObject.Layer = DecorationModels.SmallLayer;
            figure.Animator.Controller = BystanderAnimation.Controller;
            figure.Animator.GameObject.AddComponent<ManAnim>();
        }
    }
}
