/*
 * Tests the hidden developer prompt and the tools behind it by feeding pointer, text and key input
 * to the host frame by frame. The constructor wires a DebugActivator to recording doubles, Tap and
 * Enter play the gesture and the typing, and the doubles show what came through. The password, the
 * count of wrong tries and the services are static, so the constructor and Dispose set them back
 * to keep one test from changing the next.
 */
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Screens;

/// <summary>
/// The developer gesture on the menu with a test password, a recording menu, toast and services: how many
/// presses open the prompt, what the tries do, and the debug-only objects and switches.
/// </summary>
public sealed class DebugToolTests : GameFixture, IDisposable
{
    private const string Password = "open sesame";

    private sealed class RecordingMenu : IDebugMenu
    {
        public int Opened, Resets;
        public void OnClickDebug() => Opened++;
        public void ResetAll() => Resets++;
    }

    /// <summary>
    /// Deriving from ToastManager lets this object be stored in Config.myToast. Naming IToastSink
    /// again maps the interface to the new showToast, so calls through the interface land in the
    /// list; the method only hides the base one, so a call through a ToastManager reference would
    /// not.
    /// </summary>
    private sealed class RecordingToast : ToastManager, IToastSink
    {
        public readonly List<string> Shown = [];
        public new void showToast(string msg) => Shown.Add(msg);
    }

    /// <summary>
    /// Writes each call with its arguments as one line of text, so a single list comparison checks
    /// the calls, their values and their order.
    /// </summary>
    private sealed class RecordingServices : IDeveloperServices
    {
        public readonly List<string> Calls = [];
        public void OpenAdInspector() => Calls.Add("inspector");
        public void CancelNotification(int notificationId) => Calls.Add($"cancel {notificationId}");
        public void SendNotification(int notificationId, string channelId, string title, string body, int sendAfterSeconds, string smallIconName)
            => Calls.Add($"send {notificationId} {channelId} {title} {body} {sendAfterSeconds} {smallIconName}");
    }

    private readonly RecordingMenu menu = new();
    private readonly RecordingToast toast;
    private readonly DebugActivator activator;

    /// <summary>
    /// The password and the count are set before the activator exists, and the one frame at the end
    /// lets the new components start before a test sends input.
    /// </summary>
    public DebugToolTests()
    {
        DeveloperPassword.Set(Password);
        DebugActivator.PasswordAttempts = 0;
        toast = new GameObject("Toasts").AddComponent<RecordingToast>();
        Config.myToast = toast;
        activator = new GameObject("Menu").AddComponent<DebugActivator>();
        activator.myMenu = menu;
        Host.Run(1);
    }

    /// <summary>
    /// Clears the static state, which would otherwise outlive this test: wrong tries left over
    /// would bring a later test closer to the refusal.
    /// </summary>
    public void Dispose()
    {
        DeveloperPassword.Set(null);
        DebugActivator.PasswordAttempts = 0;
        DebugActivator.Services = null;
    }

    /// <summary>Presses and releases the pointer that many times, a frame each.</summary>
    private void Tap(int times) => Host.Run(2 * times, (frame, input) => input.SetPointer(frame % 2 == 0));

    /// <summary>
    /// Types the whole text in one frame, then presses and releases the finishing key in frames of
    /// their own. Passing Escape as the finish cancels the prompt instead of submitting it.
    /// </summary>
    private void Enter(string text, Key finish = Key.Enter)
    {
        Host.Run(1, (_, input) => { foreach (char c in text) input.AddTypedCharacter(c); });
        Host.Run(1, (_, input) => input.SetKey(finish, true));
        Host.Run(1, (_, input) => input.SetKey(finish, false));
    }

    [Fact]
    public void TwentyPressesAnywhereOpenThePromptAndTheRightPasswordOpensTheDebugScreen()
    {
        // Nineteen presses must not be enough; the twentieth opens the prompt and sets the tap
        // count back to 0, so the next prompt needs a full twenty again.
        Tap(19);
        Assert.Null(activator.Keyboard);
        Tap(1);
        Assert.NotNull(activator.Keyboard);
        Assert.Equal(0, activator.TotalTaps);
        Host.Run(1);
        Assert.Contains(DevOverlay.Items, i => i.Text.Contains(DebugActivator.Placeholder));

        // The last letter is wrong on purpose: Backspace removes the X and the typed e completes
        // the password, which shows that editing works on the text that is compared.
        Host.Run(1, (_, input) => { foreach (char c in "open sesamX") input.AddTypedCharacter(c); });
        Host.Run(1, (_, input) => input.SetKey(Key.Backspace, true));
        Host.Run(1, (_, input) => input.SetKey(Key.Backspace, false));
        Host.Run(1, (_, input) => input.AddTypedCharacter('e'));
        // The typed secret is never shown in the clear.
        Assert.DoesNotContain(DevOverlay.Items, i => i.Text.Contains("sesam"));
        Host.Run(1, (_, input) => input.SetKey(Key.Enter, true));
        Host.Run(1);
        Assert.Equal(1, menu.Opened);
        // A right password does not use up a try.
        Assert.Equal(0, DebugActivator.PasswordAttempts);
        Assert.Null(activator.Keyboard);
    }

