using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Makes a hint's highlight frame breathe, so that the eye finds it among the still controls.</summary>
public sealed class HintPulse : Behaviour
{
    public Image? Picture;
    public float PulsesPerSecond = 1.2f;
    public float MinAlpha = 0.35f;

    private float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        if (Picture == null) return;
        // Real time: the hint keeps pulsing in a paused or slowed world.
        phase += Time.UnscaledDeltaTime * PulsesPerSecond;
        if (phase > 1f) phase -= MathF.Floor(phase);
        float wave = 0.5f + 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        Picture.Color = Picture.Color.WithAlpha(MinAlpha + (1f - MinAlpha) * wave);
    }
}
