using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The seatbelt-sign button of the cockpit.</summary>
public class ToolSeatbelt : Behaviour
{
    public bool onOff;
    public Sprite? textureOn;
    public Sprite? textureOff;
    public AudioClip? clipSeatBeltOn;
    public AudioClip? clipSeatBeltOff;
    public AudioSource? audioSeatBelt;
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
        CockpitSound.Play(audioSeatBelt, wasOn ? clipSeatBeltOff : clipSeatBeltOn);
        RefreshTexture();
        thisAudio?.Play();
    }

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
