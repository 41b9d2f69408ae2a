using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A two-state button of the cockpit: each press flips it, sounds its own clip for the way it went and shows its
/// state. Hidden with the airplane's controls it goes back to off, so the next flight starts from off again.
/// </summary>
public abstract class CockpitSwitch : Behaviour
{
    public bool onOff;
    public Sprite? textureOn;
    public Sprite? textureOff;
    public AudioSource? thisAudio;
    public Image? imageButton;

    protected override void Awake()
    {
        thisAudio = GameObject.GetComponent<AudioSource>();
        imageButton = GameObject.GetComponent<Image>();
    }

    protected override void OnDisable() => Reset();

    public void SetState()
    {
        bool wasOn = onOff;
        onOff = !onOff;
        PlaySwitchSound(wasOn);
        RefreshTexture();
        thisAudio?.Play();
    }

    /// <summary>The switch's own sound for going off (from on) or on.</summary>
    protected abstract void PlaySwitchSound(bool wasOn);

    public void RefreshTexture()
    {
        if (imageButton != null) imageButton.Sprite = onOff ? textureOn : textureOff;
    }

    public void Reset()
    {
        onOff = false;
        RefreshTexture();
    }
}
