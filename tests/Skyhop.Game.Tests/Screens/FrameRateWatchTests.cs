/*
 * Lets simulated time pass at a chosen frame rate and checks when the watch decides that the game
 * runs too slowly. Only slow seconds in the InPlay step add up, and they need not follow one
 * another. Once the dialog has opened it stops time and sound, and it does not open again in the
 * same launch.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The frame-rate watch, run at 20 frames a second (slow) unless a test says otherwise.</summary>
public class FrameRateWatchTests : GameFixture
{
    public FrameRateWatchTests() : base(1f / 20f) { }

    private ScreensRig Playing()
    {
        var rig = new ScreensRig(Host);
        Config.Step = PlayStep.InPlay;
        return rig;
    }

    [Fact]
    public void Eleven_slow_seconds_of_play_not_in_a_row_open_the_dialog_once_and_count_it_in_the_preferences()
    {
        var rig = Playing();
        rig.Wait(8.5f);
        // Slow seconds in the pause do not count.
        Config.Step = PlayStep.Paused;
        rig.Wait(6f);
        Assert.Equal(PlayStep.Paused, Config.Step);
        Config.Step = PlayStep.InPlay;
        // Play now totals 8.5 + 2 = 10.5 slow seconds, still short of eleven; the next 1.5 s
        // passes the limit. Had the 6 s of pause counted, the dialog would be up already.
        rig.Wait(2f);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        rig.Wait(1.5f);
        Assert.Equal(PlayStep.LowFrameRateDialog, Config.Step);
        Assert.True(rig.Dialog.PauseLowFpsUI!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.CheckLowFps, 0));

        rig.PressBack();
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.False(rig.Dialog.PauseLowFpsUI.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);

        // Not twice in a launch.
        Config.Step = PlayStep.InPlay;
        rig.Wait(15f);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(1, Preferences.GetInt(Config.Keys.CheckLowFps, 0));
    }

    /// <summary>
    /// The first row is slow but already at low quality, -1; the second has normal quality but runs
    /// at 30 frames a second, which is not slow enough.
    /// </summary>
    [Theory]
    [InlineData(-1, 1f / 20f)]
    [InlineData(0, 1f / 30f)]
    public void Low_quality_or_a_frame_rate_above_the_limit_never_counts(int quality, float frameTime)
    {
        Host.FrameTime = frameTime;
        Config.Quality = quality;
        var rig = Playing();
        rig.Wait(15f);
        Assert.Equal(0, rig.Fps.countLowFps);
        Assert.Equal(PlayStep.InPlay, Config.Step);
    }

    [Fact]
    public void Switching_to_low_quality_holds_for_this_launch_only()
    {
        Config.Quality = 1;
        var rig = Playing();
        rig.Fps.ShowCheckFpsDialog();
        rig.Fps.onClick_FpsIncreasePerf();
        Assert.Equal(-1, Config.Quality);
        Assert.Equal(2200f, Config.RunwayDistance);
        Assert.Equal(1600f, Config.ObjectDistance);
        Assert.Equal(45, Time.TargetFrameRate);
        // The choice changes Config only, so the next launch starts from the stored quality again.
        Assert.False(Preferences.HasKey(Config.Keys.Quality));
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.Equal(1f, Time.TimeScale);
    }
}
