/*
 * Plays the cockpit radio against a parked aircraft and follows its two uses: a request to the
 * tower with its answer, and idle chatter that starts by itself. The constructor registers the
 * aircraft, wires an inactive radio with clips of known length and then shows it. SetState
 * toggles, so a second call switches off; its first argument picks chatter (true) or a request
 * (false). Tests step the clock at 50 frames a second and tell by the clip on the voice source
 * what is being said.
 */
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Cockpit;

public class RadioTests : GameFixture
{
    private readonly ToolRadio radio;
    private readonly AudioSource voice;
    private readonly AircraftPhysics aircraft;

    public RadioTests()
    {
        aircraft = GaugeTests.ParkedAircraft(System.Numerics.Vector3.Zero);
        var go = new GameObject("Radio");
        go.SetActive(false);
        go.AddComponent<AudioSource>().Clip = Clip("click", 0.1f);
        // The click has its own source, so the clip on this one names only what is spoken.
        voice = go.AddComponent<AudioSource>();
        radio = go.AddComponent<ToolRadio>();
        radio.audioRadio = voice;
        radio.askTakeoff = [Clip("ask take-off", 2f)];
        radio.answerTakeoff = [Clip("cleared for take-off", 3f)];
        radio.askLand = [Clip("ask landing", 1f)];
        radio.answerLand = [Clip("cleared to land", 1f)];
        radio.uselessRadio = [Clip("chatter A", 4f), Clip("chatter B", 4f), Clip("chatter C", 4f)];
        go.SetActive(true);
    }

    /// <summary>
    /// One channel at 1000 samples a second, so the sample count is the length in milliseconds: 2 s
    /// become 2000 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Fact]
    public void ACallOnTheGroundAsksForTakeOffAtOnceAndTheTowerAnswersAfterTheSquelch()
    {
        // The request flag is set in the call itself, without a frame. The clip lasts 2 s, the
        // squelch ends between 2.8 and 3.2 s, and the 3 s answer is therefore over by 6.2 s. The
        // flag outlives the conversation.
        radio.SetState(false, true);
        Assert.True(radio.onOff);
        Assert.True(radio.isAskedTakeOff);
        Assert.False(radio.isAskedLand);
        Assert.Equal("ask take-off", voice.Clip!.Name);

        Host.Run(140);                      // 2.8 s: the call is over, the squelch runs
        Assert.Equal("ask take-off", voice.Clip!.Name);
        Host.Run(20);                       // 3.2 s: the answer has begun
        Assert.Equal("cleared for take-off", voice.Clip!.Name);
        Assert.True(radio.onOff);
        Host.Run(150);                      // 6.2 s: the answer is over and the radio switched itself off
        Assert.False(radio.onOff);
        Assert.True(radio.isAskedTakeOff);
    }

    [Theory]
    [InlineData(AircraftPhysics.StatusEnum.Fly)]
    [InlineData(AircraftPhysics.StatusEnum.Water)]
    public void ACallInTheAirOrOnWaterAsksForLanding(AircraftPhysics.StatusEnum status)
    {
        // The status decides which request is made: both flying and floating lead to the landing
        // call.
        aircraft.Status = status;
        radio.SetState(false, true);
        Assert.True(radio.isAskedLand);
        Assert.False(radio.isAskedTakeOff);
        // Switching off early keeps the request.
        radio.SetState(false, true);
        Assert.False(radio.onOff);
        Assert.True(radio.isAskedLand);
        radio.ResetIsAsked(false, true);
        Assert.False(radio.isAskedLand);
    }

    [Fact]
    public void ChatterComesEveryThirtyToFortySecondsUntilThePlayerCutsItShort()
    {
        var starts = new List<float>();
        bool wasOn = false;
        // 130 seconds hold at least three starts even at the longest gaps, 3 x 40.05 = 120.15 s.
        // The extra 0.05 s allows for starts falling on whole frames.
        for (int frame = 0; frame < 50 * 130; frame++)
        {
            Host.Run(1);
            // Only the change from off to on counts as a start, so gaps run from start to start
            // and include the 4 s of chatter.
            if (radio.onOff && !wasOn) starts.Add(Runtime.Clock.GameTime);
            wasOn = radio.onOff;
        }
        Assert.True(starts.Count >= 3);
        Assert.InRange(starts[0], 30f, 40.05f);
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], 30f, 40.05f);
        Assert.True(radio.currentSoundUseless);
        Assert.False(radio.isAskedLand || radio.isAskedTakeOff);

        // Pressed while a chatter plays: off, and no chatter again until the radio is shown anew.
        Assert.True(Host.RunUntil(() => radio.onOff, 50 * 45));
        radio.SetState(false, true);
        Assert.False(radio.onOff);
        // 90 s is more than twice the longest gap, so a chatter that was merely delayed would be
        // caught here.
        Assert.False(Host.RunUntil(() => radio.onOff, 50 * 90));
        radio.GameObject.SetActive(false);
        radio.GameObject.SetActive(true);
        Assert.True(Host.RunUntil(() => radio.onOff, 50 * 41));
    }

    [Fact]
    public void NoClipIsPlayedTwiceInARowUnlessTheListHoldsOnlyOne()
    {
        var played = new List<string>();
        for (int i = 0; i < 30; i++)
        {
            radio.SetState(true, false);
            played.Add(voice.Clip!.Name);
            // Switches off again, so that each round begins with the radio off and picks a new
            // clip.
            radio.SetState(true, false);
        }
        Assert.Equal(3, played.Distinct().Count());
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        // The request list holds a single clip, so the rule against repeats has to give way here.
        for (int i = 0; i < 5; i++)
        {
            radio.SetState(false, false);
            Assert.Equal("ask take-off", voice.Clip!.Name);
            radio.SetState(false, false);
        }
    }

    [Fact]
    public void HidingTheRadioClearsItsRequestsAndSwitchesItOff()
    {
        radio.SetState(false, true);
        // Hiding drops the request, unlike switching off, which keeps it.
        radio.GameObject.SetActive(false);
        Assert.False(radio.onOff);
        Assert.False(radio.isAskedTakeOff);
        Assert.False(voice.IsPlaying);
    }
}
