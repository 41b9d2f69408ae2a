using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The distance manager: every <see cref="refreshObjectQualityHZ"/> seconds it raises <see cref="Config.refreshObjectQuality"/>
/// for one frame, on which the mission spots and road spawns compare their distance to the camera's target, and it shows
/// the far runways within <see cref="Config.RunwayDistance"/> of the camera and hides the others.
/// </summary>
public class ManageObject : Behaviour
{
    public float refreshObjectQualityHZ = 2f;
    /// <summary>The game camera's placement.</summary>
    public Transform? player;
    public DistanceRunway[] allRunway = [];

    protected override void Start()
    {
        allRunway = GameObject.FindObjectsOfType<DistanceRunway>();
        player ??= Config.MyCamera?.Transform;
    }

    // The pulse stays up from this update to the next, so that every reader, updated before or after this one, sees it
    // exactly once per interval.
    protected override void Update()
    {
        Config.refreshObjectQualityCount -= Time.DeltaTime;
        if (Config.refreshObjectQualityCount > 0f)
        {
            Config.refreshObjectQuality = false;
            return;
        }
        Config.refreshObjectQuality = true;
        Config.refreshObjectQualityCount = refreshObjectQualityHZ;
        player ??= Config.MyCamera?.Transform;
        if (player == null) return;
        var at = player.Position;
        foreach (var runway in allRunway)
            if (runway != null) runway.GameObject.SetActive(Utils.DistanceFast(runway.Transform.Position, at) <= Config.RunwayDistance);
    }
}
