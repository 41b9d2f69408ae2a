using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>An object left in a scene for the editor's sake only: it removes itself when it starts, in every build.</summary>
public class DestroyIfNotDebug : Behaviour
{
    protected override void Start() => Destroy(GameObject);
}
