/*
 * Runs IAS_Manager through whole launches against the fixture's local HTTP server, which supplies
 * the advert list and the images and receives the impression and click pings. A test first sets up
 * the server's answers, then calls StartManager and lets frames run until the downloads have
 * finished. Results are read from the manager's static queries, the list saved in Preferences, the
 * image files in Folder, the lines in Errors and the server's request counts. Answers and
 * reachability that the launch depends on must be set before StartManager.
 */
using Skyhop.Engine;
using Skyhop.Tests;

namespace Skyhop.Game.Tests.Services;

public class IAS_ManagerServerTests : CrossPromotionFixture
{
    [Fact]
    public void First_launch_downloads_the_list_rotates_past_the_game_and_installed_apps_and_caches_the_images()
    {
        // A slot id is the slot number and the advert's letter: 1 is the square slot and 2 the
        // tall one. Only 1c and 2c are active, not the game and not installed, so the result is
        // the same wherever the rotation starts.
        ServeList(
            new ServedAdvert("1a", 10, OwnPackage, Image: "self.png"),
            new ServedAdvert("1b", 11, InstalledPackage, Image: "installed.png"),
            new ServedAdvert("1c", 12, "com.maker.racer", Image: "racer.png"),
            new ServedAdvert("2a", 20, "com.maker.boat", Active: false),
            new ServedAdvert("2b", 21, OwnPackage),
            new ServedAdvert("2c", 13, "com.maker.boat", Image: "boat.png"));
        // The racer picture is 4 by 4, a power of two on both sides, while the boat is 3 by 5.
        // That difference decides which of them is cached on disk further down.
        Server.Serve("/uploads/adverts/racer.png", Picture(4, 4, 200));
        Server.Serve("/uploads/adverts/installed.png", Picture(4, 4, 100));
        Server.Serve("/uploads/adverts/boat.png", Picture(3, 5, 90));

        StartManager();

        Assert.True(StartedAndReady());
        // On a timeout the message lists the logged errors and the requests made, which shows how
        // far the download got.
        Assert.True(RunUntil(() => IAS_Manager.IsAdReady(IASAdSize.Square) && IAS_Manager.IsAdReady(IASAdSize.Tall)), string.Join("\n", Errors) + string.Join(",", Server.Requests));
        Assert.Equal(12, IAS_Manager.GetAdId(IASAdSize.Square));
        Assert.Equal("com.maker.racer", IAS_Manager.GetAdPackageName(IASAdSize.Square));
        // The entry "2c" is the tall slot's advert with letter c, the only one there that is active and not the game.
        var tall = Manager.advertData.Slot(IASAdSize.Tall)!;
        Assert.Equal(13, tall.Find('c')!.adUniqueId);
        Assert.Equal(13, IAS_Manager.GetAdId(IASAdSize.Tall));
        var texture = IAS_Manager.GetAdTexture(IASAdSize.Square)!;
        // The 200 is the value passed to Picture for racer.png; installed.png was given 100, so a
        // mix-up of the two images would show here.
        Assert.Equal(Color.FromBytes(200, 1, 0), texture.GetPixel(1, 3));
        // A power-of-two picture is cached under its slot's name; another one is not.
        Assert.True(File.Exists(Path.Combine(Folder, "IAS_1c.png")));
        Assert.False(File.Exists(Path.Combine(Folder, "IAS_2c.png")));
        Assert.Empty(Errors);

        // The saved copy is read only after more frames have run, to give the manager time to
        // write it to Preferences.
        RunFor(0.1);
        Host.Run(200);
        var saved = AdJsonFileData.FromJson(Preferences.GetString(Config.Keys.IasAdvertData));
        // The game's own and the installed advert are saved too: they are filtered when a banner
        // is chosen, not when the list is stored.
        Assert.Equal([10, 11, 12], saved.Slot(IASAdSize.Square)!.advert.Select(a => a.adUniqueId));
        Assert.Contains("corvane_games_installed=1", Analytics.UserProperties);
    }

