using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The colour pulse from <see cref="col1"/> to <see cref="col2"/> and back, painted on whatever the kind colours.</summary>
public abstract class ColorLerpBase : Behaviour
{
    public Color col1 = Color.White;
    public Color col2 = Color.Red;
    public float Hz = 1f;
    public float Count;

    protected override void Update() => Paint(Color.Lerp(col1, col2, ColorPulse.Step(ref Count, Hz, Time.DeltaTime)));

    protected abstract void Paint(Color color);
}
