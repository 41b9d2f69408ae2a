using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop;

/// <summary>What the process does before the first scene: data folder, preferences, platform services, stored progress and settings, content registration.</summary>
internal static class StartupSequence
{
    public static void Run(Options options)
    {
        if (options.DataDir != null) DataFolder.Path = options.DataDir;
        Directory.CreateDirectory(DataFolder.Path);
        // Read on a worker thread while the rest starts.
        Content.TerrainGridStore.Folder = Path.Combine(DataFolder.Path, "cache");
        Content.TerrainGridStore.ReadAhead();
        Content.MapPictureStore.Folder = Content.TerrainGridStore.Folder;
        Preferences.Store = PreferenceStore.Open(DataFolder.PreferencesFile);
        DesktopServices.UseDesktopServices();
        ConfigLoader.LoadStoredValues();
        Config.DEBUG = options.Debug;
        DeveloperPassword.LoadFromEnvironment();
        if (options.Quality is int quality) Config.Quality = quality;
        Content.GameContent.Register();
        Content.DesktopBridge.Attach();
        if (options.CameraAt is Content.CameraPose pose) Content.FreeFlightScene.CameraStart = pose;
        Content.FreeFlightStart.Aircraft = options.StartAircraft;
        Content.HelicopterStart.Enabled = options.StartHelicopter;
        Content.CharacterStart.Enabled = options.StartCharacter;
        Content.FreeFlightStart.Car = options.StartCar;
        Content.FreeFlightScene.StartMission = options.StartMission;
        Content.FreeFlightScene.FreeCamera = options.FreeCamera;
        Content.GarageScene.Vehicle = options.GarageVehicle;
        Content.WeatherStart.Kind = options.Weather;
        Content.WeatherStart.Hour = options.Hour;
    }

    /// <summary>Applies the loaded settings that belong to the engine, once the host has created its runtime.</summary>
    public static void Configure(Runtime runtime)
    {
        runtime.TargetFrameRate = ConfigLoader.TargetFrameRate(Config.Quality);
        Content.PlatformServices.Create();
    }
}
