using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;
using Skyhop.Game.Tests.Controls;

namespace Skyhop.Game.Tests.Helicopter;

/// <summary>The helicopter's input router: keys and pads add up, strafe has its own keys, tilt mode flies forward and turn by the tilt.</summary>
public class CopterInputTests : GameFixture
{
    private readonly HelicopterPhysics heli;
    private readonly CopterInput input;

    public CopterInputTests() : base(0.02f)
    {
        _ = new ControlRig();
        TestHelicopter.Pad();
        heli = TestHelicopter.Build(new Vector3(0f, 0.05f, 0f));
        var canvas = AirplaneControls.BuildHelicopter(heli.GetComponent<PlayerMoveCopter2>()!, null);
        canvas.SetActive(true);
        input = canvas.GetComponent<CopterInput>()!;
        Host.Run(1);
        Config.Step = PlayStep.InPlay;
    }

    [Fact]
    public void KeysAndPadsReachTheHelicopterClamped()
    {
        input.ctrlForwardTurn!.position = new Vector2(0.5f, 0.5f);
        input.ctrlForwardTurn.targetPosition = input.ctrlForwardTurn.position;
        Host.Run(30, (_, state) =>
        {
            state.SetKey(Key.W, true);
            state.SetKey(Key.E, true);
            state.SetKey(Key.LeftShift, true);
        });
        Assert.Equal(1f, heli.forceForward);
        Assert.Equal(0.35f, heli.forceRight, 2);
        Assert.Equal(1f, heli.forceAltitude);
        // Climbing hard: the sideways key is ignored.
        Assert.Equal(0f, heli.forceStrafe);
        // Once the altitude axis has fallen back, the other sideways key slides left.
        Host.Run(30, (_, state) =>
        {
            state.SetKey(Key.LeftShift, false);
            state.SetKey(Key.E, false);
            state.SetKey(Key.Q, true);
        });
        Assert.Equal(-1f, heli.forceStrafe);
        Assert.Equal(0f, heli.forceAltitude);
    }

    [Fact]
    public void TiltModeFliesByTheTiltAndHidesTheForwardPad()
    {
        Config.PadMode = 0;
        Host.Run(10, (_, state) =>
        {
            state.SetKey(Key.W, true);
            state.Acceleration = new Vector3(40f / 90f, 0f, -1f);
        });
        Assert.Equal(1f, heli.forceRight);
        Assert.Equal(0f, heli.forceForward);
        Assert.False(input.ctrlForwardTurn!.GameObject.ActiveSelf);
    }
}
