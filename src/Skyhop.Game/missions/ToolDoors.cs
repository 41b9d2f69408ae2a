using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The cabin-door button of the cockpit: on means the door is closed.</summary>
public class ToolDoors : Behaviour
{
    public bool onOff;
    public Sprite? textureOn;
    public Sprite? textureOff;
    public AudioClip? clipDoorsOn;
    public AudioClip? clipDoorsOff;
    public AudioSource? audioDoors;
    public AudioSource? thisAudio;
    public Image? imageButton;

    protected override void Awake()
    {
        thisAudio = GameObject.GetComponent<AudioSource>();
        imageButton = GameObject.GetComponent<Image>();
    }

    // Hidden with the airplane's controls: the next flight starts with the door open again.
    protected override void OnDisable() => Reset();

    public void SetState()
    {
        bool wasOn = onOff;
        onOff = !onOff;
        CockpitSound.Play(audioDoors, wasOn ? clipDoorsOff : clipDoorsOn);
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
