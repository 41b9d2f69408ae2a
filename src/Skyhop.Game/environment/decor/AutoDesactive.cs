using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Switches its object off after a time; a new call replaces a pending one.</summary>
public class AutoDesactive : Behaviour
{
    private readonly Action deactivate;

    public AutoDesactive() => deactivate = () => GameObject.SetActive(false);

    public void SetAutoDesactivate(float time)
    {
        CancelInvoke(deactivate);
        Invoke(deactivate, time);
    }
}
