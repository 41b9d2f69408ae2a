/*
 * Tests the kit's rules without a whole car: the gearbox and the steering functions are called
 * with plain numbers, and the flip help runs on an empty object. The gearbox and the flip help
 * carry time from step to step, so the order and number of steps matter.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>The car kit's gearbox and steering geometry, and the flip help's rule on a bare object.</summary>
public class CarKitTests : GameFixture
{
    [Fact]
    public void TheGearboxChangesUpAtTheChangeUpSpeedAndDownWithoutHunting()
    {
        var box = new AutomaticGearbox { Ratios = [3.5f, 2.1f, 1.45f] };
        box.Step(false, 6000f, 5800f, 0.02f);
        Assert.Equal(1, box.Gear);
        // Changing takes a moment: no second change until it is done.
        box.Step(false, 6000f, 5800f, 0.02f);
        Assert.Equal(1, box.Gear);
        // The ten steps last 0.2 s, long enough for the change to finish, so staying in gear here
        // is due to the gap between the thresholds: 3500 is too high to change down, 2700 is not.
        for (int i = 0; i < 10; i++) box.Step(false, 3500f, 5800f, 0.02f);
        Assert.Equal(1, box.Gear);
        box.Step(false, 2700f, 5800f, 0.02f);
        Assert.Equal(0, box.Gear);
        // Reverse is gear -1 with its own ratio, outside the Ratios list. Going into and out of it
        // does not wait for a running change.
        box.Step(true, 1000f, 5800f, 0.02f);
        Assert.Equal((-1, 3.2f), (box.Gear, box.Ratio));
        box.Step(false, 1000f, 5800f, 0.02f);
        Assert.Equal(0, box.Gear);
    }

    [Fact]
    public void TheInnerWheelTurnsMoreAndTheLockNarrowsWithSpeed()
    {
        var right = Steering.Ackermann(20f, 2.7f, 1.5f);
        // X is the left wheel and Y the right. In a right turn the right wheel is the inner one,
        // so it turns by more than 20 degrees.
        Assert.True(right.Y > 20f && right.X < 20f && right.X > 0f, $"{right}");
        var left = Steering.Ackermann(-20f, 2.7f, 1.5f);
        Assert.Equal(-right.Y, left.X, 4);
        Assert.Equal(new Vector2(0f, 0f), Steering.Ackermann(0f, 2.7f, 1.5f));
        Assert.Equal(34f, Steering.Lock(1f, 0f, 34f, 8f, 50f));
        // 25 is half of 50, so the lock is halfway from 34 to 8, which is 21. Input beyond 1 and
        // speed beyond 50 are clamped.
        Assert.Equal(-21f, Steering.Lock(-1f, 25f, 34f, 8f, 50f), 4);
        Assert.Equal(8f, Steering.Lock(2f, 80f, 34f, 8f, 50f));
    }

    [Fact]
    public void TheFlipHelpRightsOnlyInPlayAndAfterItsTime()
    {
        var go = new GameObject("Car on its roof");
        go.Transform.Rotation = Maths.FromEuler(0f, 40f, 180f);
        var flip = go.AddComponent<FlipHelper>();
        Config.Step = PlayStep.Ready;
        Host.Run(400);
        Assert.True(go.Transform.Up.Y < -0.9f);
        // In play it has lain on its roof for longer than the time already: it is righted at once.
        Config.Step = PlayStep.InPlay;
        Host.Run(1);
        Assert.True(go.Transform.Up.Y > 0.999f);
        Assert.Equal(40f, go.Transform.EulerAngles.Y, 2);
        Assert.Equal(FlipHelper.Lift, go.Transform.Position.Y, 4);

        Host.Run(10);
        go.Transform.Rotation = Maths.FromEuler(0f, 40f, 100f);
        // The ten upright frames cleared the time. 245 frames (4.9 s) are too few and 255 (5.1 s)
        // enough.
        Host.Run(245);
        Assert.True(go.Transform.Up.Y < 0f);
        Host.Run(10);
        Assert.True(go.Transform.Up.Y > 0.999f);
        // Nothing pulls the bare object down, so the two lifts add up.
        Assert.Equal(2f * FlipHelper.Lift, go.Transform.Position.Y, 4);
    }
}
