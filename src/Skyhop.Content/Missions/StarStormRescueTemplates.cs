namespace Skyhop.Content;

/// <summary>Registers the script objects of the star hunts, the storm flights and the mountain rescue by mission number.</summary>
public static class StarStormRescueTemplates
{
    public static void Register()
    {
        StarMissionTemplate.Register();
        TempestTemplate.Register();
        RescueTemplate.Register();
    }
}
