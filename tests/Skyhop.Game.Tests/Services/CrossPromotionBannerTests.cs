/*
 * Checks the cross-promotion banner against a local test server: it stays hidden until its picture
 * has arrived, then reports the impression, and a click reports itself and opens the advertised
 * page. Each test serves the advert list and pictures before StartManager, since the manager reads
 * them from there. Downloads take real time, so tests wait with RunUntil and do not count frames.
 */
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Game.Tests.Services;

public class CrossPromotionBannerTests : CrossPromotionFixture
{
    /// <summary>
    /// The picture sits on a child object, and the tests read that child's active state to tell
    /// whether the banner is on display.
    /// </summary>
    private CrossPromotionBanner AddBanner(IASAdSize size)
    {
        var banner = new GameObject("Banner").AddComponent<CrossPromotionBanner>();
        banner.adSize = size;
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(banner.Transform);
        banner.picture = picture.AddComponent<RawImage>();
        return banner;
    }

    [Fact]
    public void A_banner_shows_its_advert_reports_the_impression_and_a_click_opens_the_page()
    {
        ServeList(new ServedAdvert("1a", 5, "com.maker.a", Image: "a.png"));
        Server.Serve("/uploads/adverts/a.png", Picture(2, 2, 40));
        Server.Serve("/track/1/5", "ok");
        Server.Serve("/click/1/5", "ok");
        var banner = AddBanner(IASAdSize.Square);
        StartManager();
        Host.Run(1);
        // One frame is too short for the list and the picture to arrive, so nothing may show yet.
        Assert.False(banner.picture!.GameObject.ActiveSelf);

        Assert.True(RunUntil(() => banner.picture.GameObject.ActiveSelf));
        Assert.Equal(IAS_Manager.GetAdTexture(IASAdSize.Square), banner.picture.Texture);
        Assert.True(RunUntil(() => Server.CountOf("/track/1/5") == 1));

        banner.OnClick();
        Assert.True(RunUntil(() => OpenedPages.Count == 1));
        Assert.Equal("https://play.google.com/store/apps/details?id=com.maker.a&hl=en", OpenedPages[0]);
        // Read as soon as the page has opened, so the click must have reached the server by then.
        Assert.Equal(1, Server.CountOf("/click/1/5"));
    }

    [Fact]
    public void Without_a_server_or_with_only_the_game_itself_the_banner_stays_hidden_and_a_click_does_nothing()
    {
        // The only advert is for the game's own package, so it is passed over: its picture is not
        // requested, and ShownAdId stays at -1.
        ServeList(new ServedAdvert("1a", 5, OwnPackage, Image: "self.png"));
        Server.Serve("/uploads/adverts/self.png", Picture(2, 2, 40));
        var banner = AddBanner(IASAdSize.Square);
        StartManager();
        Assert.True(StartedAndReady());
        RunFor(0.3);
        banner.OnClick();
        RunFor(0.1);

        Assert.False(banner.picture!.GameObject.ActiveSelf);
        Assert.Equal(-1, banner.ShownAdId);
        Assert.Empty(OpenedPages);
        Assert.Equal(0, Server.CountOf("/uploads/adverts/self.png"));
    }

    [Fact]
    public void An_animated_banner_plays_its_frames_with_their_delays_in_real_time()
    {
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        ServeList(new ServedAdvert("2a", 7, "com.maker.b", Animated: "moving.png"));
        Server.Serve("/uploads/adverts/moving.png", TestPngWriter.Apng(1, 1,
        [
            new TestFrame(0, 0, 1, 1, red, DelayNumerator: 1, DelayDenominator: 5),
            new TestFrame(0, 0, 1, 1, blue, DelayNumerator: 2, DelayDenominator: 5),
        ]));
        var banner = AddBanner(IASAdSize.Tall);
        StartManager();
        Assert.True(RunUntil(() => IAS_Manager.GetAdTextureFrames(IASAdSize.Tall) != null));
        var frames = IAS_Manager.GetAdTextureFrames(IASAdSize.Tall)!;
        // Stopping game time shows that the animation runs on real time. It is set back after
        // sampling because the scale is shared.
        Time.TimeScale = 0f;

        // Frames of 0.02 s: the red frame shows for 0.2 s, the blue one for 0.4 s, then red again.
        var shown = new List<Texture?>();
        for (int i = 0; i < 35; i++)
        {
            Host.Run(1);
            shown.Add(banner.picture!.Texture);
        }
        Time.TimeScale = 1f;
        // At 0.02 s a frame, red lasts 10 frames and blue 20, a cycle of 30. Indexes 5, 12, 27 and
        // 33 fall in red, blue, blue and red again, each at least two frames from a change.
        Assert.Equal(frames[0].Texture, shown[5]);
        Assert.Equal(frames[1].Texture, shown[12]);
        Assert.Equal(frames[1].Texture, shown[27]);
        Assert.Equal(frames[0].Texture, shown[33]);
    }
}
