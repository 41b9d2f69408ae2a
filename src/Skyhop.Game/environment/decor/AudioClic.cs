using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Registers its sound source as the interface click, heard through the game's audio pause unless all sound is muted.</summary>
public class AudioClic : Behaviour
{
    protected override void Awake()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        Config.MyAudioClic = source;
        source.IgnoreListenerPause = !Config.muteAll;
    }
}
