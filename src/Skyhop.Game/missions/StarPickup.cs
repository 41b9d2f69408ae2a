namespace Skyhop.Game;

/// <summary>The one mission star of a flight taken: its map marker goes, the star jingle plays and the score shows it.</summary>
public static class StarPickup
{
    /// <summary>Returns the stars now collected.</summary>
    public static int Collect(int collected)
    {
        Config.MyManageDialog?.myMap?.SetStar1(null);
        Config.MyAirplaneMaps?.audioLink?.Play();
        Config.MyManageDialog?.myMissionGui?.SetScore(CheckMain.StarsAll);
        return collected + 1;
    }
}