    [Fact]
    public void A_second_launch_reuses_the_cached_image_and_rotation_and_deletes_files_of_adverts_no_longer_listed()
    {
        ServeList(new ServedAdvert("1a", 1, "com.maker.a", Image: "a.png"), new ServedAdvert("1b", 2, "com.maker.b", Image: "b.png"));
        Server.Serve("/uploads/adverts/a.png", Picture(2, 2, 1));
        Server.Serve("/uploads/adverts/b.png", Picture(2, 2, 2));
        StartManager();
        Assert.True(StartedAndReady());
        // Offsets 0 and 1 together cover both adverts, so both images have been downloaded before
        // the relaunch.
        Assert.True(RunUntil(() => IAS_Manager.IsAdReady(IASAdSize.Square, 1)));
        Host.Run(201);
        // The name has the prefix of the cached images but matches no listed advert, so the next
        // launch has to delete it.
        File.WriteAllText(Path.Combine(Folder, "IAS_old_advert.png"), "stale");
        // Taken before the relaunch as a baseline: an unchanged sum afterwards proves that both
        // images came from disk.
        int imageRequests = Server.CountOf("/uploads/adverts/a.png") + Server.CountOf("/uploads/adverts/b.png");
        var before = AdJsonFileData.FromJson(Preferences.GetString(Config.Keys.IasAdvertData)).Slot(IASAdSize.Square)!;

        // The next launch: a new manager in a fresh process state, the same preferences and files.
        Relaunch();

        Assert.True(StartedAndReady());
        Assert.True(RunUntil(() => IAS_Manager.IsAdReady(IASAdSize.Square) && IAS_Manager.IsAdReady(IASAdSize.Square, 1)));
        Assert.Equal(imageRequests, Server.CountOf("/uploads/adverts/a.png") + Server.CountOf("/uploads/adverts/b.png"));
        Assert.False(File.Exists(Path.Combine(Folder, "IAS_old_advert.png")));
        Assert.True(File.Exists(Path.Combine(Folder, "IAS_1a.png")));
        var slot = Manager.advertData.Slot(IASAdSize.Square)!;
        // The rotation went on from where the last launch left it: one step further.
        Assert.Equal((before.lastSlotId + 1) % 2, slot.lastSlotId);
    }

    /// <summary>
    /// Each row pairs an answer with the start of the line it must log. The words stall, reset, 500
    /// and 2 MB select a server behaviour in the test's switch; other texts are sent as the body.
    /// The cut-off object fails to parse, while the number and the bare array parse but hold no
    /// list of slots.
    /// </summary>
    public static TheoryData<string, string> FailingServers() => new()
    {
        { "stall", "IAS JSON download error - no answer within 1 s" },
        { "reset", "IAS JSON download error - " },
        { "500", "IAS JSON download error - HTTP 500" },
        { "2 MB", "IAS JSON download error - the answer is larger than 1048576 bytes" },
        { "There was an error in the database", "IAS JSON download error! Serverside system error!" },
        { "", "IAS JSON download error! Empty JSON!" },
        { "{\"slots\": [", "IAS JSON data invalid - " },
        { "{\"slots\": 7}", "IAS temp advert data no slots!" },
        { "[1, 2, 3]", "IAS temp advert data no slots!" },
    };

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void A_failing_server_costs_one_log_line_and_the_cached_list_stays(string answer, string expectedLine)
    {
        // This list stands for an earlier launch. The id 77 is in none of the answers, so finding
        // it at the end shows that the cached list was kept.
        var cached = new AdJsonFileData { slotInts = [new AdSlotData { slotInt = 1, advert = [new AdData { adUniqueId = 77, slotChar = 'a', isActive = true }] }] };
        Preferences.SetString(Config.Keys.IasAdvertData, cached.ToJson());
        switch (answer)
        {
            case "stall": Server.Stall(ListPath); break;
            case "reset": Server.Reset(ListPath); break;
            case "500": Server.Serve(ListPath, "{}", 500); break;
            // 1 << 20 empty objects with their commas make about 3.1 million bytes of valid JSON,
            // so the size limit of 1048576 is what rejects it.
            case "2 MB": Server.Serve(ListPath, "{\"slots\": [" + string.Join(",", Enumerable.Repeat("{}", 1 << 20)) + "]}"); break;
            default: Server.Serve(ListPath, answer); break;
        }

        StartManager();

        Assert.True(RunUntil(() => Errors.Count > 0));
        // Runs on after the first error, so that a second log line would have time to appear and
        // fail the Single check.
        RunFor(0.2);
        Assert.StartsWith(expectedLine, Assert.Single(Errors));
        Assert.Contains(expectedLine.TrimEnd(), Analytics.CrashLines.Single());
        // A failed download does not raise the data-ready event, even though a cached list is
        // there to show.
        Assert.Equal(0, DataReadyEvents);
        Assert.Equal(77, Assert.Single(Manager.advertData.Slot(IASAdSize.Square)!.advert).adUniqueId);
    }

