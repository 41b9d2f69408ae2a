/*
 * Checks that FitToMeshes sizes a box collider in its object's own axes, taking in child meshes,
 * and leaves it alone without any.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

public sealed class BoxFitTests : PhysicsFixture
{
    [Fact]
    public void A_box_fitted_to_its_meshes_covers_the_parts_below_its_object_and_only_them()
    {
        var part = new GameObject("Leg");
        part.Transform.Position = new Vector3(5f, 2f, 0f);
        part.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        part.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(0.2f, 1f, 0.2f));
        var wheel = new GameObject("Wheel");
        wheel.Transform.SetParent(part.Transform, false);
        wheel.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        wheel.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(0.4f, 0.6f, 0.6f));

        var box = part.AddComponent<BoxCollider>();
        box.FitToMeshes();

        // The leg spans y -0.5 to 0.5 and the wheel -1.3 to -0.7, giving height 1.8 and centre
        // -0.4. The wheel is wider in x and z. The object's position and turn must not matter.
        Assert.True(Vector3.Distance(new Vector3(0.4f, 1.8f, 0.6f), box.Size) < 1e-4f, $"size {box.Size}");
        Assert.True(Vector3.Distance(new Vector3(0f, -0.4f, 0f), box.Center) < 1e-4f, $"centre {box.Center}");
        var empty = new GameObject("Empty").AddComponent<BoxCollider>();
        empty.FitToMeshes();
        Assert.Equal(Vector3.One, empty.Size);
    }
}
