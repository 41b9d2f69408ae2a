/*
 * Builds small scenes for physics tests and steps them. Ground and Box create objects with
 * colliders, a test adjusts what they return, and RunSeconds then advances the host so that motion
 * and contacts take place. A ContactRecorder added to an object collects the contact calls made
 * while those frames run.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Dynamics;

/// <summary>A headless runtime with helpers that build small physics scenes.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected PhysicsFixture(float frameTime = 0.02f) : base(frameTime) { }

    protected static GameObject Ground(float top = 0f, int layer = 0, float size = 200f)
    {
        var ground = new GameObject("Ground") { Layer = layer };
        // The slab is 1 thick and placed by its centre, so half a unit lower puts its upper face
        // at top: top = -5 gives a centre at -5.5.
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    protected static Rigidbody Box(Vector3 position, float mass = 1f, Vector3? size = null, int layer = 0, string name = "Box")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// Rounding keeps a quotient that falls just under a whole number from losing a frame; 0.5 s at
    /// 0.02 s gives 25 frames.
    /// </summary>
    protected void RunSeconds(float seconds) => Host.Run((int)MathF.Round(seconds / Host.FrameTime));
}

/// <summary>Counts the contact calls its object receives.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<Collision> Enters = new();
    public readonly List<Collision> Exits = new();
    public int Stays;
    public readonly List<Collider> TriggerEnters = new();
    public readonly List<Collider> TriggerExits = new();
    public int TriggerStays;

    protected internal override void OnCollisionEnter(Collision collision) => Enters.Add(collision);
    protected internal override void OnCollisionStay(Collision collision) => Stays++;
    protected internal override void OnCollisionExit(Collision collision) => Exits.Add(collision);
    protected internal override void OnTriggerEnter(Collider other) => TriggerEnters.Add(other);
    protected internal override void OnTriggerStay(Collider other) => TriggerStays++;
    protected internal override void OnTriggerExit(Collider other) => TriggerExits.Add(other);
}
