using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Placed on a screen object: each time the screen shows during play it saves the distance and
/// flight-time statistics and the position the camera follows, so the next session can spawn near it.
/// </summary>
public class UIActive : Behaviour
{
    protected override void OnEnable()
    {
        // Without a game camera this is not a play scene, and there is nothing new to save.
        CameraMove? camera = Config.MyCamera;
        if (camera == null) return;

        Preferences.SetFloat(Config.Keys.DistanceKm, Config.StatDistance);
        Preferences.SetFloat(Config.Keys.FlightTime, Config.StatTimeflight);
        GameObject? target = (camera as IFollowingCamera)?.FollowedObject;
        if (target != null)
        {
            var position = target.Transform.Position;
            Preferences.SetFloat(Config.Keys.LastPosX, position.X);
            Preferences.SetFloat(Config.Keys.LastPosY, position.Y);
            Preferences.SetFloat(Config.Keys.LastPosZ, position.Z);
        }
        Preferences.Commit();
    }
}
