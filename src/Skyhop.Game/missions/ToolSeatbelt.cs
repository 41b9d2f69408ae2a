/*
 * Plays the clip for the state being entered: when wasOn is true, that is the off clip.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The seatbelt-sign button of the cockpit.</summary>
public class ToolSeatbelt : CockpitSwitch
{
    public AudioClip? clipSeatBeltOn;
    public AudioClip? clipSeatBeltOff;
    public AudioSource? audioSeatBelt;

    protected override void PlaySwitchSound(bool wasOn) => CockpitSound.Play(audioSeatBelt, wasOn ? clipSeatBeltOff : clipSeatBeltOn);
}
