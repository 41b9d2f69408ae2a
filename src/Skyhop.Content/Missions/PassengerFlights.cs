namespace Skyhop.Content;

/// <summary>The passenger flights between airports: the comfort flights and the busy-airport arrival.</summary>
public static class PassengerFlights
{
    public static void Register()
    {
        TransportTemplate.Register();
        TrafficTemplate.Register();
    }
}
