using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Controls;

/// <summary>The City airport of the real world with the developer's start in an airplane, flown with the keys.</summary>
public class FirstFlightTests : GameFixture
{
    private AircraftPhysics aircraft = null!;
    private Rigidbody body = null!;

    private void Start(Config.AircraftEnum id)
    {
        GameContent.Register();
        FreeFlightStart.Aircraft = id;
        try
        {
            Scenes.LoadScene("FreeFlight");
            Host.Run(1);
        }
        finally
        {
            FreeFlightStart.Aircraft = null;
        }
        aircraft = Config.MyAircraft!;
        body = aircraft.GameObject.GetComponent<Rigidbody>()!;
    }

    private void Hold(int frames, params Key[] keys) => Host.Run(frames, (_, input) =>
    {
        foreach (var key in keys) input.SetKey(key, true);
    });

    private void Release(int frames) => Host.Run(frames, (_, input) =>
    {
        foreach (var key in input.HeldKeys.ToArray()) input.SetKey(key, false);
    });

    [Fact]
    public void TheAirplaneWaitsColdOnTheRunwayWithItsControlsAndTheCameraBehind()
    {
        Start(Config.AircraftEnum.Cesna);
        Host.Run(30);
        Assert.Equal(Config.PlayerControlEnum.Airplane, Config.PlayerControl);
        Assert.Equal(PlayStep.Ready, Config.Step);
        Assert.False(aircraft.MyEngine!.EngineOn);
        Assert.Equal(AircraftPhysics.StatusEnum.Ground, aircraft.Status);
        var control = Config.MyControl!;
        Assert.True(control.CanvasAllControl!.ActiveSelf);
        Assert.True(control.CanvasAirplaneControl!.ActiveSelf);
        // Its gear is fixed: the gear button is unavailable.
        Assert.False(aircraft.hasAnimGear);
        Assert.False(control.ctrlGears!.Enabled);
        // The chase camera sits above the airplane, within a few distances of it.
        var camera = Config.MyCamera!.Transform.Position;
        Assert.InRange(Vector3.Distance(camera, body.Position), 3f, 30f);
        Assert.True(camera.Y > body.Position.Y);

        // The view key presses the camera-view button: the camera jumps to the airplane's first fixed view.
        Hold(1, Key.C);
        Release(1);
        Assert.Equal(1, Config.MyCamera.currentCameraPosition);
        Assert.Equal(1, control.myCtrlCamera!.State);
        Assert.True(Vector3.Distance(aircraft.CameraPostions[1].Position, Config.MyCamera.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void TakeOffFromTheCityRunwayWithTheKeys()
    {
        Start(Config.AircraftEnum.B600);
        // The engine starts by holding its button.
        Hold(100, Key.E);
        Release(1);
        Assert.True(aircraft.MyEngine!.EngineOn);
        Assert.Equal(PlayStep.Ready, Config.Step);

        // The throttle keys push the lever to full; it stays there once they are let go. The first of
        // its values starts the play.
        Hold(120, Key.LeftShift);
        Release(1);
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(1f, Config.MyControl!.ctrlThrottle!.positionY);
        Assert.False(aircraft.AutoHandBrake);

        // Past the take-off speed, pulling back lifts the airplane off.
        float takeOff = aircraft.THRUST_MAXSPEED * aircraft.GROUND_TAKEOFF_RATIOSPEED;
        Assert.True(Host.RunUntil(() => body.Velocity.Length() > takeOff * 1.15f, 1500));
        Assert.Equal(AircraftPhysics.StatusEnum.Ground, aircraft.Status);
        float ground = body.Position.Y;
        Hold(100, Key.S);
        Assert.Equal(AircraftPhysics.StatusEnum.Fly, aircraft.Status);
        Assert.True(body.Position.Y > ground + 5f, $"climbed only to {body.Position.Y - ground} m");

        // Airborne, the gear key retracts the gear.
        Hold(2, Key.G, Key.S);
        Assert.False(aircraft.GearON);
        Assert.False(Config.MyControl.ctrlGears!.onOff);
    }
}
