using Skyhop.Game.Tests.Missions;

namespace Skyhop.Game.Tests.Cockpit;

/// <summary>The engine-start hint in the real cockpit: it stays while the engine is off and goes once it runs.</summary>
public sealed class StartHintInFlightTests : GameFixture
{
    public StartHintInFlightTests() : base(1f / MissionWorld.FramesPerSecond) { }

    [Fact]
    public void The_start_hint_goes_once_the_engine_runs_however_it_was_started()
    {
        var world = new MissionWorld(Host);

        // Mission 2's airplane is taken with its engine running: the hint of the first entries does not stay.
        var aircraft = world.Launch(2);
        var hint = Config.MyControl!.TutoStart!;
        var tool = Config.MyControl.myEngineTool!;
        world.Run(0.5f);
        Assert.True(aircraft.MyEngine!.EngineOn);
        Assert.False(hint.ActiveSelf);

        // Stopped, the start button shows it again and it stays while the engine is off.
        tool.OnClickStopEngine(true);
        tool.OnClickStartEngine(true);
        world.Run(0.3f);
        Assert.False(aircraft.MyEngine.EngineOn);
        Assert.True(hint.ActiveSelf);

        // Started some other way than by letting go of the button, the engine runs and the hint goes.
        aircraft.MyEngine.SetEngine(true, false);
        Host.Run(1);
        Assert.False(hint.ActiveSelf);
    }
}
