using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Puts the world's picture on the map as soon as it is ready: it is read or painted on a worker thread, and the map
/// shows the open sea's colour until then.
/// </summary>
public sealed class MapPictureShow : Behaviour
{
    public Image? Target;

    /// <summary>Frames of the world before a picture that was not stored may be painted: the world's start comes first.</summary>
    public int FramesBeforePainting = 30;

    private int frames;

    protected override void Update()
    {
        if (++frames == FramesBeforePainting) MapPictureStore.AllowPainting();
        if (Target == null || !MapPictureStore.TryGet(out Sprite picture)) return;
        Target.Sprite = picture;
        Target.Color = Color.White;
        Enabled = false;
    }
}
