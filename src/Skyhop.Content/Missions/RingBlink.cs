using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The ring to pass blinks: its band and frame pulse twice a second between dim and bright.</summary>
public sealed class RingBlink : Behaviour
{
    public float Hz = 2f;

    private Game.CheckMat? mat;
    private Color band, frame;

    protected override void Awake()
    {
        mat = GameObject.GetComponent<Game.CheckMat>();
        if (mat?.matActiveTrans != null) band = mat.matActiveTrans.Color;
        if (mat?.matActiveOpaque != null) frame = mat.matActiveOpaque.Emission;
    }

    protected override void Update()
    {
        if (mat == null) return;
        float pulse = 0.5f + 0.5f * MathF.Sin(Time.GameTime * Hz * MathF.PI * 2f);
        if (mat.matActiveTrans != null) mat.matActiveTrans.Color = band with { A = band.A * (0.35f + 0.65f * pulse) };
        if (mat.matActiveOpaque != null) mat.matActiveOpaque.Emission = frame * (0.4f + 0.6f * pulse);
    }
}
