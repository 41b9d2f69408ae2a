using System.Numerics;
using Skyhop.Content;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Character;

/// <summary>The game camera behind the pilot in the real world: it stops at a building's wall instead of passing into it.</summary>
public class PilotCameraTests : GameFixture
{
    public PilotCameraTests() : base(1f / PilotWorld.FramesPerSecond) { }

    [Fact]
    public void In_a_street_the_camera_behind_the_pilot_stays_out_of_the_building_at_its_back()
    {
        var world = new PilotWorld(Host);
        var layout = WorldLayout.Default;
        var city = layout.Airport(Config.AirportEnum.City).Centre;
        // The nearest office block to the City airport with open ground in front of its long side.
        var block = layout.Structures
            .Where(s => s.Kind is StructureKind.Office or StructureKind.Apartment && s.Footprint.HalfSize.X > 6f)
            .OrderBy(s => Vector2.Distance(s.Footprint.Centre, city))
            .First(s => !layout.Structures.Any(o => o != s && o.Footprint.Contains(s.Footprint.ToWorld(0f, s.Footprint.HalfSize.Y + 3f), 1f)));
        var f = block.Footprint;
        var front = f.ToWorld(0f, f.HalfSize.Y + 1.5f);
        world.Teleport(new Vector3(front.X, layout.Terrain.HeightAt(front) + 0.5f, front.Y));
        // The pilot faces away from the wall: the camera would be inside the building.
        var outward = new Vector3(f.Forward.X, 0f, f.Forward.Y);
        world.Pilot.body!.Rotation = Maths.LookRotation(outward);
        world.Pilot.horizontalForward = world.Pilot.goalHorizontalForward = outward;
        world.Wait(5f);

        var camera = Config.MyCamera!;
        Assert.True(camera.distance < camera.goalDistance - 1f, $"the camera stayed {camera.distance:0.0} m back");
        var eye = camera.Transform.Position;
        Assert.False(f.Contains(new Vector2(eye.X, eye.Z), -0.2f), $"the camera at {eye} is inside the building");
    }
}
