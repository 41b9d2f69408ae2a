/*
 * Checks the input lock as a stack of locks over one overlay: each lock keeps its own text and
 * skip settings, and hiding the newest brings the one below back. The skip control depends on how
 * long a lock has been up and on whether the application has focus. Tests drive the lock manager
 * directly and move time on with RunSeconds.
 */
namespace Skyhop.Game.Tests.Services;

public class ClickLockTests : AdvertFixture
{
    /// <summary>
    /// The first lock needs 20 s for its skip control. After 25 s the control returns once the
    /// second lock is hidden; after 10 s it does not.
    /// </summary>
    [Theory]
    [InlineData(25f, true)]
    [InlineData(10f, false)]
    public void Two_locks_shown_and_one_hidden_leave_the_overlay_up_with_the_first_locks_skip_state(float firstShownSeconds, bool skipShown)
    {
        Locks.ShowClickLock("First", showSkipAfterTime: true);
        RunSeconds(firstShownSeconds);
        Locks.ShowClickLock("Second", showSkipAfterTime: false);
        Assert.False(Locks.IsSkipShown);

        Locks.HideClickLock();

        Assert.True(Locks.isVisible);
        Assert.True(Locks.container!.ActiveSelf);
        Assert.Equal(1, Locks.activeClickLockCount);
        Assert.Equal("First", Locks.TopLock!.centerTextString);
        Assert.Equal(skipShown, Locks.IsSkipShown);
    }

    [Fact]
    public void The_skip_control_appears_after_twenty_seconds_and_a_focus_change_starts_the_time_again()
    {
        Locks.ShowClickLock("Loading", showSkipAfterTime: true);
        RunSeconds(19.5f);
        Assert.False(Locks.IsSkipShown);
        RunSeconds(0.7f);
        Assert.True(Locks.IsSkipShown);

        Runtime.SendApplicationFocus(false);
        Assert.False(Locks.IsSkipShown);
        // Time without focus does not count: 30 s pass without the control, and a full 20 s are
        // needed after focus returns.
        RunSeconds(30f);
        Assert.False(Locks.IsSkipShown);
        Runtime.SendApplicationFocus(true);
        RunSeconds(20.2f);
        Assert.True(Locks.IsSkipShown);

        Locks.SkipClickLock();
        Assert.False(Locks.isVisible);
        Assert.False(Locks.IsSkipShown);
    }

    [Fact]
    public void Locks_without_skip_stay_while_a_silent_lock_lifts_itself()
    {
        Locks.ShowClickLock("Kept", showSkipAfterTime: false);
        RunSeconds(40f);
        Assert.True(Locks.isVisible);
        Assert.False(Locks.IsSkipShown);

        // Closing the previous locks leaves a count of 1, not 2. A silent lock offers no control
        // at 20 s but lifts itself.
        Locks.ShowClickLock("Silent", showSkipAfterTime: true, closeAllPrevious: true, silentSkip: true);
        Assert.Equal(1, Locks.activeClickLockCount);
        RunSeconds(20.2f);
        Assert.False(Locks.isVisible);
        Assert.False(Locks.IsSkipShown);
    }

    [Fact]
    public void The_background_is_opaque_only_when_asked_and_the_banner_depth_never_drops_below_zero()
    {
        Locks.background = new Skyhop.Engine.GameObject("Background").AddComponent<Skyhop.Engine.Image>();
        Locks.ShowClickLock("A", opaqueBackground: true);
        Assert.Equal(1f, Locks.background.Color.A);
        Locks.ShowClickLock("B", instantlyShowSkip: true);
        Assert.Equal(0.8f, Locks.background.Color.A, 3);
        Assert.True(Locks.IsSkipShown);

        Locks.HideClickLock();
        Locks.HideClickLock();
        // One hide more than there are locks; the banner depth must stay at 0 and not become -1.
        Locks.HideClickLock();
        Assert.Equal(0, Locks.adMobBannerHideDepth);
        Assert.False(Locks.isVisible);
    }
}
