/*
 * Exercises the corner map inside the display that ScreensRig builds, with a camera that follows a
 * bare object in place of a player. The constructor publishes the camera through Config.MyCamera,
 * so a test only has to set targets on the map, let the host run a frame and read the marker
 * positions, texts and sizes that result. Distances in the world become map units through
 * ratioMap2D3D, and world Z becomes the marker's Y. The last test instead compares the painted
 * world picture with the place where a marker lands on it.
 */
using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The corner map of the display: its sizes, the destination's distance and line, the star markers and the missions' markers.</summary>
public sealed class MapScreenTests : GameFixture
{
    private readonly ScreensRig rig;
    private readonly GameObject followed = new("Followed");

    public MapScreenTests()
    {
        rig = new ScreensRig(Host);
        var camera = new GameObject("Camera");
        // The object stays inactive while CameraMove is added, so the target is already set when
        // the component becomes active.
        camera.SetActive(false);
        var move = camera.AddComponent<CameraMove>();
        move.target = followed;
        camera.SetActive(true);
        Config.MyCamera = move;
    }

    private MapGui Map => rig.Dialog.myMap!;

    /// <summary>
    /// The size is the smaller of 0.97 of the height and 3.888 small maps. At 1080 the second limit
    /// wins (3.888 * 180 = 699.84, below 1047.6); at 720 and 600 the height wins (698.4 and 582).
    /// </summary>
    [Theory]
    [InlineData(1080f, 1f, 180f, 699.84f)]
    [InlineData(720f, 1f, 180f, 698.4f)]
    [InlineData(600f, 1f, 180f, 582f)]
    public void The_large_map_is_nearly_the_screen_high_and_at_most_3_888_small_maps(float height, float scale, float small, float expected)
        => Assert.Equal(expected, MapGui.MaxMapSize(height, scale, small), 2);

