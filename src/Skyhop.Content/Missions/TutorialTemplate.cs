using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of the first flight at City: the lessons with their checklist, the landing zone over the
/// whole main runway the flight takes off from, the destination ("GPS signal") on its far half, where a landing
/// flown back from the star comes to a stop, and the mission star straight out past the far end of the runway,
/// where a first climb-out leads. The editor's wiring of events is done by <see cref="TutorialWiring"/> when a copy wakes.
/// </summary>
public static class TutorialTemplate
{
    /// <summary>Along the runway from its centre, toward the end it takes off to: where the landing should stop.</summary>
    public const float DestinationAlong = 600f;
    /// <summary>The star: along the runway past its far end, and its height above the ground.</summary>
    public const float StarAlong = 3000f;
    public const float StarHeight = 120f;

    public static void Register() =>
        Resources.Register(MissionDirectorScene.ScriptResource(MissionScript.Tutorial), () => Build(WorldLayout.Default));

    public static GameObject Build(WorldLayout world)
    {
        var record = MissionTable.All.First(m => m.Script == MissionScript.Tutorial);
        var runway = world.Airport(record.Airport).MainRunway;
        var frame = runway.Footprint;

        var root = new GameObject("Tutorial");
        root.SetActive(false);
        var tutorial = root.AddComponent<Tutorial>();
        tutorial.myCheckList = root.AddComponent<ChecklistInstruction>();
        var wiring = root.AddComponent<TutorialWiring>();

        var zone = new GameObject("EndMission");
        zone.Transform.SetParent(root.Transform, false);
        zone.Transform.SetPositionAndRotation(Compass.OnGround(runway.Centre, runway.Elevation + CheckMainTemplate.ZoneHeight * 0.5f),
            Maths.FromEuler(0f, runway.Heading, 0f));
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(runway.Width + 2f * CheckMainTemplate.ZoneMargin, CheckMainTemplate.ZoneHeight, runway.Length);
        wiring.Zone = zone.AddComponent<EndMission>();

        var destination = new GameObject("DestinationPos");
        destination.Transform.SetParent(root.Transform, false);
        destination.Transform.Position = Compass.OnGround(frame.ToWorld(0f, DestinationAlong), runway.Elevation);
        tutorial.DestinationPos = destination.Transform;

        var starGround = frame.ToWorld(0f, StarAlong);
        float below = MathF.Max(world.Terrain.HeightAt(starGround), world.WaterLevelAt(starGround));
        var star = CheckMainTemplate.Star(root, Compass.OnGround(starGround, below + StarHeight));
        wiring.Star = star;
        tutorial.Star1Pos = star.Transform;
        return root;
    }
}
