using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>A warning blink: its renderers show the warning colour for 1 s, then white for 0.6 s, while the warning is on.</summary>
public class Clignote : Behaviour
{
    public bool isWarning = true;
    public Color colorWarn = Color.Red;
    public Renderer[] allRenderer = [];

    public const float WarnSeconds = 1f;
    public const float WhiteSeconds = 0.6f;

    private float phase;

    protected override void Awake()
    {
        if (allRenderer.Length == 0) allRenderer = GetComponentsInChildren<Renderer>();
        Paint(isWarning ? colorWarn : Color.White);
    }

    public void setWarning(bool on)
    {
        isWarning = on;
        phase = 0f;
        Paint(on ? colorWarn : Color.White);
    }

    protected override void Update()
    {
        if (!isWarning) return;
        phase = (phase + Time.DeltaTime) % (WarnSeconds + WhiteSeconds);
        Paint(phase < WarnSeconds ? colorWarn : Color.White);
    }

    private void Paint(Color c)
    {
        foreach (var renderer in allRenderer) renderer.Color = c;
    }
}
