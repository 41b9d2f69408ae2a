using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One waypoint of a path walked by a passenger or flown by an AI aircraft.</summary>
public class CheckPoint : Behaviour
{
    /// <summary>The next waypoint; null ends the path.</summary>
    public CheckPoint? NextGoal;

    /// <summary>Horizontal distance at which the waypoint counts as reached.</summary>
    public float DistanceOK = 0.5f;

    /// <summary>For AI aircraft on reaching it: 0 leaves the gear, 1 lowers it, any other value raises it.</summary>
    public int LandingGear;

    /// <summary>For AI aircraft: reaching it fires the aircraft's stop event.</summary>
    public bool FollowStop;

    /// <summary>The waypoints from this one to the end of its path, this one first; a loop is walked once.</summary>
    public IEnumerable<CheckPoint> Chain()
    {
        var seen = new HashSet<CheckPoint>();
        for (var point = this; point != null && seen.Add(point); point = point.NextGoal) yield return point;
    }
}
