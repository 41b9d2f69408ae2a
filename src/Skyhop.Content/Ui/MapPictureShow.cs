using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// Puts the world's picture on the map as soon as it is ready: it is made on a worker thread while the world loads,
/// and the map shows the open sea's colour until then.
/// </summary>
public sealed class MapPictureShow : Behaviour
{
    public Image? Target;

    protected override void Update()
    {
        if (Target == null || !MapPictureStore.TryGet(out Sprite picture)) return;
        Target.Sprite = picture;
        Target.Color = Color.White;
        Enabled = false;
    }
}
