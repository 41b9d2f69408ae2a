/*
 * Exercises the control manager on a test rig: which control sets are visible in each player mode,
 * how an airplane is taken over or reset, and how the back key, a switch to the background and the
 * tilt mode act. The constructor builds the rig and runs one frame, in which the manager registers
 * itself in Config and sets the step to Ready; the tests rely on that. State passes through the
 * static Config and AudioListener, so tests set the values they start from. ChangeControl and the
 * resets act within the call, while the pilot's controls appear only after a delay counted in
 * frames.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game.Tests.Flight;

namespace Skyhop.Game.Tests.Controls;

public class ControlManagerTests : GameFixture
{
    private readonly ControlRig rig;

    public ControlManagerTests()
    {
        rig = new ControlRig();
        Host.Run(1);
    }

    [Fact]
    public void StartRegistersAndWaitsForTheFirstInput()
    {
        Assert.Same(rig.Manager, Config.MyControl);
        Assert.Same(rig.Settings, Config.MyControlSetting);
        Assert.Same(rig.Camera, Config.MyCamera);
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.Same(rig.Manager.ctrlThrottle, rig.Router.ctrlThrottle);
    }

    [Fact]
    public void ChangingToTheCurrentModeWithoutInitChangesNothing()
    {
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Character, true, null, null);
        // 20 frames, 0.4 s, outlast the short delay before the pilot's controls come back.
        Host.Run(20);
        Assert.True(rig.Manager.CanvasCharacterControl!.ActiveSelf);
        Assert.True(rig.Manager.CanvasAllControl!.ActiveSelf);

        // The car set serves as a marker: it does not belong to the pilot's mode, so it stays
        // visible only if the next call really leaves everything alone.
        rig.Manager.CanvasCarControl!.SetActive(true);
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Character, false, null, null);
        Assert.True(rig.Manager.CanvasCarControl.ActiveSelf);
        Assert.True(rig.Manager.CanvasAllControl.ActiveSelf);

        // With init everything is redone: the sets are hidden and the pilot's comes back after the delay.
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Character, true, null, null);
        Assert.False(rig.Manager.CanvasCarControl.ActiveSelf);
        Assert.False(rig.Manager.CanvasAllControl.ActiveSelf);
        Assert.True(rig.Manager.CanvasCharacterControl.ActiveSelf);
    }

    /// <summary>
    /// Each pair of frame counts brackets the delay: 94 and 96 frames are 1.88 and 1.92 s when
    /// leaving a car, 14 and 16 are 0.28 and 0.32 s otherwise.
    /// </summary>
    [Theory]
    [InlineData(Config.PlayerControlEnum.Car, 94, 96)]
    [InlineData(Config.PlayerControlEnum.Airplane, 14, 16)]
    [InlineData(Config.PlayerControlEnum.None, 14, 16)]
    public void ThePilotsControlsShowAfterTheClimbOut(Config.PlayerControlEnum from, int hiddenAfter, int shownAfter)
    {
        // Sets the mode being left without a real change. The delay depends on it, and as it
        // differs from the new mode the call needs no init.
        Config.PlayerControl = from;
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Character, false, null, null);
        Host.Run(hiddenAfter);
        Assert.False(rig.Manager.CanvasAllControl!.ActiveSelf);
        Host.Run(shownAfter - hiddenAfter);
        Assert.True(rig.Manager.CanvasAllControl.ActiveSelf);
    }

    [Fact]
    public void TakingAnAirplaneShowsItsControlsAndMirrorsItsGear()
    {
        var surface = TestAirplane.BuildSurface(water: false);
        var plane = TestAirplane.Build(surface, new Vector3(0f, 1f, 0f), a => a.GearON = true);
        Config.PlayerControl = Config.PlayerControlEnum.None;
        var raised = new List<bool>();
        // Records what the gear button raises. The list must end up as exactly one true: copying
        // the airplane's gear state to the button raises its event once.
        rig.Manager.ctrlGears!.OnClick.AddListener(raised.Add);

        rig.Manager.ChangeControl(Config.PlayerControlEnum.Airplane, true, null, plane.Aircraft);
        Assert.Same(plane.Aircraft, Config.MyAircraft);
        Assert.True(rig.Manager.CanvasAirplaneControl!.ActiveSelf);
        Assert.True(rig.Manager.CanvasAllControl!.ActiveSelf);
        Assert.True(rig.Manager.ctrlGears.Enabled);
        Assert.True(rig.Manager.ctrlGears.onOff);
        Assert.Equal([true], raised);
        Assert.Same(plane.Aircraft.GameObject, rig.Camera.target);

        // A fixed gear leaves the button disabled.
        var fixedGear = TestAirplane.Build(surface, new Vector3(50f, 1f, 0f), a => a.hasAnimGear = false);
        // Makes the first airplane the player's current one, so that the change has something to
        // replace.
        Config.MyAircraft = plane.Aircraft;
        rig.Manager.ChangeControl(Config.PlayerControlEnum.Airplane, true, null, fixedGear.Aircraft);
        Assert.False(rig.Manager.ctrlGears.Enabled);
        // The removal is checked after a frame. The comparison uses ==, so the object type's own
        // equality decides.
        Host.Run(1);
        // The airplane the player had is replaced by the new one.
        Assert.True(plane.Aircraft.GameObject == null);
        Assert.Same(fixedGear.Aircraft, Config.MyAircraft);
    }

    [Fact]
    public void ResettingTheInputsOfAnAirplaneSilencesAndParksIt()
    {
        var plane = TestAirplane.Build(TestAirplane.BuildSurface(water: false), new Vector3(0f, 1f, 0f), a => a.InitEngineOn = true);
        Host.Run(5);
        var aircraft = plane.Aircraft;
        // Brake, hand brake and sounds are put in the opposite of the state expected afterwards,
        // and the engine is checked to be running, so each later assertion shows a change made by
        // the reset.
        aircraft.Breaks = true;
        aircraft.AutoHandBrake = false;
        aircraft.myAudioWind!.Play();
        aircraft.myAudioWheel!.Play();
        Assert.True(plane.Engine.EngineOn);

        rig.Manager.ResetPlayerInput();

        Assert.False(plane.Engine.EngineOn);
        Assert.False(aircraft.Breaks);
        Assert.True(aircraft.AutoHandBrake);
        Assert.False(aircraft.myAudioWind.IsPlaying || aircraft.myAudioWheel.IsPlaying);
    }

    [Theory]
    [InlineData(PlayStep.InPlay, PlayStep.Paused)]
    [InlineData(PlayStep.Paused, PlayStep.InPlay)]
    [InlineData(PlayStep.VehicleSelection, PlayStep.VehicleSelection)]
    [InlineData(PlayStep.Shop, PlayStep.Shop)]
    [InlineData(PlayStep.MissionLoading, PlayStep.MissionLoading)]
    [InlineData(PlayStep.Won, PlayStep.Won)]
    public void BackKeyTable(int step, int after)
    {
        Config.Step = step;
        // Leaving the pause returns to LastStep, which is why the Paused row expects InPlay. The
        // steps in the last four rows ignore the key.
        Config.LastStep = PlayStep.InPlay;
        Host.Run(1, (_, input) => input.SetKey(Key.Escape, true));
        Assert.Equal(after, Config.Step);
    }

    [Theory]
    [InlineData(PlayStep.InPlay, PlayStep.Paused)]
    [InlineData(PlayStep.Shop, PlayStep.Shop)]
    [InlineData(PlayStep.LowFrameRateDialog, PlayStep.LowFrameRateDialog)]
    public void GoingToTheBackgroundPauses(int step, int after)
    {
        Config.Step = step;
        // Calls the handler directly, without a frame, so step and sound must change within the
        // call.
        Runtime.SendApplicationPause(true);
        Assert.Equal(after, Config.Step);
        // Demands silence only for the InPlay row; for the other steps the right-hand side is
        // already true.
        Assert.True(AudioListener.Pause || step != PlayStep.InPlay);
    }

    [Fact]
    public void ComingBackWithThePauseDialogOpenStaysSilent()
    {
        Config.Step = PlayStep.Paused;
        // Sound is switched on first, so the silence found afterwards must come from the return to
        // the foreground.
        AudioListener.Pause = false;
        Runtime.SendApplicationPause(false);
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void TiltModeHidesThePadAndCalibrates()
    {
        Config.PadMode = 0;
        // The reading has to be in the input before SetPad, which takes the current tilt as
        // neutral. The result is linear in Y: 0.2 x -90 = -18, not the 11.3 degrees of an
        // arctangent.
        Host.Run(1, (_, input) => input.Acceleration = new Vector3(0f, 0.2f, -1f));
        rig.Manager.SetPad();
        Assert.False(rig.Manager.ctrlPitchRoll!.GameObject.ActiveSelf);
        Assert.Equal(-18f, rig.Gyro.defaultRoll, 3);
        // Mode 1 brings the pad back, so hiding it in mode 0 is reversible.
        Config.PadMode = 1;
        rig.Manager.SetPad();
        Assert.True(rig.Manager.ctrlPitchRoll.GameObject.ActiveSelf);
    }
}