    [Fact]
    public void Without_internet_the_first_launch_has_no_list_and_a_later_refresh_downloads_it_once()
    {
        InternetReachable = false;
        ServeList(new ServedAdvert("1a", 5, "com.maker.a"));
        StartManager();

        // Being offline still counts as ready, with an empty list and no request sent. A server
        // that fails is treated differently: there the ready event stays away.
        Assert.True(StartedAndReady());
        Assert.Empty(Manager.advertData.slotInts);
        Assert.Equal(0, Server.CountOf(ListPath));

        InternetReachable = true;
        // With no list loaded, a refresh starts the download that the launch left out. The second
        // refresh, for the other size, finds the list there and must not ask again.
        Manager.RefreshBanners(IASAdSize.Square, false);
        Assert.True(RunUntil(() => Manager.advertData.Slot(IASAdSize.Square) != null));
        Manager.RefreshBanners(IASAdSize.Tall, false);
        RunFor(0.2);
        Assert.Equal(1, Server.CountOf(ListPath));
    }

    [Fact]
    public void An_impression_is_reported_once_per_process_and_a_click_is_counted_every_time()
    {
        ServeList(new ServedAdvert("1a", 5, "com.maker.a"));
        Server.Serve("/track/1/5", "ok");
        Server.Serve("/click/1/5", "ok");
        StartManager();
        Assert.True(StartedAndReady());

        // Three rounds tell the two rules apart: repeated calls for one advert must not repeat its
        // pings, while each click still has to reach the analytics.
        for (int i = 0; i < 3; i++)
        {
            Manager.OnImpression(5);
            Manager.OnClick(5);
        }
        // GetAdId answers -1 when there is no advert. Reporting that id must leave no failed ping
        // behind.
        Manager.OnImpression(-1);

        RunFor(0.5);
        Assert.Equal(1, Server.CountOf("/track/1/5"));
        // The server sees one click ping for the three clicks; only the analytics event is counted
        // each time.
        Assert.Equal(1, Server.CountOf("/click/1/5"));
        Assert.Equal(3, Analytics.Events.Count(e => e == "ias_click value=5"));
        Assert.Empty(Manager.failedPingURLs);
    }

    [Fact]
    public void A_failed_ping_is_sent_again_as_often_as_it_failed()
    {
        ServeList(new ServedAdvert("1a", 5, "com.maker.a"), new ServedAdvert("1b", 6, "com.maker.b"));
        // The two adverts fail in different ways, one with an error status and one with a broken
        // connection; both must end up in failedPingURLs.
        Server.Serve("/track/1/5", "no", 500);
        Server.Reset("/track/1/6");
        StartManager();
        Assert.True(StartedAndReady());
        Manager.OnImpression(5);
        Manager.OnImpression(6);
        // Waits until no ping is in flight and both failures are recorded, since RetryFailedPings
        // can only resend what is already in failedPingURLs.
        Assert.True(RunUntil(() => Manager.activePings == 0 && Manager.failedPingURLs.Count == 2));

        // Only the ping of advert 5 is mended. Its second request succeeds and its address leaves
        // failedPingURLs, while advert 6 fails again and stays.
        Server.Serve("/track/1/5", "ok");
        Manager.RetryFailedPings();

        // The request count is part of the condition because activePings by itself does not show
        // that the retry has been sent.
        Assert.True(RunUntil(() => Manager.activePings == 0 && Server.CountOf("/track/1/5") == 2));
        Assert.Equal([Server.BaseAddress + "track/1/6"], Manager.failedPingURLs.Keys);
    }

