namespace Skyhop.Engine;

/// <summary>
/// Marks the object whose position and orientation the player hears from, usually the active camera.
/// With several, the one enabled last is used; with none, the listener stands at the world origin facing +Z.
/// </summary>
public sealed class AudioListenerTarget : Behaviour
{
    protected internal override void OnEnable() => Runtime.Current.GetSystem<AudioMixer>().AddListener(this);

    protected internal override void OnDisable() => Runtime.Current.GetSystem<AudioMixer>().RemoveListener(this);
}
