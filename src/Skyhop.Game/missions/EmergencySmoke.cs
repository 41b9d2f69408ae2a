namespace Skyhop.Game;

/// <summary>The smoke of a failed aircraft rides with it; at the lowest graphics quality it is not drawn at all.</summary>
public static class EmergencySmoke
{
    public static void Follow(Skyhop.Engine.Transform? smoke, AircraftPhysics aircraft)
    {
        if (smoke == null) return;
        if (Config.Quality >= 0) smoke.SetPositionAndRotation(aircraft.Transform.Position, aircraft.Transform.Rotation);
        else if (smoke.GameObject.ActiveSelf) smoke.GameObject.SetActive(false);
    }
}
