using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of the mountain rescue (mission 12): the clock, the rescue field in the valley with its end
/// zone, the survivors' cheer at the win, and a survivor standing on the field who must not be hit.
/// </summary>
public static class RescueTemplate
{
    public const int MissionId = 12;

    /// <summary>
    /// Seconds on the clock. The 2.5 km from the Japan strip to the valley take a slow bush plane about 105 s in the
    /// air; with the engine start, the take-off and the landing a quick flight keeps the mission's minute to spare.
    /// </summary>
    public const float Seconds = 260f;

    /// <summary>Where the survivor stands on the field: beside the centre line, towards its far end.</summary>
    public static readonly Vector2 PersonOnField = new(14f, 110f);

    public const float PersonRadius = 1.2f;
    public const float PersonHeight = 1.9f;

    public static void Register() => Resources.Register(CheckMainTemplate.ResourceName(MissionId), () => Build(WorldLayout.Default));

    public static GameObject Build(WorldLayout world)
    {
        var field = world.FlatAreas.First(a => a.Name == "Rescue field");
        var root = new GameObject("TimeleftMain " + MissionId);
        root.SetActive(false);
        var main = root.AddComponent<TimeleftMain>();
        main.TimeLeft = Seconds;
        main.myCheckList = root.AddComponent<ChecklistInstruction>();
        var wiring = root.AddComponent<RescueWiring>();

        var area = field.Area;
        wiring.Zone = MissionPieces.Zone(root, area.Centre, field.Elevation, area.Heading, area.HalfSize.X * 2f, area.HalfSize.Y * 2f);
        main.DestinationPos = MissionPieces.Node(root, "Destination", Compass.OnGround(area.Centre, field.Elevation));

        var end = root.AddComponent<AudioSource>();
        end.Clip = RescueSounds.Cheering;
        end.SpatialBlend = 0f;
        main.audioEnd = end;

        wiring.Person = Person(root, Compass.OnGround(area.ToWorld(PersonOnField.X, PersonOnField.Y), field.Elevation), area.Heading + 180f);
        return root;
    }

    /// <summary>A survivor facing the approach, with a trigger the size of a person and his own cry.</summary>
    private static ManHurt Person(GameObject root, Vector3 position, float heading)
    {
        var figure = CharacterBuilder.BuildSelectionModel(Survivor, "ManHurt");
        figure.Root.Transform.SetParent(root.Transform, false);
        figure.Root.Transform.SetPositionAndRotation(position, Maths.FromEuler(0f, heading, 0f));
        figure.Animator.Controller = SurvivorAnimation.Controller;
        var trigger = figure.Root.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = PersonRadius;
        trigger.Height = PersonHeight;
        trigger.Center = new Vector3(0f, PersonHeight * 0.5f, 0f);
        var cry = figure.Root.AddComponent<AudioSource>();
        cry.Clip = RescueSounds.Cry;
        cry.SpatialBlend = 1f;
        var man = figure.Root.AddComponent<ManHurt>();
        man.myAnimator = figure.Animator;
        man.audioDeath = cry;
        return man;
    }

    public static readonly CharacterLook Survivor = new("幸存者", Livery.Rgb(0xD8A884), Livery.Rgb(0x3A2A1C), Livery.Rgb(0xE8E4DA),
        Livery.Rgb(0x3C4A5A), Livery.Rgb(0x2A1E14), Livery.Rgb(0xC0392B));
}
