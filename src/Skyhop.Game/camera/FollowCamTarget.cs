using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Keeps its object just in front of the game camera's lens, under the centre of the screen.</summary>
public class FollowCamTarget : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Config.MyCamera?.thisCam;
        if (camera == null) return;
        // Whole pixels, as the screen's own centre would be.
        var centre = new Vector3(Screen.Width / 2, Screen.Height / 2, camera.NearClipPlane);
        Transform.Position = camera.ScreenToWorldPoint(centre);
    }
}
