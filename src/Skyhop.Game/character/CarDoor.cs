/*
 * Plays a one-shot sound when an animation event carries one of two names, and stays silent when
 * the clip or the audio source is missing.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The driver's door: its clips call these to sound the door opening and shutting.</summary>
public class CarDoor : Behaviour, IAnimationEventReceiver
{
    /// <summary>
    /// Compared with the event's FunctionName exactly, so renaming the value here without the
    /// animation clips silences the door.
    /// </summary>
    public const string OpenSoundEvent = "PlayOpenDoorSound";
    public const string CloseSoundEvent = "PlayCloseDoorSound";

    public AudioClip? doorOpenSound;
    public AudioClip? doorCloseSound;
    public AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    public void PlayOpenDoorSound()
    {
        if (doorOpenSound != null) source?.PlayOneShot(doorOpenSound);
    }

    public void PlayCloseDoorSound()
    {
        if (doorCloseSound != null) source?.PlayOneShot(doorCloseSound);
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == OpenSoundEvent) PlayOpenDoorSound();
        else if (animationEvent.FunctionName == CloseSoundEvent) PlayCloseDoorSound();
    }
}
