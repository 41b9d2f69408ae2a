using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The hidden way into developer mode on the main menu: after enough presses anywhere it asks for the developer
/// password, and the right one opens the menu's debug screen. Wrong entries only count; past the allowed tries
/// every further prompt is refused until the game is restarted. It also carries the debug screen's test buttons.
/// </summary>
public class DebugActivator : Behaviour
{
    public const string Placeholder = "Enter developer mode password..";
    public const string TooManyText = "Too many incorrect passwords! Restart the app";
    public const int TestNotificationId = 4;

    public IDebugMenu? myMenu;
    public int TapsToPrompt = 20;
    public int PasswordAttemptsPerSession = 3;
    public int TotalTaps;
    /// <summary>Wrong entries so far; kept for the whole process.</summary>
    public static int PasswordAttempts;
    public TextPrompt? Keyboard;

    /// <summary>The advert inspector and local notifications; the game's own platform services unless replaced.</summary>
    public static IDeveloperServices? Services;

    private static IDeveloperServices Platform => Services ?? PlatformDeveloperServices.Instance;

    protected override void OnEnable() => TotalTaps = 0;

    protected override void Update()
    {
        if (Input.PointerPressed && ++TotalTaps >= TapsToPrompt)
        {
            if (PasswordAttempts > PasswordAttemptsPerSession) Toast(TooManyText);
            else OpenKeyboard();
            TotalTaps = 0;
        }
        if (Keyboard == null || PasswordAttempts > PasswordAttemptsPerSession) return;
        switch (Keyboard.Status)
        {
            case TextPrompt.PromptStatus.Done:
                if (DeveloperPassword.Matches(Keyboard.Text)) myMenu?.OnClickDebug();
                else PasswordAttempts++;
                ForgetKeyboard();
                break;
            case TextPrompt.PromptStatus.Canceled:
                ForgetKeyboard();
                break;
        }
    }

    private void OpenKeyboard()
    {
        if (Keyboard != null) return;
        var go = new GameObject("Developer password");
        go.Transform.SetParent(Transform, false);
        Keyboard = go.AddComponent<TextPrompt>();
        Keyboard.Placeholder = Placeholder;
        // Typed over the shoulder of whoever watches: shown as dots.
        Keyboard.Secret = true;
    }

    private void ForgetKeyboard()
    {
        if (Keyboard != null) Destroy(Keyboard.GameObject);
        Keyboard = null;
    }

    public void OnClickMediationTest()
    {
        Toast("Debug ad inspector requested");
        Platform.OpenAdInspector();
    }

    public void OnClickTestNotification()
    {
        Toast("In 10 seconds you should get a test notification");
        Platform.CancelNotification(TestNotificationId);
        Platform.SendNotification(TestNotificationId, "timed_vehicle_unlocks", "Test notification!", "The notification test was a success!", 10, "notification_icon_small");
    }

    public void OnClickResetAll() => myMenu?.ResetAll();

    private static void Toast(string text) => (Config.myToast as IToastSink)?.showToast(text);
}
