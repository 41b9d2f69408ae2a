/*
 * Runs the display for fifty frames of 0.02 s with a fixed speed on a car or a character, then
 * compares the speed text, the total distance and the ride that will be paid.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>The display's speed and statistics by what the player controls, for one second at a steady speed.</summary>
public class DisplayReadoutTests : GameFixture
{
    public DisplayReadoutTests() : base(0.02f) { }

    /// <summary>
    /// A car in reverse keeps its minus sign on the display but still adds distance: 12.5 * 0.003 =
    /// 0.0375 km. A tiny negative speed must read 0, not -0.
    /// </summary>
    [Theory]
    [InlineData(Config.PlayerControlEnum.Car, -12.5f, "-50", 0.0375f)]
    [InlineData(Config.PlayerControlEnum.Character, 1.5f, "5", 0f)]
    [InlineData(Config.PlayerControlEnum.Character, -0.1f, "0", 0f)]
    public void The_speed_shows_whole_and_the_distance_grows_and_pays_only_for_a_vehicle(Config.PlayerControlEnum control, float speed, string shown, float rideKilometres)
    {
        var rig = new ScreensRig(Host);
        var body = new GameObject("Body");
        body.SetActive(false);
        if (control == Config.PlayerControlEnum.Car) Config.MyPlayer = body.AddComponent<CarPhysics>();
        else Config.MyCharacter = body.AddComponent<Skyhop.Game.Character>();
        Config.PlayerControl = control;
        rig.Maps.FreeflightVehicleDistance = 0f;
        for (int i = 0; i < 50; i++)
        {
            if (Config.MyPlayer != null) Config.MyPlayer.Speed = speed;
            if (Config.MyCharacter != null) Config.MyCharacter.Speed = speed;
            Host.Run(1);
        }
        Assert.Equal(shown, rig.Dialog.SpeedText!.Content);
        // The statistic grows on foot too, by 0.0045 km at speed 1.5; only the paid ride stays at
        // 0.
        Assert.Equal(MathF.Abs(speed) * 0.003f, Config.StatDistance, 4);
        Assert.Equal(rideKilometres, rig.Maps.FreeflightVehicleDistance, 4);
        Assert.Equal(0f, Config.StatTimeflight);
    }
}