    [Fact]
    public void A_link_opens_after_the_pings_in_flight_have_gone_or_two_seconds_have_passed()
    {
        ServeList(new ServedAdvert("1a", 5, "com.maker.a"));
        Server.Stall("/click/1/5");
        StartManager();
        Assert.True(StartedAndReady());

        // The click has to come first: its stalled ping is then in flight when the link is
        // requested, which is what holds the link back.
        Manager.OnClick(5);
        Manager.OpenURL("https://play.google.com/store/apps/details?id=com.maker.a");
        Host.Run(5);
        Assert.Empty(OpenedPages);

        // The stalled click holds the link for up to 2 s of real time; the headless host's real time follows its frames.
        Host.Run(110);
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.maker.a"], OpenedPages);
    }

    [Fact]
    public void Hostile_list_entries_are_skipped_and_no_file_leaves_the_data_folder()
    {
        // The refused entries are, in order: path text after the slot letter, slot 9, an empty
        // slot id, slot 0, a word as advert id, and a word as active flag. The seventh is good,
        // with 1 accepted as true, and the last three items are not objects. One bad entry must
        // not cost the others.
        Server.Serve(ListPath, """
            {"slots": [
              {"slotid": "1e/../../escape", "adid": 1, "updatetime": 1, "active": true, "adurl": "id=com.x", "imgurl": "http://127.0.0.1/uploads/adverts/a.png"},
              {"slotid": "9z", "adid": 2, "updatetime": 1, "active": true, "adurl": "id=com.y", "imgurl": ""},
              {"slotid": "", "adid": 3, "updatetime": 1, "active": true, "adurl": "id=com.z", "imgurl": ""},
              {"slotid": "0a", "adid": 4, "updatetime": 1, "active": true, "adurl": "id=com.z", "imgurl": ""},
              {"slotid": "1b", "adid": "many", "updatetime": 1, "active": true, "adurl": "id=com.w", "imgurl": ""},
              {"slotid": "1c", "adid": 6, "updatetime": 1, "active": "yes please", "adurl": "id=com.v", "imgurl": ""},
              {"slotid": "1a", "adid": 7, "updatetime": 1, "active": 1, "adurl": "id=com.maker.d&x=1", "imgurl": "SERVER/uploads/adverts/x.ph/p"},
              7, null, []
            ]}
            """.Replace("SERVER/", Server.BaseAddress));
        Server.Serve("/uploads/adverts/x.ph/p", Picture(2, 2, 9));

        StartManager();

        Assert.True(StartedAndReady());
        var ad = Assert.Single(Manager.advertData.slotInts.SelectMany(s => s.advert));
        // The package is what follows id= up to the ampersand, so com.maker.d&x=1 gives
        // com.maker.d. The file name is built on the slot id, and nothing of the image address
        // x.ph/p gets into it.
        Assert.Equal((7, "com.maker.d", "1a.png"), (ad.adUniqueId, ad.packageName, ad.fileName));
        Assert.True(RunUntil(() => IAS_Manager.IsAdReady(IASAdSize.Square)));
        // Checks the whole folder, so a file written under any other name there would fail the
        // test.
        Assert.Equal(["IAS_1a.png"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_a_server_address_the_manager_stays_inactive_and_every_query_answers_nothing()
    {
        StartManager(server: "");
        Host.Run(60);

        Assert.False(Manager.storeSupportsIAS);
        // Callers need no check of their own for an inactive manager: readiness is false, the
        // texture null, the id -1 and the address empty.
        Assert.False(IAS_Manager.IsAdReady(IASAdSize.Square));
        Assert.Null(IAS_Manager.GetAdTexture(IASAdSize.Square));
        Assert.Equal(-1, IAS_Manager.GetAdId(IASAdSize.Tall));
        Assert.Equal("", IAS_Manager.GetAdURL(IASAdSize.Square));
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void An_animated_advert_is_cached_as_its_file_and_decoded_into_frame_files_and_textures()
    {
        byte[] red = [255, 0, 0, 255], blue = [0, 0, 255, 255];
        // The first frame fills the 2 by 2 picture with red for 1/4 s. The second covers only the
        // pixel at column 1 of the top row with blue, for 1/2 s, so it has to be drawn over the
        // first.
        byte[] apng = TestPngWriter.Apng(2, 2,
        [
            new TestFrame(0, 0, 2, 2, [.. red, .. red, .. red, .. red], DelayNumerator: 1, DelayDenominator: 4),
            new TestFrame(1, 0, 1, 1, blue, DelayNumerator: 1, DelayDenominator: 2),
        ]);
        ServeList(new ServedAdvert("1a", 5, "com.maker.a", Image: "still.png", Animated: "moving.png"));
        Server.Serve("/uploads/adverts/moving.png", apng);
        StartManager();
        Assert.True(StartedAndReady());
        Assert.True(RunUntil(() => IAS_Manager.IsAdReady(IASAdSize.Square)));
        Assert.True(IAS_Manager.IsAnimatedAdTexture(IASAdSize.Square));
        Assert.Equal("1a_animated.png", IAS_Manager.GetAdFilename(IASAdSize.Square));

        int textureId = IAS_Manager.GetAdTextureId(IASAdSize.Square);
        var ready = new List<int>();
        IAS_Manager.OnAnimatedTexturesReady += ready.Add;
        // The second call comes while the first is still decoding and must not start another
        // decode or raise a second event; the last assertion counts on that.
        Manager.LoadAnimatedTextures(textureId, IASAdSize.Square, 0);
        Manager.LoadAnimatedTextures(textureId, IASAdSize.Square, 0);

        Assert.True(RunUntil(() => ready.Count > 0));
        var frames = IAS_Manager.GetAdTextureFrames(IASAdSize.Square)!;
        Assert.Equal([0.25f, 0.5f], frames.Select(f => f.DelaySeconds));
        // Texture rows count from the bottom, so the top right pixel of the PNG is (1, 1) here.
        // Its neighbour (0, 1) keeps the red of the first frame.
        Assert.Equal(Color.Blue, frames[1].Texture.GetPixel(1, 1));
        Assert.Equal(Color.Red, frames[1].Texture.GetPixel(0, 1));
        Assert.True(File.Exists(Path.Combine(Folder, "IAS_1a_animated.png")));
        // The frame file holds the full composed picture, not the single blue pixel that the
        // animation stores for this frame.
        Assert.Equal(ApngDecoder.Decode(apng)[1].Image.Rgba, PngDecoder.Decode(File.ReadAllBytes(Path.Combine(Folder, "IAS_1a_animated_frame_1.png"))).Rgba);
        // When an advert has an animated image, its still one is not requested at all.
        Assert.Equal(0, Server.CountOf("/uploads/adverts/still.png"));

        // The frames are loaded by now, so the event is raised within the call, without a frame
        // being run. That makes two events for three calls.
        Manager.LoadAnimatedTextures(textureId, IASAdSize.Square, 0);
        Assert.Equal([textureId, textureId], ready);
    }

    [Fact]
    public void A_broken_image_costs_one_log_line_and_the_other_banners_load()
    {
        ServeList(new ServedAdvert("1a", 1, "com.maker.a", Image: "broken.png"), new ServedAdvert("1b", 2, "com.maker.b", Image: "good.png"));
        byte[] broken = Picture(4, 4, 1);
        // A PNG's signature and header chunk take bytes 0 to 32, so byte 40 lies in the chunk
        // after them: the size still reads correctly and the damage shows only later.
        broken[40] ^= 0xFF;
        Server.Serve("/uploads/adverts/broken.png", broken);
        Server.Serve("/uploads/adverts/good.png", Picture(4, 4, 2));
        StartManager();
        Assert.True(StartedAndReady());

        // Which advert gets offset 0 depends on the rotation's start, so the good image may be at
        // either offset.
        Assert.True(RunUntil(() => IAS_Manager.IsAdReady(IASAdSize.Square) || IAS_Manager.IsAdReady(IASAdSize.Square, 1)));
        RunFor(0.2);
        Assert.StartsWith("IAS image download error - ", Assert.Single(Errors));
    }
}
