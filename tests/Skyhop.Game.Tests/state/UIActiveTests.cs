/*
 * Checks what showing a screen that carries UIActive writes to the preferences. The constructor
 * points the shared store at a file in a temporary folder of its own and sets known statistics;
 * the tests then set a camera and activate the screen. Reading back through a newly opened store
 * proves that the values reached the disk and not just memory. The camera decides how much is
 * saved: statistics and position with a live followed object, statistics alone without one, and
 * nothing without a camera.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.State;

public class UIActiveTests : GameFixture, IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-uiactive-" + Guid.NewGuid().ToString("N"));
    private string StoreFile => Path.Combine(folder, "preferences.json");

    private sealed class FollowCamera : CameraMove, IFollowingCamera
    {
        public GameObject? FollowedObject { get; set; }
    }

    public UIActiveTests()
    {
        Preferences.Store = PreferenceStore.Open(StoreFile);
        Config.StatDistance = 12.5f;
        Config.StatTimeflight = 321f;
    }

    public void Dispose()
    {
        // Delete throws on a missing folder, and a test that saves nothing may leave none behind.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static GameObject InactiveScreen()
    {
        var screen = new GameObject("Pause");
        // Deactivated before the component is added, so that saving waits for the test's own
        // SetActive(true).
        screen.SetActive(false);
        screen.AddComponent<UIActive>();
        return screen;
    }

    [Fact]
    public void ShowingTheScreenSavesTheStatisticsAndTheFollowedPositionToDisk()
    {
        var target = new GameObject("pilot");
        target.Transform.Position = new Vector3(100f, 20f, -300f);
        Config.MyCamera = new GameObject("Camera").AddComponent<FollowCamera>();
        ((FollowCamera)Config.MyCamera).FollowedObject = target;
        var screen = InactiveScreen();

        screen.SetActive(true);

        var saved = PreferenceStore.Open(StoreFile);
        Assert.Equal((12.5f, 321f), (saved.GetFloat("distancekm"), saved.GetFloat("flighttime")));
        Assert.Equal((100f, 20f, -300f), (saved.GetFloat("lastposX"), saved.GetFloat("lastposY"), saved.GetFloat("lastposZ")));

        // Each showing saves again.
        Config.StatDistance = 13f;
        // The screen is already active, so it is hidden first to make the next call a new showing.
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(13f, PreferenceStore.Open(StoreFile).GetFloat("distancekm"));
    }

    [Fact]
    public void WithoutAFollowedObjectOnlyTheStatisticsAreSaved()
    {
        var camera = new GameObject("Camera").AddComponent<FollowCamera>();
        var gone = new GameObject("gone");
        camera.FollowedObject = gone;
        // The camera still holds a non-null reference to the destroyed object, so checking the
        // bare reference would not be enough.
        EngineObject.DestroyImmediate(gone);
        Config.MyCamera = camera;

        InactiveScreen().SetActive(true);

        var saved = PreferenceStore.Open(StoreFile);
        Assert.Equal(12.5f, saved.GetFloat("distancekm"));
        Assert.False(saved.HasKey("lastposX"));
    }

    [Fact]
    public void WithoutAGameCameraNothingIsSaved()
    {
        var destroyed = new GameObject("Camera").AddComponent<FollowCamera>();
        EngineObject.DestroyImmediate(destroyed.GameObject);
        // Also a reference to something destroyed rather than null, and it must count as no
        // camera.
        Config.MyCamera = destroyed;

        InactiveScreen().SetActive(true);

        Assert.False(File.Exists(StoreFile));
        Assert.False(Preferences.HasKey("distancekm"));
    }
}
