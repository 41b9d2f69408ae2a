/*
 * Follows a car part from the hit to the repair: which side is struck, which intact part is
 * picked, how it comes loose and how it returns. The choice is tested on plain values and bare
 * objects, the rest on a parked car. Two further tests cover the parked car's delayed switch-off
 * and the check for a missing driver's door.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Driving;

/// <summary>Which part a hit breaks, how it flies off and how it is put back.</summary>
public class CarPartsTests : GameFixture
{
    /// <summary>
    /// The side depends on the heading: a hit from +z is on the left of a car facing +x. A hit from
    /// straight ahead belongs to neither side and counts as right.
    /// </summary>
    [Theory]
    // direction of the hit from the car (x, z), the car's forward (x, z), right side?
    [InlineData(1f, 0f, 0f, 1f, true)]
    [InlineData(-1f, 0f, 0f, 1f, false)]
    [InlineData(0f, 1f, 0f, 1f, true)]
    [InlineData(0f, 1f, 1f, 0f, false)]
    [InlineData(0f, -1f, 1f, 0f, true)]
    public void TheSideOfAHitIsJudgedAgainstTheCarsHeading(float dx, float dz, float fx, float fz, bool right)
        => Assert.Equal(right, CarPhysics.HitsRightSide(new Vector3(dx, 0.3f, dz), new Vector3(fx, 0f, fz)));

    [Fact]
    public void TheFirstIntactPartIsFoundOnceRoundTheListFromARandomStart()
    {
        var parts = Enumerable.Range(0, 3).Select(i => new GameObject("part" + i).AddComponent<DestructableCarPart>()).ToArray();
        Assert.Same(parts[2], DestructableCarPart.FirstIntact(parts, 2));
        parts[2].isDestroyed = true;
        // The search starts at index 2, finds that part broken and wraps round to 0. With every
        // part broken, or with an empty list, it gives null, so callers must check for it.
        Assert.Same(parts[0], DestructableCarPart.FirstIntact(parts, 2));
        parts[0].isDestroyed = parts[1].isDestroyed = true;
        Assert.Null(DestructableCarPart.FirstIntact(parts, 1));
        Assert.Null(DestructableCarPart.FirstIntact([], 0));
    }

    [Fact]
    public void ABrokenPartFliesOffAsALooseBodyAndARepairPutsItBack()
    {
        var car = FlatGround.ParkedCar();
        Host.Run(1);
        var part = car.destructRight[0];
        // The parent and local position are noted before the break, because the repair has to
        // restore exactly these.
        var home = part.Transform.Parent;
        var at = part.Transform.LocalPosition;
        part.BreakOff(car.Transform.Parent);
        Host.Run(5);
        Assert.True(part.isDestroyed);
        Assert.Null(part.Transform.Parent);
        var body = part.GetComponent<Rigidbody>()!;
        Assert.Equal(CarPhysics.PartMass, body.Mass);
        Assert.True(body.Velocity.Y > 3f, $"thrown up at {body.Velocity.Y} m/s");
        // Its box fits the part's own shape, not a metre cube.
        Assert.True(part.GetComponent<BoxCollider>()!.Size.X < 0.5f);

        car.ResetAndRepare();
        Host.Run(1);
        Assert.False(part.isDestroyed);
        Assert.Same(home, part.Transform.Parent);
        Assert.Equal(at, part.Transform.LocalPosition);
        Assert.Null(part.GetComponent<Rigidbody>());
        Assert.Null(part.GetComponent<BoxCollider>());
    }

    [Fact]
    public void AParkedCarIsSwitchedOffOneAndAHalfSecondsAfterItsCreation()
    {
        var car = FlatGround.ParkedCar();
        // 74 frames are 1.48 s and 76 are 1.52 s, so the two checks lie close on either side of
        // the delay.
        Host.Run(74);
        Assert.True(car.Enabled);
        Host.Run(2);
        Assert.False(car.Enabled || car.carController!.Enabled || car.flipHelper!.Enabled);
        Assert.True(car.thisRigidbody!.IsKinematic);
        Assert.False(car.carController.EngineRunning);
    }

    [Fact]
    public void TheDriversDoorIsGoneOnceItsHingeHoldsNothing()
    {
        var car = FlatGround.ParkedCar();
        Host.Run(1);
        Assert.False(car.isDoorLeftDestroyed());
        // The door is the left part that hangs on the hinge DoorLeft. Breaking it off takes it
        // away from the hinge, and the answer changes at once, without a frame.
        var door = car.destructLeft.First(p => p.Transform.Parent == car.DoorLeft);
        door.BreakOff(null);
        Assert.True(car.isDoorLeftDestroyed());
    }
}
