/*
 * Checks the drawing order of particles, given as indices into the particle array, which itself is
 * not rearranged.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Particles;

public sealed class ParticleOrderTests
{
    private static Particle At(float z) => new() { Position = new Vector3(0f, 0f, z), Lifetime = 1f, Remaining = 1f };

    [Fact]
    public void Blended_particles_go_far_to_near_after_the_systems_transform_and_additive_ones_keep_their_order()
    {
        var order = new ParticleOrder();
        Particle[] particles = [At(5f), At(30f), At(-2f), At(12f)];
        var eye = new Vector3(0f, 0f, 40f);
        // From the eye at z = 40 the distances are 35, 10, 42 and 28, so index 2 comes first.
        Assert.Equal([2, 0, 3, 1], order.Arrange(particles, Matrix4x4.Identity, eye, backToFront: true).ToArray());
        // A local-space system turned round: its +z particles now lie behind the origin, far from the eye.
        var turned = Matrix4x4.CreateRotationY(MathF.PI);
        // The half turn negates z, making the distances 45, 70, 38 and 52.
        Assert.Equal([1, 3, 0, 2], order.Arrange(particles, turned, eye, backToFront: true).ToArray());
        Assert.Equal([0, 1, 2, 3], order.Arrange(particles, turned, eye, backToFront: false).ToArray());
    }
}
