using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Flight;

public class EngineStartTests : GameFixture
{
    private readonly AircraftPhysics aircraft;
    private readonly Engine engine;
    private readonly ParticleSystem smoke;
    private readonly GameObject smokeContainer;

    public EngineStartTests()
    {
        var root = new GameObject("Engine test");
        root.SetActive(false);
        aircraft = root.AddComponent<AircraftPhysics>();
        engine = root.AddComponent<Engine>();
        aircraft.AudioStartProp = Sound(root, "start", 3f);
        aircraft.AudioLoopProp = Sound(root, "loop", 1f);
        aircraft.AudioLoopProp.Loop = true;
        smokeContainer = new GameObject("smoke");
        smokeContainer.Transform.SetParent(root.Transform);
        smoke = smokeContainer.AddComponent<ParticleSystem>();
        engine.SmokeContainter = smokeContainer;
        engine.ParticleSmoke = [new EngineParticleSystem { particleSmoke = smoke }];
        aircraft.InitEngineOn = false;
        root.SetActive(true);
        // A parked airplane switches its engine component off after a while: take control.
        aircraft.InputChangeControl(true);
        Host.Run(1);
    }

    private static AudioSource Sound(GameObject root, string name, float seconds)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = new AudioClip(name, new float[(int)(seconds * 8000)], 1, 8000);
        return source;
    }

    private void Hold(float seconds)
    {
        engine.OnClickStartEngine(true);
        Host.Run((int)MathF.Round(seconds / 0.02f));
        engine.OnClickStartEngine(false);
    }

    [Theory]
    [InlineData(1.0f, false, false)]   // released before the progress reached 0.7
    [InlineData(1.4f, false, false)]   // the progress trails its target: the bare minimum is not enough
    [InlineData(2.2f, false, true)]
    [InlineData(4.0f, true, false)]    // a failed engine never catches
    public void HoldToStart(float seconds, bool failure, bool started)
    {
        engine.isFailure = failure;
        Hold(seconds);
        Host.Run(5);
        Assert.Equal(started, engine.EngineOn);
        Assert.Equal(started, aircraft.AudioLoopProp!.IsPlaying);
        if (!started) Assert.Equal(0f, engine.goalStarting);
    }

    [Fact]
    public void CrankingLoopsTheStartSoundAndBringsUpTheSmoke()
    {
        engine.OnClickStartEngine(true);
        Host.Run(150);
        var start = aircraft.AudioStartProp!;
        Assert.True(start.IsPlaying);
        // The 3 s clip jumps back to 60 % once past 90 %, so it never ends while cranking.
        Assert.InRange(start.Time, 0.6f * 3f - 0.05f, 0.9f * 3f + 0.05f);
        Assert.True(smoke.IsEmissioning());
        Assert.Equal(engine.maxParticleSmoke, smoke.GetEmissionRate());
        Assert.Equal(1f, engine.goalStarting);
    }

    [Fact]
    public void InitialSwitchJumpsToTheEndStateAndTheGaugeFollowsTheThrottle()
    {
        engine.SetEngine(true, true);
        Assert.Equal(0.7f, engine.currentStarting);
        Assert.Equal(0.7f, engine.fAiguille);
        Assert.Equal(engine.maxParticleSmoke, smoke.GetEmissionRate());

        // A throttle above the resting progress raises the start target at the press.
        aircraft.currentThrustCmd = 0.9f;
        engine.OnClickStartEngine(true);
        Assert.Equal(0.9f, engine.goalStarting);
        Host.Run(100);
        Assert.InRange(engine.fAiguille, 0.89f, 1f);

        engine.SetEngine(false, true);
        Assert.False(engine.EngineOn);
        Assert.Equal(0f, engine.currentStarting);
    }

    [Fact]
    public void StoppingFadesTheSmokeAndLowQualityHidesIt()
    {
        engine.SetEngine(true, true);
        Host.Run(2);
        engine.OnClickStopEngine(false);
        Assert.True(engine.EngineOn);
        engine.OnClickStopEngine(true);
        Assert.False(engine.EngineOn);
        Host.Run(100);
        Assert.False(smoke.IsEmissioning());

        Config.Quality = -1;
        Host.Run(1);
        Assert.False(smokeContainer.ActiveSelf);
        Config.Quality = 0;
        Host.Run(1);
        Assert.True(smokeContainer.ActiveSelf);
    }

    [Theory]
    // current, goal, frame time -> next (maximum cranking time 2 s)
    [InlineData(0f, 1f, 0.02f, 0.015f)]        // limited to 1.5 x 0.02 / 2
    [InlineData(0.69f, 0.7f, 0.02f, 0.6906f)]  // 6 % of the gap
    [InlineData(0.6995f, 0.7f, 0.02f, 0.6995f)] // within a thousandth: left alone
    [InlineData(0.698f, 0.7f, 0.5f, 0.7f)]     // lands within a thousandth: snaps
    public void StartProgressTrailsItsTarget(float current, float goal, float dt, float expected)
        => Assert.Equal(expected, Engine.StartProgressStep(current, goal, dt, 2f), 4);
}
