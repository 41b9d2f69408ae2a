using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The script object of the banner flight: the banner that hangs behind the player's aircraft, the display zone
/// over the beach with its trigger, the beach and lake destinations, and the two mission stars over the beach.
/// <see cref="PubMainWiring"/> connects the events of each copy.
/// </summary>
public static class PubMainTemplate
{
    public const int MissionId = 3;
    /// <summary>The display zone: along the shore, out over the sea and in over the land, and up to this height.</summary>
    public const float ZoneLength = 1100f;
    public const float ZoneDepth = 520f;
    public const float ZoneTop = 260f;

    public static void Register() =>
        Resources.Register(CheckMainTemplate.ResourceName(MissionId), () => Build(WorldLayout.Default));

    public static GameObject Build(WorldLayout world)
    {
        var root = new GameObject("PubMain");
        root.SetActive(false);
        var main = root.AddComponent<PubMain>();
        var wiring = root.AddComponent<PubMainWiring>();

        var banner = BannerModel.Build("Pub");
        banner.Transform.SetParent(root.Transform, false);
        main.Pub = banner.Transform;

        var beach = world.Point("Beach display zone").Position;
        var ground = Compass.Ground(beach);
        var zone = new GameObject("Beach display zone");
        zone.Transform.SetParent(root.Transform, false);
        zone.Transform.Position = Compass.OnGround(ground, ZoneTop * 0.5f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(ZoneLength, ZoneTop, ZoneDepth);
        wiring.Zone = zone.AddComponent<FlyingZone>();

        main.DestinationPosTourist = EscortPieces.Destination(root, "DestinationPosTourist", Compass.OnGround(ground, EscortPieces.Surface(world, ground)));
        var lake = world.Point("Water landing area").Position;
        main.DestinationPos = EscortPieces.Destination(root, "DestinationPos", lake);

        // One star low over the west of the beach, one higher over its east: a pass along the shore takes both.
        var star1 = EscortPieces.Star(root, "Star1", Compass.OnGround(ground + new Vector2(-330f, 0f), 45f));
        var star2 = EscortPieces.Star(root, "Star2", Compass.OnGround(ground + new Vector2(330f, -40f), 75f));
        (wiring.Star1, wiring.Star2) = (star1, star2);
        (main.Star1Pos, main.Star2Pos) = (star1.Transform, star2.Transform);
        return root;
    }
}
