/*
 * Runs the menu's rotor and loading spinners for a known number of frames and compares the angles
 * they reach. The base constructor sets the frame time to 0.05 seconds, so 40 frames make two
 * seconds and 20 make one.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

public class SpinnerTests : GameFixture
{
    public SpinnerTests() : base(0.05f) { }

    [Fact]
    public void The_menu_rotors_turn_at_their_speeds_about_their_own_axes_and_keep_their_tilt()
    {
        var heli = new GameObject("Helicopter");
        heli.SetActive(false);
        var main = new GameObject("Main rotor").Transform;
        main.LocalEulerAngles = new Vector3(5f, 30f, 0f);
        var tail = new GameObject("Tail rotor").Transform;
        tail.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var spin = heli.AddComponent<RotateHeliMenu>();
        spin.transform1 = main;
        spin.transform2 = tail;
        heli.SetActive(true);
        Host.Run(40);
        // Two seconds of turning: 400 degrees on the main rotor from 30, 600 on the tail rotor, each past a full turn.
        Assert.Equal(70f, spin.rotateDegree1, 2);
        // The stored angles are wrapped into one turn: 30 + 400 = 430 becomes 70, and 600 becomes
        // 240.
        Assert.Equal(240f, spin.rotateDegree2, 2);
        Assert.Equal(5f, main.LocalEulerAngles.X, 2);
        Assert.Equal(70f, main.LocalEulerAngles.Y, 2);
        Assert.Equal(90f, tail.LocalEulerAngles.Y, 2);
        // The tail rotor turns the negative way about its Z axis, so 240 degrees read back as -240
        // + 360 = 120.
        Assert.Equal(120f, tail.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_loading_spinner_turns_clockwise_at_its_speed()
    {
        var spinner = new GameObject("Spinner").AddComponent<RotateLoading>();
        spinner.Speed = -90f;
        Host.Run(20);
        // One second at -90 degrees a second gives -90, which reads back as 270.
        Assert.Equal(270f, spinner.Transform.LocalEulerAngles.Z, 1);
    }
}
