/*
 * Drives a pilot rig frame by frame with simulated keys and checks the chain from input to result:
 * the two input axes, the speed and heading the character derives from them, and the step sounds.
 * The constructor builds the rig on the fixture's Host, and xUnit makes a new instance for each
 * test case, so no test inherits another's rig. Assertions read the state left by the last frame
 * run. Config.Step is static state that decides whether a key press already moves the pilot.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The pilot's walk: the router's mapping, the heading relative to the camera, the speed limits, the footsteps.</summary>
public class WalkingTests : GameFixture
{
    private readonly PilotRig rig;

    public WalkingTests() => rig = new PilotRig(Host);

    [Fact]
    public void Keys_reach_the_pilot_forward_on_the_vertical_axis_and_turning_on_the_horizontal_one()
    {
        // A straight line from (0, 0) to (1, 0.5) halves the turn input, so a full D gives 0.5 and
        // a full Left gives -0.5. The forward axis does not pass through this curve and reaches 1.
        rig.Controls.Settings.TURN_ATTENUATION = ResponseCurve.Linear(0f, 0f, 1f, 0.5f);
        Host.Run(20, (_, input) => input.SetKey(Key.W, true));
        Assert.Equal(1f, rig.Pilot.inputAxeY);
        Assert.Equal(0f, rig.Pilot.inputAxeX);
        Host.Run(20, (_, input) => { input.SetKey(Key.W, false); input.SetKey(Key.D, true); });
        Assert.Equal(0f, rig.Pilot.inputAxeY);
        Assert.Equal(0.5f, rig.Pilot.inputAxeX, 4);
        Host.Run(20, (_, input) => { input.SetKey(Key.D, false); input.SetKey(Key.Left, true); });
        Assert.Equal(-0.5f, rig.Pilot.GetInputPadX(), 4);
        Host.Run(20, (_, input) => input.SetKey(Key.Left, false));

        // The walking pad adds to the keys, and the sum is clamped.
        rig.Controls.Manager.ctrlJoystickChar!.position = new Vector2(0f, 0.6f);
        // Position and target are set alike, so the pad has no distance left to travel and still
        // reads 0.6 after the frame. With W held as well the sum would be 1.6, which is cut to 1.
        rig.Controls.Manager.ctrlJoystickChar.targetPosition = rig.Controls.Manager.ctrlJoystickChar.position;
        Host.Run(1);
        Assert.Equal(0.6f, rig.Pilot.inputAxeY, 4);
        Host.Run(20, (_, input) => input.SetKey(Key.W, true));
        Assert.Equal(1f, rig.Pilot.inputAxeY);
    }

    [Fact]
    public void The_first_step_after_a_start_only_starts_the_play()
    {
        // In Ready the first frame with input is spent on the change to InPlay and leaves the axis
        // at 0. The same key moves the axis only from the next frame on.
        Config.Step = PlayStep.Ready;
        Host.Run(1, (_, input) => input.SetKey(Key.W, true));
        Assert.Equal(PlayStep.InPlay, Config.Step);
        Assert.Equal(0f, rig.Pilot.inputAxeY);
        Host.Run(1, (_, input) => input.SetKey(Key.W, true));
        Assert.True(rig.Pilot.inputAxeY > 0f);
    }

    [Fact]
    public void Full_stick_walks_at_three_quarters_and_letting_go_stops_with_the_walk_still_on()
    {
        var start = rig.Position;
        rig.Hold(100, Key.W);
        Assert.Equal(Skyhop.Game.Character.MaxMagnitude, rig.Pilot.directionMagnitude);
        float expected = Content.PilotTuning.Default.CharacterSpeed * Skyhop.Game.Character.MaxMagnitude;
        Assert.Equal(expected, rig.Pilot.Speed, 1);
        // The camera looks north: the pilot went north.
        Assert.True(rig.Position.Z - start.Z > 4f && MathF.Abs(rig.Position.X - start.X) < 0.5f, $"walked to {rig.Position}");
        // The axis falls back to rest over a few frames.
        Host.Run(40);
        // isMove stays true at rest, so it cannot tell a standing pilot from a walking one;
        // directionMagnitude can.
        Assert.True(rig.Pilot.isMove);
        Assert.Equal(0f, rig.Pilot.directionMagnitude);
        Assert.True(rig.Pilot.body!.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void Walking_back_turns_the_pilot_by_128_degrees_and_slows_it_in_the_sharp_turn()
    {
        Host.Run(25, (_, input) => input.SetKey(Key.S, true));
        Assert.True(rig.Pilot.directionMagnitude < Skyhop.Game.Character.MaxMagnitude, "a sharp turn at full stick keeps full speed");
        // The limit comes from the curve at the size of the angle still being turned through, so
        // left and right turns slow the pilot alike.
        Assert.Equal(rig.Controls.Settings.SPEED_ATTENUATION_TURN.Evaluate(MathF.Abs(rig.Pilot.currentAngle)), rig.Pilot.directionMagnitude, 4);
        Host.Run(75, (_, input) => input.SetKey(Key.S, true));
        // Straight back counts as a right turn (the turn input is not negative).
        Assert.Equal(160f, rig.Pilot.goalAngle, 3);
        Assert.Equal(160f, rig.Pilot.currentAngle, 3);
        // The heading the pilot turns to, against the camera's view of this frame (the camera trails the pilot round).
        var camera = rig.Controls.Camera.Transform.Forward;
        // The camera's forward is flattened to the ground plane first, otherwise its downward tilt
        // would enter the angle. A positive result is a turn to the right; 128 is 0.8 of the goal
        // angle of 160.
        float turned = Maths.SignedAngle(new Vector3(camera.X, 0f, camera.Z), rig.Pilot.goalHorizontalForward, Vector3.UnitY);
        Assert.Equal(128f, turned, 1);
    }

    [Fact]
    public void Footsteps_sound_at_the_sign_changes_of_the_walk_curve_and_never_while_standing()
    {
        var steps = rig.Model.Model.GetComponent<FootStepController>()!;
        var legs = steps.legs!;
        Host.Run(100);
        Assert.False(legs.IsPlaying);

        int sounded = 0;
        for (int i = 0; i < 150; i++)
        {
            // Both values are taken before the frame, so that a step counts once, on the change
            // from silent to playing. A negative product means that the curve crossed zero in that
            // frame.
            bool before = legs.IsPlaying;
            float previous = steps.previousFootstepCurve;
            Host.Run(1, (_, input) => input.SetKey(Key.W, true));
            if (!before && legs.IsPlaying)
            {
                sounded++;
                Assert.True(previous * steps.currentFootstepCurve < 0f, "a footstep without a foot strike");
            }
        }
        Assert.True(sounded >= 4, $"{sounded} footsteps in three seconds of walking");
    }
}
