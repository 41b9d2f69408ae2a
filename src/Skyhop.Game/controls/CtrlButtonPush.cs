using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An on-screen hold button (the brake, the engine start): on while pressed, off when let go.</summary>
public class CtrlButtonPush : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool onOff;
    public Sprite? textureOn;
    public Sprite? textureOff;
    public AudioClip? audioOn;
    public AudioClip? audioOff;
    public ParameterEvent OnClick = new();

    public void OnPointerDown(PointerEventData eventData) => SetState(true, false);

    public void OnPointerUp(PointerEventData eventData) => SetState(false, false);

    /// <summary>Lets go silently.</summary>
    public void Reset() => SetState(false, true);

    public void SetState(bool on, bool fromCPU)
    {
        onOff = on;
        // A button with only one of its two sounds stays silent rather than click on one edge only.
        if (!fromCPU && audioOn != null && audioOff != null)
        {
            var source = GameObject.GetComponent<AudioSource>();
            source?.PlayOneShot(on ? audioOn : audioOff);
        }
        var image = GameObject.GetComponent<Image>();
        var sprite = on ? textureOn : textureOff;
        if (image != null && sprite != null) image.Sprite = sprite;
        OnClick.Invoke(onOff);
    }
}
