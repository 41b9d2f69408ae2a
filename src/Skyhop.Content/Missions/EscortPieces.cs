using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The pieces of the escort, banner and low-flying missions beyond the shared ones: destinations with a beacon to
/// show, landing zones on a stretch of runway, and passenger figures.
/// </summary>
public static class EscortPieces
{
    public const float ZoneHeight = 30f;
    public const float ZoneMargin = 15f;
    public const float BeaconHeight = 160f;
    public const float BeaconRadius = 6f;

    private static Mesh? beaconMesh;
    private static Material? beaconMaterial;

    /// <summary>A destination the script shows and hides: a tall glowing column over the place, seen from afar.</summary>
    public static Transform Destination(GameObject root, string name, Vector3 position)
    {
        var node = MissionPieces.Node(root, name, position);
        var column = new GameObject("Beacon");
        column.Transform.SetParent(node, false);
        column.Transform.LocalPosition = Vector3.UnitY * (BeaconHeight * 0.5f);
        var view = column.AddComponent<MeshRenderer>();
        view.Mesh = beaconMesh ??= Primitives.Cylinder(BeaconRadius, BeaconHeight, 16);
        view.Material = beaconMaterial ??= new Material(ShaderKind.Additive, new Color(0.3f, 1f, 0.45f, 0.22f)) { Name = "Destination beacon", DoubleSided = true };
        return node;
    }

    /// <summary>The landing area on a runway, between two distances along it from its first end.</summary>
    public static EndMission RunwayZone(GameObject root, Runway runway, float from, float to)
    {
        var go = new GameObject("EndMission");
        go.Transform.SetParent(root.Transform, false);
        var middle = runway.Footprint.ToWorld(0f, -runway.Length * 0.5f + (from + to) * 0.5f);
        go.Transform.SetPositionAndRotation(Compass.OnGround(middle, runway.Elevation + ZoneHeight * 0.5f), Maths.FromEuler(0f, runway.Heading, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(runway.Width + 2f * ZoneMargin, ZoneHeight, to - from);
        return go.AddComponent<EndMission>();
    }

    /// <summary>A walking figure, hidden until its walk begins, standing at the start of its way in.</summary>
    public static ManBrain Figure(GameObject root, int look, string name, Transform start)
    {
        var figure = CharacterBuilder.BuildSelectionModel(CharacterCatalogue.All[look % CharacterCatalogue.Count], name);
        figure.Root.Transform.SetParent(root.Transform, false);
        figure.Root.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        figure.Animator.Controller = PassengerAnimation.Controller;
        var man = figure.Root.AddComponent<ManBrain>();
        man.CharModel = figure.Model;
        figure.Model.SetActive(false);
        return man;
    }

    /// <summary>The height of the ground, or of the water over it, at a point.</summary>
    public static float Surface(WorldLayout world, Vector2 point) => MathF.Max(world.Terrain.HeightAt(point), world.WaterLevelAt(point));
}
