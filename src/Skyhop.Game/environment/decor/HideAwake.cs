using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Hides its renderer from the start: a marker seen only in the editor.</summary>
public class HideAwake : Behaviour
{
    protected override void Awake()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer != null) renderer.Enabled = false;
    }
}
