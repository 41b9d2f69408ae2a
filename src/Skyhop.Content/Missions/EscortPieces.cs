using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The pieces the escort, banner and low-flying missions are made of: named destination nodes with a beacon to
/// show, landing zones on a runway, mission stars, walking paths and passenger figures.
/// </summary>
public static class EscortPieces
{
    public const float ZoneHeight = 30f;
    public const float ZoneMargin = 15f;
    public const float BeaconHeight = 160f;
    public const float BeaconRadius = 6f;

    private static Mesh? beaconMesh;
    private static Material? beaconMaterial;

    public static Transform Node(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>A destination the script shows and hides: a tall glowing column over the place, seen from afar.</summary>
    public static Transform Destination(GameObject root, string name, Vector3 position)
    {
        var node = Node(root, name, position);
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

    public static OneStar Star(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position;
        var view = go.AddComponent<MeshRenderer>();
        view.Mesh = RingModels.StarMesh;
        view.Material = new Material(ShaderKind.Lit, new Color(1f, 0.8f, 0.15f)) { Name = "Mission star", Emission = new Color(0.8f, 0.6f, 0.1f), DoubleSided = true };
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = RingModels.StarSize * 1.6f;
        go.AddComponent<SpinY>();
        return go.AddComponent<OneStar>();
    }

    /// <summary>A chain of waypoints, each facing the next so that a walk starts turned the right way.</summary>
    public static CheckPoint[] Path(GameObject parent, string name, IReadOnlyList<Vector3> points, bool local = false, float reached = 0.5f)
    {
        var chain = new CheckPoint[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var go = new GameObject(name + " " + i);
            go.Transform.SetParent(parent.Transform, false);
            if (local) go.Transform.LocalPosition = points[i];
            else go.Transform.Position = points[i];
            var point = go.AddComponent<CheckPoint>();
            point.DistanceOK = reached;
            chain[i] = point;
            if (i > 0) chain[i - 1].NextGoal = point;
        }
        for (int i = 0; i + 1 < chain.Length; i++) chain[i].Transform.LookAt(chain[i + 1].Transform.Position);
        return chain;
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
