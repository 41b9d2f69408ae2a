/*
 * Fills the registries that scenes and resources are later looked up in by name, so Register has
 * to run before the first such lookup. One static flag makes repeated calls return without
 * registering anything twice.
 */
using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Registers every scene, prefab and resource the game loads by name.</summary>
public static class GameContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered) return;
        // Set before the work starts, so a call arriving while registration is still running also
        // returns at once.
        registered = true;
        // The build method is handed over, not called: no menu is built here.
        SceneRegistry.Register(SceneNames.Menu, MenuScene.Build);
        ClickButton.Register();
        SceneRegistry.Register(SceneNames.FreeFlight, FreeFlightScene.Build);
        ShowcaseSounds.Register();
        AirplaneSounds.Register();
        HelicopterSounds.Register();
        CarSounds.Register();
        SceneRegistry.Register(SceneNames.Showcase, ShowcaseScene.Build);
        HangarScene.Register();
        GarageScene.Register();
        CharacterResources.Register();
        CheckMainTemplate.Register();
        TutorialTemplate.Register();
        PassengerFlights.Register();
        EscortTemplates.Register();
        EmergencyTemplates.Register();
        StarStormRescueTemplates.Register();
        AutopilotRunways.Publish(WorldLayout.Default);
        AchievementLayout.Register();
        SceneRegistry.Register(SceneNames.RenderTargets, RenderTargetsScene.Build);
        AdvertsScene.Register();
        SceneRegistry.Register(SceneNames.Characters, CharactersScene.Build);
    }
}
