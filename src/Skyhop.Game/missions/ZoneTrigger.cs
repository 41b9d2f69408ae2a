using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>The counting of the zone triggers: every collider of the player's vehicle that comes in, and the last one out.</summary>
internal static class ZoneTrigger
{
    public static void Enter(Collider other, UiEvent<bool> setEvent, ref int inside)
    {
        if (other.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        setEvent.Invoke(true);
        inside++;
    }

    public static void Exit(Collider other, UiEvent<bool> setEvent, ref int inside)
    {
        if (other.GameObject.Layer != AirplaneLayers.PlayerVehicle) return;
        if (inside <= 1)
        {
            setEvent.Invoke(false);
            inside = 0;
        }
        else inside--;
    }
}
