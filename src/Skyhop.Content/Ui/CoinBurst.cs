using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>A coin that rises, grows and fades over the dialog, then removes itself; it runs on real time, as dialogs may stop the game.</summary>
public sealed class CoinBurst : Behaviour
{
    public const float Lifetime = 1.5f;
    public const float Rise = 140f;

    private float age;
    private Vector2 start;
    private Image? image;

    protected override void Start()
    {
        image = GetComponent<Image>();
        start = RectTransform.Of(GameObject).AnchoredPosition;
    }

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        float t = Math.Clamp(age / Lifetime, 0f, 1f);
        var rect = RectTransform.Of(GameObject);
        rect.AnchoredPosition = start + new Vector2(0f, Rise * t);
        float scale = 1f + 0.6f * t;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (image != null) image.Color = image.Color.WithAlpha(1f - t);
        if (age >= Lifetime) Destroy(GameObject);
    }
}