    [Fact]
    public void A_destination_shows_its_ground_distance_in_metres_and_a_line_from_the_player()
    {
        // The offsets are 180 in X and 240 in Z, which gives 300. The player's height of 500 must
        // not count: with it the distance would be about 583.
        followed.Transform.Position = new Vector3(100f, 500f, 200f);
        var destination = new GameObject("Destination").Transform;
        destination.Position = new Vector3(280f, 0f, 440f);
        Map.SetDesitination(destination);
        Host.Run(1);
        Assert.Equal(300f, Map.DestinationDist, 3);
        Assert.Equal("300m", Map.textDistance!.Content);
        Assert.True(Map.myLineDestUI!.GameObject.ActiveSelf);
        // The line's length is the same 300 metres in map units, so it ends at the marker only
        // while both use the same ratio.
        Assert.Equal(300f * Map.ratioMap2D3D, Map.myLineDestUI.SizeDelta.X, 3);
        // No frame runs between the call and the check, so hiding has to take effect at once.
        Map.HideDesitination();
        Assert.False(Map.myDestUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_second_star_keeps_following_once_the_first_is_found()
    {
        var star1 = new GameObject("Star 1").Transform;
        var star2 = new GameObject("Star 2").Transform;
        star1.Position = new Vector3(1000f, 0f, 0f);
        star2.Position = new Vector3(0f, 0f, 1000f);
        Map.SetStar1(star1);
        Map.SetStar2(star2);
        Host.Run(1);
        var placed = Map.Star2UI!.AnchoredPosition;
        Assert.Equal(1000f * Map.ratioMap2D3D, placed.Y, 3);

        // A frozen marker would point the wrong way as soon as the small map scrolls on.
        Map.SetStar1(null);
        // The star jumps to the opposite side of the player, so the expected Y changes its sign
        // and a stale position cannot pass.
        star2.Position = new Vector3(0f, 0f, -1000f);
        Host.Run(1);
        Assert.Equal(-1000f * Map.ratioMap2D3D, Map.Star2UI.AnchoredPosition.Y, 3);
        Assert.False(Map.Star1UI!.GameObject.ActiveSelf);
        Assert.True(Map.Star2UI.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_large_map_shows_the_missions_markers_in_free_flight_only()
    {
        // The markers are switched off first, so that finding them on after the click proves that
        // the click did it.
        Map.AllMissionMapUI!.SetActive(false);
        Map.OnClick();
        Assert.True(Map.isMaxMap);
        Assert.Equal(new Vector2(Map.maxMapSize, Map.maxMapSize), Map.myRoot!.SizeDelta);
        Assert.True(Map.AllMissionMapUI.ActiveSelf);
        Map.OnClick();
        Assert.False(Map.AllMissionMapUI.ActiveSelf);

        // During a running mission the first click still enlarges the map but must leave the
        // markers hidden, and the second returns to the mission's own small size.
        Map.ActiveMission(true);
        Config.MissionStep = MissionPhase.Running;
        Map.OnClick();
        Assert.False(Map.AllMissionMapUI.ActiveSelf);
        Map.OnClick();
        Assert.Equal(Map.minMissionMapSize, Map.myRoot.SizeDelta);
    }

    [Fact]
    public void A_marker_lights_as_many_stars_as_were_earned()
    {
        var marker = new GameObject("Marker").AddComponent<MissionMapUI>();
        Image Star() => new GameObject("Star").AddComponent<Image>();
        (marker.Star1, marker.Star2, marker.Star3) = (Star(), Star(), Star());
        marker.sStarOn = Sprite.FromPixels(1, 1, [255, 255, 255, 255]);
        // Each pair is the stars earned and the images expected to be lit. Values outside 0 to 3
        // light none rather than being clamped, and since one marker serves all the pairs, the 4
        // after the 3 also proves that lit stars go out again.
        foreach (var (stars, lit) in new[] { (0, 0), (1, 1), (2, 2), (3, 3), (4, 0), (-1, 0) })
        {
            marker.SetStars(stars);
            Assert.Equal(lit, new[] { marker.Star1, marker.Star2, marker.Star3 }.Count(s => s!.Sprite == marker.sStarOn));
        }
    }

    [Theory]
    [InlineData("south-west sea")]
    [InlineData("north-east sea")]
    [InlineData("lake")]
    [InlineData("City runway")]
    [InlineData("island middle")]
    public void The_map_shows_the_world_picture_at_the_scale_of_its_markers(string place)
    {
        // The picture is painted on a worker once the world has run a few frames.
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (!MapPictureStore.TryGet(out _) && DateTime.UtcNow < deadline) Host.Run(1);
        // One more frame gives the map the chance to take up the picture that the store now holds.
        Host.Run(1);
        var image = Map.myMap!.GameObject.GetComponent<Image>()!;
        var picture = image.Sprite!;
        Assert.Equal(Color.White, image.Color);

        var ground = place switch
        {
            "south-west sea" => new Vector2(-5150f, -5150f),
            "north-east sea" => new Vector2(5150f, 5150f),
            "lake" => WorldGeography.LakeCentre,
            "City runway" => RunwayPoint(),
            _ => new Vector2(-300f, 1500f),
        };
        var marker = new GameObject("Marker").AddComponent<MissionMapUI>();
        marker.map = Map;
        marker.SetPosAndId(new Vector3(ground.X, 0f, ground.Y), 1);
        // The marker's place inside the picture (its centre at the map's middle, y up) as a pixel of the picture (rows from the top).
        var at = RectTransform.Of(marker.GameObject).AnchoredPosition / Map.maxMapSize;
        // For example, a marker at (0.25, 0.25) on a picture of 1000 by 1000 pixels falls on
        // column 750 and row 250; Y is subtracted because rows count downwards.
        int column = (int)((at.X + 0.5f) * picture.TextureWidth), row = (int)((0.5f - at.Y) * picture.TextureHeight);
        // A pixel takes four bytes, so the offset points at its red byte, with green and blue in
        // the two after it.
        int o = (row * picture.TextureWidth + column) * 4;
        var c = new Color32(picture.Pixels![o], picture.Pixels[o + 1], picture.Pixels[o + 2]);
        bool water = c.B > c.R + 40 && c.B >= c.G;
        // The red limits keep the two kinds of water apart: a lake needs more than 40 and the sea
        // less than 40, so neither colour can pass for the other.
        Assert.True(place switch
        {
            "lake" => water && c.R > 40,
            "City runway" => c == WorldPalette.Concrete,
            "island middle" => c.G > c.B + 20 && c.G > c.R,
            _ => water && c.B > 100 && c.R < 40,
        }, $"the {place} at ({ground.X:F0}, {ground.Y:F0}) is {c} at pixel ({column}, {row})");
    }

    private static Vector2 RunwayPoint()
    {
        // The point is taken as shares of the runway's own width and length, so it follows the
        // layout if the runway moves or changes size.
        Runway runway = WorldLayout.Default.Airport(Config.AirportEnum.City).MainRunway;
        return runway.Footprint.ToWorld(runway.Width * 0.3f, runway.Length * 0.25f);
    }
}
