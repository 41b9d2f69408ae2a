using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// One hidden star: available until a player's vehicle or the pilot on foot passes through it, then saved as found
/// and hidden for good, also after a restart.
/// </summary>
public class StarsOne : Behaviour
{
    /// <summary>Unique number; the key of its saved state is "star-" followed by it.</summary>
    public int ID;
    public bool Available = true;
    public StarsMain? myStars;

    protected override void Start()
    {
        myStars = GetComponentInParent<StarsMain>();
        Available = Preferences.GetInt(Config.Keys.Star(ID), 0) == 0;
        if (!Available) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The first entry makes the star unavailable: a second collider of the same vehicle counts nothing.
        if (!Available) return;
        int layer = other.GameObject.Layer;
        if (layer != AirplaneLayers.PlayerVehicle && layer != AirplaneLayers.Pilot) return;
        Available = false;
        // Marked found before it is counted: the count's commit carries the mark too, so that a star can never
        // be counted twice, whenever the game is stopped.
        Preferences.SetInt(Config.Keys.Star(ID), 1);
        myStars?.GetOneMore(Transform.Position);
        Preferences.Commit();
        GameObject.SetActive(false);
    }
}
