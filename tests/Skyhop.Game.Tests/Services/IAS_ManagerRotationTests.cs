/*
 * Checks how IAS_Manager picks adverts, without a server: each rotation test puts a hand-built
 * list into the manager's advertData and asks which letter a banner offset yields. Square builds a
 * list with one slot, Walk turns a run of offsets into a string, and the tests then change the
 * stored positions or call RefreshBanners to see the choice move. The remaining tests cover the
 * random start positions and the JSON form in which the list is saved.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Services;

public class IAS_ManagerRotationTests : GameFixture
{
    /// <summary>
    /// C# runs this initializer before the base fixture's constructor, so the component is added
    /// before ResetProcessState is called in this class's own constructor.
    /// </summary>
    private readonly IAS_Manager manager = new GameObject("ias").AddComponent<IAS_Manager>();

    public IAS_ManagerRotationTests() => IAS_Manager.ResetProcessState();

    private static AdData Ad(char letter, string package, bool self = false, bool installed = false, bool active = true)
        => new() { slotChar = letter, packageName = package, isSelf = self, isInstalled = installed, isActive = active };

    /// <summary>
    /// Replaces the manager's whole list, so a test may call it repeatedly. Both positions are
    /// indexes into the adverts in argument order. The slot is returned because RefreshBanners
    /// changes its positions in place.
    /// </summary>
    private AdSlotData Square(int lastSlotId, int lastBackscreenId, params AdData[] adverts)
    {
        var slot = new AdSlotData { slotInt = 1, lastSlotId = lastSlotId, lastBackscreenId = lastBackscreenId, advert = [.. adverts] };
        manager.advertData = new AdJsonFileData { slotInts = [slot] };
        return slot;
    }

    /// <summary>The letters of offsets <paramref name="from"/> to <paramref name="to"/>, "-" for none.</summary>
    private string Walk(int from, int to) => new([.. Enumerable.Range(from, to - from + 1).Select(o => manager.GetSlotChar(IASAdSize.Square, o) ?? '-')]);

    [Fact]
    public void The_main_banner_starts_after_the_last_one_and_skips_the_game_inactive_and_installed_adverts()
    {
        // Position 0 was shown last, so the search starts at index 1 and passes b, c and d before
        // it accepts e.
        Square(0, 0, Ad('a', "p.a"), Ad('b', "p.self", self: true), Ad('c', "p.off", active: false), Ad('d', "p.inst", installed: true), Ad('e', "p.e"));
        Assert.Equal('e', manager.GetSlotChar(IASAdSize.Square, 0));
        // Index 4 is the last advert, so the next search wraps round to index 0.
        manager.advertData.slotInts[0].lastSlotId = 4;
        Assert.Equal('a', manager.GetSlotChar(IASAdSize.Square, 0));
    }

    [Fact]
    public void Extra_banners_start_at_their_own_position_and_admit_installed_apps_only_when_too_few_remain()
    {
        manager.squareBackscreenAds = 1;
        // The offset is an index into the walk that starts at lastBackscreenId itself: c is 0 and
        // d is 1.
        Square(0, 2, Ad('a', "p.a"), Ad('b', "p.inst", installed: true), Ad('c', "p.c"), Ad('d', "p.d"));
        // Offset 1 wants two adverts: c, d, a are enough, so the installed b stays out.
        Assert.Equal("d", Walk(1, 1));
        manager.squareBackscreenAds = 3;
        // Four are wanted and three are not installed: the walk from position 2 is rebuilt with b.
        Assert.Equal("dab", Walk(1, 3));
    }

    [Fact]
    public void A_slot_of_the_game_and_installed_apps_shows_the_installed_ones_and_a_slot_of_the_game_alone_shows_nothing()
    {
        // The installed b is taken only because nothing better is left; the game's own advert is
        // refused even then, as the second list shows.
        Square(0, 0, Ad('a', "p.self", self: true), Ad('b', "p.inst", installed: true));
        Assert.Equal('b', manager.GetSlotChar(IASAdSize.Square, 0));

        Square(0, 0, Ad('a', "p.self", self: true));
        Assert.Null(manager.GetSlotChar(IASAdSize.Square, 0));
        Assert.Null(manager.GetSlotChar(IASAdSize.Square, 1));
    }

    [Fact]
    public void An_advert_for_a_package_already_collected_is_not_shown_twice()
    {
        manager.squareBackscreenAds = 2;
        Square(0, 0, Ad('a', "p.same"), Ad('b', "p.same"), Ad('c', "p.c"));
        // From b: b, c, then a is skipped for b's package; from a: a, then b is skipped for a's.
        Assert.Equal("bc-", Walk(0, 2));
    }

    [Fact]
    public void Refreshing_moves_the_rotation_on_unless_the_size_is_blacklisted()
    {
        manager.squareBackscreenAds = 1;
        // With three adverts the pair of positions goes from (0, 1) to (1, 2), and then the second
        // one wraps to give (2, 0).
        var slot = Square(0, 1, Ad('a', "p.a"), Ad('b', "p.b"), Ad('c', "p.c"));

        manager.RefreshBanners(IASAdSize.Square, false);
        Assert.Equal((1, 2), (slot.lastSlotId, slot.lastBackscreenId));
        manager.RefreshBanners(IASAdSize.Square, false);
        Assert.Equal((2, 0), (slot.lastSlotId, slot.lastBackscreenId));

        manager.blacklistedSlots.Add(IASAdSize.Square);
        manager.RefreshBanners(IASAdSize.Square, true);
        Assert.Equal((2, 0), (slot.lastSlotId, slot.lastBackscreenId));
    }

    [Fact]
    public void A_first_list_gets_random_positions_within_its_adverts()
    {
        var data = new AdJsonFileData { slotInts = [new AdSlotData { advert = [Ad('a', "a"), Ad('b', "b"), Ad('c', "c")] }, new AdSlotData { advert = [Ad('a', "a")] }] };
        // The positions are random, so the draw is repeated. With three adverts the first position
        // is at most 1, which leaves room for the second at one higher; a single advert forces
        // both to 0.
        for (int i = 0; i < 50; i++)
        {
            manager.RandomizeAdSlots(data);
            Assert.InRange(data.slotInts[0].lastSlotId, 0, 1);
            Assert.Equal(data.slotInts[0].lastSlotId + 1, data.slotInts[0].lastBackscreenId);
            Assert.Equal((0, 0), (data.slotInts[1].lastSlotId, data.slotInts[1].lastBackscreenId));
        }
    }

    /// <summary>
    /// The last two cases are well-formed JSON with a wrong shape: a null slot, and a word where
    /// adUniqueId needs a number. One such element empties the whole list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("AAEAAAD/////AQAAAAAAAAAMAgAAAA==")]
    [InlineData("{\"slotInts\": [null]}")]
    [InlineData("{\"slotInts\": [{\"advert\": [{\"adUniqueId\": \"x\"}]}]}")]
    public void A_saved_list_that_cannot_be_read_gives_an_empty_list(string saved)
        => Assert.Empty(AdJsonFileData.FromJson(saved).slotInts);

    [Fact]
    public void The_saved_list_keeps_every_field()
    {
        // The value 1L << 40 does not fit in 32 bits, so lastUpdated survives only if it is
        // written and read as a long.
        var ad = new AdData { adUniqueId = 3, slotChar = 'c', fileName = "1c.png", hasAnimatedImage = true, isTextureFileCached = true, lastUpdated = 1L << 40, newUpdateTime = 5, imgUrl = "https://i", adUrl = "https://a", packageName = "p", isActive = true };
        var data = new AdJsonFileData { slotInts = [new AdSlotData { slotInt = 1, lastSlotId = 2, lastBackscreenId = 1, advert = [ad] }] };
        Assert.Equal(data.ToJson(), AdJsonFileData.FromJson(data.ToJson()).ToJson());
        Assert.Contains("\"slotChar\":\"c\"", data.ToJson());
    }
}
