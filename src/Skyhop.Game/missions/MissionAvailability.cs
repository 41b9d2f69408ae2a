namespace Skyhop.Game;

/// <summary>
/// Which missions the map offers: every won mission, and at each airport its first few unwon ones in
/// the order given, so that winning one lets the next of that airport appear.
/// </summary>
public static class MissionAvailability
{
    public static bool[] Compute(IReadOnlyList<(Config.AirportEnum Airport, int Stars)> missions, int unwonPerAirport)
    {
        var shown = new Dictionary<Config.AirportEnum, int>();
        var available = new bool[missions.Count];
        for (int i = 0; i < missions.Count; i++)
        {
            (Config.AirportEnum airport, int stars) = missions[i];
            if (stars > 0) { available[i] = true; continue; }
            int count = shown.GetValueOrDefault(airport);
            if (count >= unwonPerAirport) continue;
            shown[airport] = count + 1;
            available[i] = true;
        }
        return available;
    }
}
