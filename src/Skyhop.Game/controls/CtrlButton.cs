using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// An on-screen toggle (the gear, the lights). Each press flips it; code that only mirrors a vehicle's
/// state into the button sets it silently, and the event is raised either way.
/// </summary>
public class CtrlButton : Behaviour, IPointerDownHandler
{
    public bool onOff;
    public Sprite? textureOn;
    public Sprite? textureOff;
    /// <summary>The look of a button that has nothing to switch (an airplane with a fixed gear).</summary>
    public Sprite? textureDesactivate;
    public AudioClip? audioOn;
    public AudioClip? audioOff;
    public ParameterEvent OnClick = new();

    public void OnPointerDown(PointerEventData eventData) => SetState(!onOff, false);

    /// <summary>Sets the state, shows it and raises the event; <paramref name="fromPC"/> keeps it silent.</summary>
    public void SetState(bool on, bool fromPC)
    {
        onOff = on;
        if (!fromPC) PlaySound(on ? audioOn : audioOff);
        Show(on ? textureOn : textureOff);
        OnClick.Invoke(onOff);
    }

    /// <summary>Shows the unavailable look; the state and the event are left alone.</summary>
    public void SetDesactivateState() => Show(textureDesactivate);

    private void Show(Sprite? sprite)
    {
        var image = GameObject.GetComponent<Image>();
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    private void PlaySound(AudioClip? clip)
    {
        var source = GameObject.GetComponent<AudioSource>();
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
