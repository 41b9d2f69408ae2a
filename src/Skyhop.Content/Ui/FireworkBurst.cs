using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A firework over the screen: each time it is switched on, its sparks fly out from its centre in two rings, fall
/// under gravity and fade out. It runs on real time, as it may go off while a dialog stops the game.
/// </summary>
public sealed class FireworkBurst : Behaviour
{
    public const float Lifetime = 1.6f;
    /// <summary>Canvas units per second of the outer ring; the inner one flies at half that speed.</summary>
    public const float Speed = 260f;
    public const float Gravity = 180f;

    private Image[] sparks = [];
    private Vector2[] velocities = [];
    private float age;

    /// <summary>Seconds since the last start of the effect.</summary>
    public float Age => age;

    protected override void Awake()
    {
        sparks = [.. Transform.Children.Select(c => c.GameObject.GetComponent<Image>()).OfType<Image>()];
        velocities = new Vector2[sparks.Length];
        for (int i = 0; i < sparks.Length; i++)
        {
            float angle = i * 2.4f;
            float speed = i % 2 == 0 ? Speed : Speed * 0.5f;
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        }
    }

    protected override void OnEnable()
    {
        age = 0f;
        Place();
    }

    protected override void Update()
    {
        if (age >= Lifetime) return;
        age += Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        float t = MathF.Min(age, Lifetime);
        float fade = 1f - t / Lifetime;
        for (int i = 0; i < sparks.Length; i++)
        {
            var rect = sparks[i].RectTransform;
            rect.AnchoredPosition = velocities[i] * t + new Vector2(0f, -0.5f * Gravity * t * t);
            sparks[i].Color = sparks[i].Color.WithAlpha(fade);
        }
    }
}
