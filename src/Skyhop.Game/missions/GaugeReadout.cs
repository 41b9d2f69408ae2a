using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Writes a gauge's readout only when its key changes, so that a gauge builds no string while its text stays.</summary>
internal sealed class GaugeReadout
{
    private int shownKey = -1;

    public void Show(Text? text, int key)
    {
        if (text == null || key == shownKey) return;
        shownKey = key;
        text.Content = GaugeText.Format(key);
    }

    public void Clear() => shownKey = -1;
}
