using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class MenuLayout
{
    /// <summary>
    /// The developer screen behind the password: the advert inspector, a test notification, and the reset of all
    /// saved data, which asks first. Its texts are the developers' English, as the prompt's are.
    /// </summary>
    private static GameObject Debug(RectTransform canvas, Menu46 menu, DebugActivator? tools)
    {
        var screen = Screen(canvas, "uiDebug");
        var card = Card(screen, "Debug", CardSize);
        Line(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 50f), 36f, "Developer tools");
        var size = new Vector2(360f, 54f);
        var buttons = AirplaneControls.Box(card, "uiDebugButtons", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        menu.uiDebugButtons = buttons.GameObject;
        if (tools != null)
        {
            Button(buttons, "BtMediationTest", new Vector2(0.5f, 1f), new Vector2(0f, -170f), "Ad inspector", Key.Alpha1, "1", tools.OnClickMediationTest, size);
            Button(buttons, "BtTestNotification", new Vector2(0.5f, 1f), new Vector2(0f, -240f), "Test notification", Key.Alpha2, "2", tools.OnClickTestNotification, size);
        }
        Button(buttons, "BtResetAll", new Vector2(0.5f, 1f), new Vector2(0f, -310f), "Reset all saved data", Key.Alpha3, "3", menu.onClickResetAsk, size);
        Button(buttons, "BtBack", BottomCentre, new Vector2(0f, 20f), "返回", Key.None, "Esc", menu.onClickBack);

        // The question covers the whole card, so that nothing else can be pressed while it asks.
        var ask = AirplaneControls.Box(card, "uiResetConfirm", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        AirplaneControls.Picture(ask, null, MissionDialogsLayout.Card.WithAlpha(1f), catchesPointer: true);
        Line(ask, "Question", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(660f, 200f), 24f,
            "Delete <color=orange>all saved progress</color>?\nCoins, stars, missions, vehicles bought or unlocked,\nhidden stars and settings all go.\nPainted liveries stay. This cannot be undone.");
        Action yes = tools != null ? tools.OnClickResetAll : menu.ResetAll;
        Button(ask, "BtResetYes", BottomCentre, new Vector2(-130f, 40f), "Delete", Key.Y, "Y", yes);
        Button(ask, "BtResetNo", BottomCentre, new Vector2(130f, 40f), "Keep", Key.N, "N", menu.onClickResetNo);
        ask.GameObject.SetActive(false);
        menu.uiResetConfirm = ask.GameObject;
        return screen.GameObject;
    }
}
