/*
 * Covers the pause toggle and the shop, which both stop play by changing the step, the time scale
 * and the audio listener together. The step that was current is kept in Config.LastStep, and
 * resuming or closing the shop goes back to it. What a toggle does depends on the step: play steps
 * pause, a paused game resumes, a pending loss pauses only the audio, and the other dialogs tested
 * ignore the request. Leaving either state lifts the audio pause unless everything is muted.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

public class GamePauseTests : GameFixture
{
    private readonly AudioSource click;

    public GamePauseTests()
    {
        click = new GameObject("ClicButton").AddComponent<AudioSource>();
        click.Clip = new AudioClip("clic", new float[441], 1, 44100);
        Config.MyAudioClic = click;
    }

    [Theory]
    [InlineData(PlayStep.Ready)]
    [InlineData(PlayStep.InPlay)]
    public void PausingAndResumingReturnsToTheStepPlayWasIn(int step)
    {
        Config.Step = step;

        Assert.Equal(PauseOutcome.Paused, GamePause.Toggle());
        Assert.Equal((PlayStep.Paused, step), (Config.Step, Config.LastStep));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.True(click.IsPlaying);

        // Silences the click so that the check after resuming proves it was played again.
        click.Stop();
        Assert.Equal(PauseOutcome.Resumed, GamePause.Toggle());
        Assert.Equal(step, Config.Step);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void ResumingKeepsTheAudioPausedWhenThePlayerMutedEverything()
    {
        Config.muteAll = true;
        Config.Step = PlayStep.InPlay;
        GamePause.Toggle();
        GamePause.Toggle();
        Assert.Equal((PlayStep.InPlay, 1f), (Config.Step, Time.TimeScale));
        Assert.True(AudioListener.Pause);
    }

    [Theory]
    [InlineData(PlayStep.Shop)]
    [InlineData(PlayStep.MissionLoading)]
    [InlineData(PlayStep.Won)]
    [InlineData(PlayStep.VehicleSelection)]
    public void APauseRequestIsIgnoredWhileAnotherDialogOwnsTheScreen(int step)
    {
        Config.Step = step;
        Config.LastStep = PlayStep.InPlay;
        // A scale of neither 0 nor 1 would reveal an ignored request that still stopped or
        // restarted time.
        Time.TimeScale = 0.5f;

        Assert.Equal(PauseOutcome.Ignored, GamePause.Toggle());
        Assert.Equal((step, PlayStep.InPlay, 0.5f), (Config.Step, Config.LastStep, Time.TimeScale));
        Assert.False(AudioListener.Pause);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void APauseRequestWhileALossIsPendingOnlyPausesTheAudio()
    {
        Config.Step = PlayStep.Lost;
        Assert.Equal(PauseOutcome.AudioOnly, GamePause.Toggle());
        // The step is not replaced by Paused, and time keeps running.
        Assert.Equal((PlayStep.Lost, 1f), (Config.Step, Time.TimeScale));
        Assert.True(AudioListener.Pause);
        Assert.False(click.IsPlaying);
    }

    [Fact]
    public void PausingWorksWithoutAClickSound()
    {
        // The click is optional: a null source must not stop the toggle from pausing.
        Config.MyAudioClic = null;
        Config.Step = PlayStep.InPlay;
        Assert.Equal(PauseOutcome.Paused, GamePause.Toggle());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopStopsPlayAndClosingItReturnsToTheStepItWasOpenedFrom(bool muteAll)
    {
        Config.muteAll = muteAll;
        Config.Step = PlayStep.InPlay;

        GamePause.EnterShop();
        Assert.Equal((PlayStep.Shop, PlayStep.InPlay, 0f), (Config.Step, Config.LastStep, Time.TimeScale));
        Assert.True(AudioListener.Pause);

        GamePause.LeaveShop();
        Assert.Equal((PlayStep.InPlay, 1f), (Config.Step, Time.TimeScale));
        Assert.Equal(muteAll, AudioListener.Pause);
    }
}
