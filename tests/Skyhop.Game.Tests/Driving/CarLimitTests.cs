using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>Every car of the catalogue on the big-city road: pushed past its limit, flat out and with the boost, it never goes faster than the limiter allows.</summary>
public class CarLimitTests : GameFixture
{
    /// <summary>What one physics step of drive or slope may add on top of the limit before the next step slows the car again, km/h.</summary>
    private const float OneStepKmh = 0.5f;

    [Theory]
    [InlineData(Config.CarEnum.Zubra)]
    [InlineData(Config.CarEnum.Sky)]
    [InlineData(Config.CarEnum.A8)]
    [InlineData(Config.CarEnum.Muscle)]
    [InlineData(Config.CarEnum.RockPickup)]
    [InlineData(Config.CarEnum.Van)]
    [InlineData(Config.CarEnum.Rock)]
    [InlineData(Config.CarEnum.Comet)]
    [InlineData(Config.CarEnum.L12)]
    public void TheSpeedNeverPassesTheLimiter(Config.CarEnum id)
    {
        var world = new CarWorld(id);
        Host.Run(2);
        Host.Run(40, (_, input) => CarWorld.Keys(input, Key.W));
        var car = world.Car;
        float limit = world.Kit.DefaultSpeedLimit;
        Assert.Equal(limit, car.maximumBrideSpeed);
        car.thisRigidbody!.Velocity = car.Transform.Forward * (limit + 40f) / 3.6f;

        float worst = float.MinValue, fastest = 0f;
        void Watch(int frames, params Key[] keys)
        {
            for (int i = 0; i < frames; i++)
            {
                Host.Run(1, (_, input) => CarWorld.Keys(input, keys));
                worst = MathF.Max(worst, world.Kmh - world.Kit.SpeedLimit);
                fastest = MathF.Max(fastest, world.Kmh);
            }
        }
        Watch(100, Key.W);
        Assert.Equal(limit, world.Kit.SpeedLimit, 3);
        // The boost lifts the limit towards 1.35 times the normal one, half the gap a second.
        Watch(200, Key.W, Key.LeftShift);
        float raised = limit + (limit * CarPhysics.COEF_BOOST_SPEED - limit) * (1f - MathF.Pow(1f - 0.5f * 0.02f, 200));
        Assert.Equal(raised, world.Kit.SpeedLimit, 1);
        Assert.False(car.IsCrashed);
        // Well past the normal limit the speed trail streams behind.
        Assert.Equal(car.Speed * 3.6f > limit * CarPhysics.COEF_BOOST_SPEED * 0.85f, car.isSpeedTrailActive);
        Assert.Equal(car.isSpeedTrailActive, car.SpeedTrail!.Emission.Enabled);
        Assert.True(worst <= OneStepKmh, $"{id} went {worst} km/h past its limit");
        Assert.True(fastest > limit - 1f, $"{id} only reached {fastest} km/h");
    }
}
