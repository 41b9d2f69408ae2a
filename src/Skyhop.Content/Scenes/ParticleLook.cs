using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// How a steady plume that a scene places looks (a fire, its smoke, a cooling tower's steam), as data, and the
/// one function that makes an emitter of it. The emitter throws its particles along its object's forward axis.
/// </summary>
public sealed record ParticleLook(
    Color Tint, float RateMin, float RateMax, float Lifetime, float SpeedMin, float SpeedMax, float SizeMin, float SizeMax,
    Color StartMin, Color StartMax, Color EndColour, float EndSize, float Gravity, float Radius, float Cone)
{
    // Blended, not added: added flames take the colour of what lies behind them (white over the water,
    // yellow-green over the grass), blended ones stay orange over anything.
    public static readonly ParticleLook Fire = new(Color.White, 35f, 45f, 0.8f, 1.5f, 3f, 0.5f, 0.9f,
        new Color(1f, 0.35f, 0.05f, 0.55f), new Color(1f, 0.65f, 0.15f, 0.7f), new Color(0.9f, 0.3f, 0.2f, 0f), 0.4f, 0f, 0.5f, 15f);

    public static readonly ParticleLook Smoke = new(new Color(0.35f, 0.35f, 0.38f), 12f, 16f, 4f, 1.5f, 2.5f, 1f, 1.6f,
        new Color(1f, 1f, 1f, 0.6f), new Color(1f, 1f, 1f, 0.8f), new Color(1f, 1f, 1f, 0f), 3f, -0.02f, 0.4f, 20f);

    /// <summary>The white steam over a cooling tower: huge, slow puffs that drift for long.</summary>
    public static readonly ParticleLook Steam = new(new Color(0.92f, 0.93f, 0.95f), 3f, 4f, 24f, 3f, 5f, 24f, 34f,
        new Color(1f, 1f, 1f, 0.55f), new Color(1f, 1f, 1f, 0.7f), new Color(1f, 1f, 1f, 0f), 4f, 0f, 20f, 10f);

    /// <summary>Pale grey puffs that a sliding tyre leaves low behind it.</summary>
    public static readonly ParticleLook TyreSmoke = new(new Color(0.85f, 0.85f, 0.87f), 12f, 16f, 1.2f, 0.5f, 1.2f, 0.4f, 0.7f,
        new Color(1f, 1f, 1f, 0.3f), new Color(1f, 1f, 1f, 0.45f), new Color(1f, 1f, 1f, 0f), 2.5f, -0.05f, 0.2f, 35f);

    /// <summary>An emitter of this look on the object, emitting from the start, its particles left in the world.</summary>
    public ParticleSystem Emit(GameObject owner, string? materialName = null)
    {
        var system = owner.AddComponent<ParticleSystem>();
        system.Material = new Material(ShaderKind.Transparent, Tint) { Name = materialName ?? owner.Name };
        system.Emission.RateOverTimeMin = RateMin;
        system.Emission.RateOverTimeMax = RateMax;
        system.Main.StartLifetime = Lifetime;
        system.Main.StartSpeedMin = SpeedMin;
        system.Main.StartSpeedMax = SpeedMax;
        system.Main.StartSizeMin = SizeMin;
        system.Main.StartSizeMax = SizeMax;
        system.Main.StartColorMin = StartMin;
        system.Main.StartColorMax = StartMax;
        system.Main.EndColorFactor = EndColour;
        system.Main.EndSizeFactor = EndSize;
        system.Main.GravityModifier = Gravity;
        system.Main.SimulationSpace = SimulationSpace.World;
        system.Shape.Radius = Radius;
        system.Shape.ConeAngle = Cone;
        return system;
    }
}
