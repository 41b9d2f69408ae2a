using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The cabin-door button of the cockpit: on means the door is closed.</summary>
public class ToolDoors : CockpitSwitch
{
    public AudioClip? clipDoorsOn;
    public AudioClip? clipDoorsOff;
    public AudioSource? audioDoors;

    protected override void PlaySwitchSound(bool wasOn) => CockpitSound.Play(audioDoors, wasOn ? clipDoorsOff : clipDoorsOn);
}