    [Fact]
    public void FourWrongTriesThenEveryPromptIsRefusedWithTheToast()
    {
        // Each round needs its own twenty presses, because a wrong try closes the prompt. The
        // count goes up by one a round, and no toast appears during the four.
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            Tap(20);
            Assert.NotNull(activator.Keyboard);
            Enter("guess " + attempt);
            Assert.Equal(attempt, DebugActivator.PasswordAttempts);
            Assert.Null(activator.Keyboard);
        }
        Assert.Empty(toast.Shown);

        // With four tries used, the gesture itself is refused: no prompt opens, and the toast
        // appears once.
        Tap(20);
        Assert.Null(activator.Keyboard);
        Assert.Equal([DebugActivator.TooManyText], toast.Shown);
        Assert.Equal(0, menu.Opened);

        // A new menu in the same process does not give the tries back.
        var again = new GameObject("Menu again").AddComponent<DebugActivator>();
        again.myMenu = menu;
        Tap(20);
        Assert.Null(again.Keyboard);
    }

    /// <summary>
    /// Escape closes the prompt without comparing, so even the right password neither opens the
    /// screen nor costs a try. Enter on a text that does not match costs one.
    /// </summary>
    [Theory]
    [InlineData(Password, Key.Escape, 0, 0)]
    [InlineData("", Key.Enter, 0, 1)]
    public void ACanceledPromptCountsNothingAndAnEmptyOneIsAWrongTry(string text, Key finish, int opened, int attempts)
    {
        Tap(20);
        Enter(text, finish);
        Assert.Equal(opened, menu.Opened);
        Assert.Equal(attempts, DebugActivator.PasswordAttempts);
        Assert.Null(activator.Keyboard);
    }

    [Fact]
    public void WithoutAPasswordSettingNoTextOpensDeveloperMode()
    {
        // With the setting null, neither text matches, not even the password that was valid
        // before, and both submissions count as wrong tries.
        DeveloperPassword.Set(null);
        Tap(20);
        Enter("");
        Tap(20);
        Enter(Password);
        Assert.Equal(0, menu.Opened);
        Assert.Equal(2, DebugActivator.PasswordAttempts);
    }

    [Fact]
    public void TheDebugScreensButtonsToastAndCallTheServicesAndTheMenu()
    {
        var services = new RecordingServices();
        DebugActivator.Services = services;
        activator.OnClickMediationTest();
        activator.OnClickTestNotification();
        activator.OnClickResetAll();
        Assert.Equal(["Debug ad inspector requested", "In 10 seconds you should get a test notification"], toast.Shown);
        // The old notification with id 4 is canceled before a new one with the same id is sent,
        // and the delay of 10 seconds agrees with the toast's text.
        Assert.Equal(["inspector", "cancel 4", "send 4 timed_vehicle_unlocks Test notification! The notification test was a success! 10 notification_icon_small"], services.Calls);
        Assert.Equal(1, menu.Resets);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DebugOnlyObjectsFollowTheDebugModeAndEditorOnlyOnesGo(bool debug)
    {
        // The flag is set before the components are added and run, so they find the mode under
        // test.
        Config.DEBUG = debug;
        var shown = new GameObject("Debug only");
        shown.AddComponent<ActiveInDebug>();
        var editorOnly = new GameObject("Editor only");
        editorOnly.AddComponent<DestroyIfNotDebug>();
        Host.Run(2);
        Assert.Equal(debug, shown.ActiveSelf);
        // This object goes in both cases, so debug mode does not keep it, whatever the component's
        // name suggests.
        Assert.False(editorOnly.IsAlive);
    }

    [Fact]
    public void TheRenderingSwitchesFlipTerrainShadingWaterAndTheBuilding()
    {
        var terrain = new Material(ShaderKind.Lit);
        var water = new GameObject("Water");
        var building = new GameObject("Building");
        building.AddComponent<MeshRenderer>().Material = new Material(ShaderKind.Lit);
        var tools = new GameObject("Tools").AddComponent<DebugMaterial>();
        tools.t = terrain;
        tools.water = water;
        tools.building = building;
        Host.Run(1);

        // The first click on each switch ends in the state the objects were built with, lit and
        // visible; the second round ends unlit and hidden. Code that expects the first click to
        // turn things off would be wrong.
        tools.OnClickTerrain();
        tools.OnClickWater();
        tools.OnClickBuilding();
        Assert.Equal((ShaderKind.Lit, true, ShaderKind.Lit), (terrain.Kind, water.ActiveSelf, building.GetComponent<MeshRenderer>()!.Material!.Kind));
        tools.OnClickTerrain();
        tools.OnClickWater();
        tools.OnClickBuilding();
        Assert.Equal((ShaderKind.Unlit, false, ShaderKind.Unlit), (terrain.Kind, water.ActiveSelf, building.GetComponent<MeshRenderer>()!.Material!.Kind));
        Host.Run(1);
        Assert.Equal(3, DevOverlay.Items.Count(i => i.Kind == OverlayItemKind.Button));
    }
}
