using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The distance manager's tick: every <see cref="refreshObjectQualityHZ"/> seconds it raises the game-wide
/// quality tick for one frame, on which spots and far objects compare their distance to the camera with the
/// quality's object distance and switch themselves on or off.
/// </summary>
public class ManageObject : Behaviour
{
    public float refreshObjectQualityHZ = 2f;

    protected override void Update()
    {
        // The tick stays raised until this component's next update, so that every reader sees it exactly once,
        // whether it updates before or after this one.
        Config.refreshObjectQualityCount -= Time.DeltaTime;
        if (Config.refreshObjectQualityCount > 0f)
        {
            Config.refreshObjectQuality = false;
            return;
        }
        Config.refreshObjectQuality = true;
        Config.refreshObjectQualityCount = refreshObjectQualityHZ;
    }
}
