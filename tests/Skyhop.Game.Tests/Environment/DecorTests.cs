/*
 * Tests small scenery and screen effects that run on the frame clock: sprite rows, blinking signs,
 * texture atlases, colour pulses, runway halos, spinners, fades and mission markers. Each test
 * builds its object from bare parts, runs a known number of 0.05 s frames and compares what is
 * shown with values worked out by hand. Where an effect reads its settings at start-up, the object
 * is kept switched off until they are filled in. Halos and markers also need a camera tagged as
 * the main one.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Environment;

public class DecorTests : GameFixture
{
    public DecorTests() : base(frameTime: 0.05f) { }

    [Fact]
    public void ASpriteRowPlaysBackAndForth()
    {
        var go = new GameObject("Sprites");
        // Kept off until the image and sprites are in place, so that start-up does not find them
        // missing.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        var animator = go.AddComponent<SpriteAnimator>();
        animator.myImage = image;
        animator.allSprite = Enumerable.Range(0, 4).Select(_ => Sprite.FromPixels(1, 1, [255, 255, 255, 255])).ToArray();
        animator.TimeInterval = 0.1f;
        go.SetActive(true);
        var shown = new List<int> { animator.sprite };
        for (int i = 0; i < 7; i++)
        {
            // Two frames make up one interval of 0.1 s, so each sample is one sprite further on.
            Host.Run(2);
            shown.Add(Array.IndexOf(animator.allSprite, image.Sprite));
        }
        // The row turns at its ends without showing the end sprite twice: 3 is followed by 2, and
        // 0 by 1.
        Assert.Equal([0, 1, 2, 3, 2, 1, 0, 1], shown);
    }

    [Fact]
    public void AWarningBlinksUntilSwitchedOffThenStaysWhite()
    {
        var go = new GameObject("Sign");
        var renderer = go.AddComponent<MeshRenderer>();
        var blink = go.AddComponent<Clignote>();
        blink.colorWarn = Color.Red;
        // The samples fall at 0.5, 1.1 and 1.7 s, one in each successive phase of the blink and
        // away from its changes.
        Host.Run(10);
        Assert.Equal(Color.Red, renderer.Color);
        Host.Run(12);
        Assert.Equal(Color.White, renderer.Color);
        Host.Run(12);
        Assert.Equal(Color.Red, renderer.Color);

        blink.setWarning(false);
        Assert.Equal(Color.White, renderer.Color);
        // Three seconds, long enough for several blinks had the warning still been running.
        Host.Run(60);
        Assert.Equal(Color.White, renderer.Color);
    }

    [Fact]
    public void AnAtlasOfFourByFourShowsANewTileEveryTenthOfASecondAndWrapsAfterOnePointSix()
    {
        var go = new GameObject("Screen");
        go.SetActive(false);
        go.AddComponent<MeshRenderer>().Material = new Material(ShaderKind.Unlit);
        var atlas = go.AddComponent<AnimatedTextureUVs>();
        atlas._uvTieX = 4;
        atlas._uvTieY = 4;
        go.SetActive(true);
        var material = go.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(new Vector2(0.25f, 0.25f), material.MainTextureScale);
        var tiles = new List<int>();
        // A frame of 0.05 s: a new tile every second frame; sampled just after each change.
        for (int frame = 0; frame < 40; frame++)
        {
            Host.Run(1);
            // Only changes are noted, so a tile that stays for two frames is listed once. The 40
            // frames last 2 s, time for all 16 tiles and the first four again.
            if (tiles.Count == 0 || tiles[^1] != atlas._lastIndex) tiles.Add(atlas._lastIndex);
        }
        Assert.Equal(Enumerable.Range(0, 16).Concat(Enumerable.Range(0, 4)), tiles.Take(20));
        Assert.Equal(ExpectedOffset(atlas._lastIndex), material.MainTextureOffset);
    }

    /// <summary>
    /// Tiles run left to right and from the top row down, while the texture offset is measured from
    /// the bottom. Tile 0 is at (0, 0.75); tile 5, second in the second row, is at (0.25, 0.5).
    /// </summary>
    private static Vector2 ExpectedOffset(int index) => new(0.25f * (index % 4), 1f - 0.25f - 0.25f * (index / 4));

    [Fact]
    public void AColourPulseRestsAtTheFirstColourHalfOfEachCycle()
    {
        var go = new GameObject("Beacon");
        var renderer = go.AddComponent<MeshRenderer>();
        var pulse = go.AddComponent<ColorLerp>();
        pulse.col1 = Color.Black;
        pulse.col2 = Color.White;
        pulse.Hz = Config.TwoPi / 2f;
        int resting = 0;
        for (int frame = 0; frame < 80; frame++)
        {
            Host.Run(1);
            if (renderer.Color.R < 0.01f) resting++;
        }
        // Half of the 80 frames is 40; four either way allow for frames where the pulse is only
        // just leaving or reaching black.
        Assert.InRange(resting, 36, 44);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(800f, 0.5f)]
    [InlineData(3000f, 1f)]
    public void RunwayHalosFollowTheCameraDistance(float away, float expected)
    {
        var camera = new GameObject("Camera") { Tag = Skyhop.Engine.Camera.MainCameraTag };
        camera.AddComponent<Skyhop.Engine.Camera>();
        var lights = new GameObject("Runway lights");
        var halo = new GameObject("Halo");
        halo.Transform.SetParent(lights.Transform, false);
        var flare = halo.AddComponent<LensFlare>();
        var look = halo.AddComponent<HaloOne>();
        var group = lights.AddComponent<RunwayLight>();
        // Half the distance goes on each axis, so the two add up to the given figure while the
        // straight line is shorter: 800 becomes 400 and 400, about 566 m direct.
        lights.Transform.Position = new Vector3(away * 0.5f, 0f, away * 0.5f);
        Host.Run(1);
        Assert.Equal(expected, group.dist, 3);
        // The group works out one fraction from the distance, and the halo uses it to blend
        // between its own near and far sizes.
        Assert.Equal(Maths.Lerp(look.NearSize, look.FarSize, expected), flare.ScreenSize, 4);
    }

    [Fact]
    public void SpinnersAndSwingsTurnAtTheirRates()
    {
        var fan = new GameObject("Fan").AddComponent<RotateY>();
        var wheel = new GameObject("Wheel").AddComponent<RotationWheel>();
        wheel.direction = Vector3.UnitY;
        var sock = new GameObject("Sock");
        sock.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var swing = sock.AddComponent<SinRotate>();
        // Both start beyond any possible angle, so the first frame replaces them.
        float lowest = 999f, highest = -999f;
        for (int frame = 0; frame < 200; frame++)
        {
            Host.Run(1);
            // Brought into the range around zero, since a swing to -15 degrees may read as 345 and
            // spoil the lowest value.
            float yaw = Utils.Angle180(sock.Transform.LocalEulerAngles.Y);
            lowest = MathF.Min(lowest, yaw);
            highest = MathF.Max(highest, yaw);
        }
        Assert.Equal(500f, fan.rotation.Y);
        // 200 frames of 0.05 s: the wheel has turned 600 degrees, 240 past a whole turn.
        Assert.Equal(240f, wheel.Transform.EulerAngles.Y, 1);
        // The sock swings 45 degrees either side of the 30 it was set to, so from -15 to 75.
        Assert.InRange(lowest, -15.5f, -14f);
        Assert.InRange(highest, 74f, 75.5f);
    }

    [Fact]
    public void AFadeGoesInHoldsAndGoesOutInAboutASecond()
    {
        var image = new GameObject("Fade").AddComponent<Image>();
        var fade = image.GameObject.AddComponent<FadeIn>();
        fade.img = image;
        int frames = 0;
        // The cap of 100 frames ends the loop if the fade never finishes; the 5 s that gives then
        // fails the range below.
        while (fade.step != 3 && frames < 100)
        {
            Host.Run(1);
            frames++;
        }
        Assert.InRange(frames * 0.05f, 1.05f, 1.25f);
        Assert.Equal(0f, image.Color.A);
    }

    /// <summary>
    /// Only the middle case shows the growth itself. At 2 the size is held at the lower clamp of
    /// 1.5, and at 1000 at the upper one of 45.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.5f)]
    [InlineData(100f, 13f)]
    [InlineData(1000f, 45f)]
    public void AMissionMarkerTurnsWithTheCameraAndGrowsWithTheMissionsDistanceWithinItsClamp(float distance, float scale)
    {
        var camera = new GameObject("Camera") { Tag = Skyhop.Engine.Camera.MainCameraTag };
        camera.AddComponent<Skyhop.Engine.Camera>();
        camera.Transform.Rotation = Maths.FromEuler(10f, 70f, 0f);
        var spot = new GameObject("Mission");
        var mission = spot.AddComponent<MissionOne>();
        var pivot = new GameObject("Marker");
        var allGo = new GameObject("AllGO");
        allGo.Transform.SetParent(spot.Transform, false);
        pivot.Transform.SetParent(allGo.Transform, false);
        var board = new GameObject("BillBoard");
        board.Transform.SetParent(pivot.Transform, false);
        var marker = board.AddComponent<BillBoard>();
        marker.ClampSize = new Vector2(1.5f, 45f);
        mission.RealtimeDistance = distance;
        Host.Run(1);
        // Written again so that the second frame starts from this distance even if the first one
        // changed it.
        mission.RealtimeDistance = distance;
        Host.Run(1);

        Assert.Same(mission, marker.myMission);
        Assert.Equal(scale, board.Transform.LocalScale.X, 3);
        // A dot product near 1 means the two rotations agree, so the board faces the way the
        // camera does.
        Assert.True(Quaternion.Dot(camera.Transform.Rotation, board.Transform.Rotation) > 0.9999f);
    }
}
