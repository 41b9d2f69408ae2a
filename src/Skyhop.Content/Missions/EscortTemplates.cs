namespace Skyhop.Content;

/// <summary>The escort, banner and low-flying missions' own script objects, one resource per mission.</summary>
public static class EscortTemplates
{
    public static void Register()
    {
        FollowMeTemplate.Register();
        PubMainTemplate.Register();
        RazmotteTemplate.Register();
    }
}
