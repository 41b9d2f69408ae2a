using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The rocket: a slim body with fins and a glowing exhaust, and the blast it leaves; kept asleep until fired.</summary>
public static class RocketModel
{
    public const float Length = 1.6f;
    public const float Radius = 0.09f;

    public static Rocket Build()
    {
        var root = new GameObject("Rocket") { Layer = AirplaneLayers.PlayerVehicle };
        root.SetActive(false);
        var b = new ShapeBuilder { Colour = new Color(0.85f, 0.86f, 0.88f) };
        b.Loft([new Ring(-Length / 2f, 0f, Radius, Radius), new Ring(Length * 0.35f, 0f, Radius, Radius), new Ring(Length / 2f, 0f, 0.01f, 0.01f)], 8);
        b.Colour = new Color(0.8f, 0.15f, 0.1f);
        foreach (float angle in (ReadOnlySpan<float>)[0f, 90f, 180f, 270f])
        {
            b.Placement = Matrix4x4.CreateRotationZ(angle * Maths.Deg2Rad);
            b.Box(new Vector3(0f, Radius * 2f, -Length / 2f + 0.12f), new Vector3(0.02f, Radius * 2.5f, 0.22f));
        }
        var view = root.AddComponent<MeshRenderer>();
        view.Mesh = b.ToMesh("Rocket");
        view.Material = new Material(ShaderKind.Lit, Color.White) { Name = "Rocket" };
        var flame = new GameObject("Exhaust");
        flame.Transform.SetParent(root.Transform, false);
        flame.Transform.LocalPosition = new Vector3(0f, 0f, -Length / 2f);
        flame.Transform.LocalRotation = Maths.FromEuler(0f, 180f, 0f);
        var exhaust = VehicleEffects.Flame(flame.Transform, 0.8f, Radius * 1.4f);
        exhaust.Transform.LocalScale = Vector3.One;
        flame.SetActive(true);

        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius * 1.5f;
        capsule.Height = Length;
        capsule.Direction = CapsuleDirection.Z;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 40f;
        body.UseGravity = false;
        body.CollisionDetection = CollisionDetectionMode.ContinuousDynamic;

        var rocket = root.AddComponent<Rocket>();
        rocket.rocketExplosion = Blast(root.Transform);
        return rocket;
    }

    /// <summary>A copy of the rocket at a place and heading, fired at a speed, homing on the target when there is one.</summary>
    public static Rocket Fire(Rocket model, Vector3 at, Quaternion rotation, float speed, Transform? target)
    {
        var copy = EngineObject.Instantiate(model.GameObject, at, rotation);
        var rocket = copy.GetComponent<Rocket>()!;
        rocket.isTeteChercheuse = target != null;
        rocket.currentTarget = target;
        copy.SetActive(true);
        rocket.SetInit(speed);
        return rocket;
    }

    /// <summary>The blast: a fireball with its bang, gone again once its fireball has burnt out (the bang has died away by then).</summary>
    private static GameObject Blast(Transform parent)
    {
        var blast = new GameObject("RocketExplosion");
        blast.Transform.SetParent(parent, false);
        VehicleEffects.Burst(blast.Transform, new Color(1f, 0.5f, 0.12f, 0.95f), 2.5f, 80, 10f, 1.2f, blended: false);
        var bang = blast.AddComponent<AudioSource>();
        bang.Clip = AccessorySounds.Blast();
        bang.PlayOnAwake = true;
        bang.SpatialBlend = 1f;
        bang.MinDistance = 20f;
        bang.MaxDistance = 1500f;
        blast.AddComponent<DestroyParticles>();
        return blast;
    }
}
