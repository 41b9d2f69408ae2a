namespace Skyhop.Game;

public partial class AirplaneMaps
{
    /// <summary>Kilometres travelled in the vehicle taken for free flight; -1 while nothing counts.</summary>
    public float FreeflightVehicleDistance = -1f;

    /// <summary>Coins paid per kilometre of a free-flight ride.</summary>
    public int FreeflightCashPrice = 100;
}
