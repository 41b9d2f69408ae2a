/*
 * Checks when the tyre-smoke switch exists, when its button is drawn and which car it acts on. The
 * game's debug flag decides the first as a car is built, while the control mode and the current
 * player decide the second frame by frame. Clicks go through the pointer input, and the result is
 * read from the emitters on the rear wheels.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>The developer's tyre-smoke switch: built into the cars of a debug game only, shown on the driven car only.</summary>
public class DeveloperSmokeTests : GameFixture
{
    /// <summary>
    /// Inactive children are searched too, and the name filter keeps other particle systems of the
    /// car out of the count.
    /// </summary>
    private static ParticleSystem[] Smoke(CarPhysics car) => car.GetComponentsInChildren<ParticleSystem>(true)
        .Where(p => p.GameObject.Name == Content.DeveloperTyreSmoke.EmitterName).ToArray();

    private int SmokeButtons() => DevOverlay.Items.Count(i => i.Kind == OverlayItemKind.Button && i.Text == "smoke");

    /// <summary>
    /// The press and the release need a frame each, or the overlay would not see the pointer go
    /// down and up. The point lies a quarter of the way in from the button's corner.
    /// </summary>
    private void ClickSmoke()
    {
        var place = DebugSmoke.Place;
        var inside = new System.Numerics.Vector2(place.X + place.Width / 4f, place.Y + place.Height / 4f);
        Host.Run(1, (_, input) => { input.PointerPosition = inside; input.SetPointer(true); });
        Host.Run(1, (_, input) => input.SetPointer(false));
    }

    [Fact]
    public void An_ordinary_game_builds_no_smoke_switch()
    {
        var car = FlatGround.ParkedCar();
        Config.PlayerControl = Config.PlayerControlEnum.Car;
        Config.MyPlayer = car;
        Host.Run(2);
        Assert.Null(car.GetComponent<DebugSmoke>());
        Assert.Empty(Smoke(car));
        Assert.Equal(0, SmokeButtons());
    }

    [Fact]
    public void In_debug_mode_the_driven_car_shows_the_button_and_it_switches_both_rear_tyres_smoke()
    {
        // Set before the cars are built, because the switch goes in during the build.
        Config.DEBUG = true;
        var rendering = new GameObject("Rendering switches").AddComponent<DebugMaterial>();
        var parked = FlatGround.ParkedCar(Config.CarEnum.Van);
        var car = FlatGround.ParkedCar();
        var kit = car.GetComponent<CarController>()!;
        var smoke = Smoke(car);
        Assert.Equal(2, smoke.Length);
        Assert.All(smoke, s => Assert.Contains(s.Transform.Parent, new[] { kit.RearLeft!.Transform, kit.RearRight!.Transform }));
        Assert.All(smoke, s => Assert.False(s.Emission.Enabled));

        // On foot neither car offers the button, although both carry the switch.
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        Host.Run(2);
        Assert.Equal(0, SmokeButtons());

        // Two cars carry the switch; only the one driven shows it.
        Config.PlayerControl = Config.PlayerControlEnum.Car;
        Config.MyPlayer = car;
        Host.Run(1);
        Assert.Equal(1, SmokeButtons());

        ClickSmoke();
        Assert.All(smoke, s => Assert.True(s.Emission.Enabled));
        Assert.All(Smoke(parked), s => Assert.False(s.Emission.Enabled));
        // The world's rendering switches share the top of the screen; the smoke press is not theirs.
        Assert.False(rendering.low_t);
        ClickSmoke();
        Assert.All(smoke, s => Assert.False(s.Emission.Enabled));
    }
}
