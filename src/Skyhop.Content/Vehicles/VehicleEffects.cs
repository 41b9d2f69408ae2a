using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The effects a vehicle carries, idle until its components start them: exhaust smoke, exhaust flames, water
/// spray, splash, explosions, sparks, fire and trails. Emitters point along their anchor's forward axis.
/// </summary>
public static class VehicleEffects
{
    private static ParticleSystem Emitter(Transform anchor, Color colour, bool blended)
    {
        var system = anchor.GameObject.AddComponent<ParticleSystem>();
        system.Material = new Material(blended ? ShaderKind.Transparent : ShaderKind.Additive, Color.White);
        system.PlayOnAwake = false;
        system.Emission.Enabled = false;
        system.Emission.RateOverTimeMin = 0f;
        system.Emission.RateOverTimeMax = 0f;
        system.Main.StartColorMin = colour;
        system.Main.StartColorMax = colour;
        system.Main.SimulationSpace = SimulationSpace.World;
        return system;
    }

    /// <summary>Grey exhaust smoke, its rate set by the engine (up to its full rate while running).</summary>
    public static ParticleSystem Smoke(Transform anchor, float size)
    {
        var smoke = Emitter(anchor, new Color(0.55f, 0.55f, 0.58f, 0.55f), blended: true);
        smoke.Main.StartLifetime = 1.6f;
        smoke.Main.StartSpeedMin = 1f;
        smoke.Main.StartSpeedMax = 2f;
        smoke.Main.StartSizeMin = size * 0.6f;
        smoke.Main.StartSizeMax = size;
        smoke.Main.EndSizeFactor = 3f;
        smoke.Main.EndColorFactor = new Color(1f, 1f, 1f, 0f);
        smoke.Main.GravityModifier = -0.02f;
        smoke.Shape.ConeAngle = 12f;
        smoke.Shape.Radius = size * 0.3f;
        return smoke;
    }

    /// <summary>Spray thrown up by floats or a hull at speed; the airplane sets its rate and tilt.</summary>
    public static ParticleSystem Spray(Transform anchor, float size)
    {
        var spray = Emitter(anchor, new Color(0.92f, 0.96f, 1f, 0.7f), blended: true);
        spray.Main.StartLifetime = 0.9f;
        spray.Main.StartSpeedMin = 3f;
        spray.Main.StartSpeedMax = 6f;
        spray.Main.StartSizeMin = size * 0.4f;
        spray.Main.StartSizeMax = size;
        spray.Main.EndSizeFactor = 2.2f;
        spray.Main.EndColorFactor = new Color(1f, 1f, 1f, 0f);
        spray.Main.GravityModifier = 1f;
        spray.Shape.ConeAngle = 30f;
        spray.Shape.Radius = size * 0.5f;
        return spray;
    }

    /// <summary>A one-shot effect on its own object, hidden until shown: splash, explosions, fire, sparks.</summary>
    public static ParticleSystem Burst(Transform anchor, Color colour, float size, int count, float speed, float lifetime, bool blended = true)
    {
        var system = Emitter(anchor, colour, blended);
        system.Emission.Enabled = true;
        system.Emission.Bursts.Add(new ParticleBurst(0f, count));
        system.PlayOnAwake = true;
        system.Main.Looping = false;
        system.Main.Duration = lifetime;
        system.Main.StartLifetime = lifetime;
        system.Main.StartSpeedMin = speed * 0.5f;
        system.Main.StartSpeedMax = speed;
        system.Main.StartSizeMin = size * 0.5f;
        system.Main.StartSizeMax = size;
        system.Main.EndSizeFactor = 2f;
        system.Main.EndColorFactor = new Color(1f, 1f, 1f, 0f);
        system.Shape.ConeAngle = 60f;
        system.Shape.Radius = size;
        anchor.GameObject.SetActive(false);
        return system;
    }

    /// <summary>
    /// An exhaust flame: a glowing cone along the anchor's forward axis, at zero scale and hidden until the
    /// engine shows it (it grows by scaling).
    /// </summary>
    public static MeshRenderer Flame(Transform anchor, float length, float radius)
    {
        var b = new ShapeBuilder();
        b.Loft([new Ring(0f, 0f, radius, radius), new Ring(length * 0.35f, 0f, radius * 0.8f, radius * 0.8f), new Ring(length, 0f, 0.01f, 0.01f)], 8, capStart: true, capEnd: false);
        var renderer = anchor.GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(anchor.GameObject.Name);
        renderer.Material = new Material(ShaderKind.Additive, new Color(1f, 0.55f, 0.15f, 0.9f)) { DoubleSided = true };
        anchor.LocalScale = Vector3.Zero;
        anchor.GameObject.SetActive(false);
        return renderer;
    }

    /// <summary>A white trail (the wing-tip trail): it draws while its object shows, which the airplane does in flight.</summary>
    public static TrailRenderer Trail(Transform anchor, float width)
    {
        var trail = anchor.GameObject.AddComponent<TrailRenderer>();
        trail.Time = 1.2f;
        trail.StartWidth = width;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.55f);
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        trail.Material = new Material(ShaderKind.Transparent, Color.White);
        return trail;
    }

    /// <summary>The car's speed trail: streaks left behind above its top cruising speed.</summary>
    public static ParticleSystem SpeedTrail(Transform anchor, float width)
    {
        var trail = Emitter(anchor, new Color(1f, 1f, 1f, 0.35f), blended: true);
        trail.Main.StartLifetime = 0.35f;
        trail.Main.StartSpeedMin = 0f;
        trail.Main.StartSpeedMax = 0.5f;
        trail.Main.StartSizeMin = width * 0.3f;
        trail.Main.StartSizeMax = width * 0.5f;
        trail.Main.EndColorFactor = new Color(1f, 1f, 1f, 0f);
        trail.Emission.RateOverTimeMin = 60f;
        trail.Emission.RateOverTimeMax = 60f;
        trail.Shape.Radius = width / 2f;
        return trail;
    }
}
