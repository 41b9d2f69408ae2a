using System.Collections;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One toast message: it goes after a few seconds of real time, so a toast shown in a pause goes too.</summary>
public class Toast : Behaviour
{
    /// <summary>Seconds of real time a toast stays.</summary>
    public const float Lifetime = 3.5f;

    public Text? toastText;

    /// <summary>The panel moved down the stack by its slot.</summary>
    public RectTransform? Panel;

    /// <summary>Its place in the stack of toasts on screen, 0 at the top.</summary>
    public int Slot { get; private set; }

    public void Stack(int slot, float spacing)
    {
        Slot = slot;
        if (Panel != null) Panel.AnchoredPosition -= new Vector2(0f, slot * spacing);
    }

    protected override void Start() => StartCoroutine(Expire());

    private IEnumerator Expire()
    {
        yield return new WaitForSecondsRealtime(Lifetime);
        Destroy(GameObject);
    }
}
