/*
 * Fills the mission flow's dialog panels with cards, texts, stars and buttons, and connects them
 * to the component that runs each dialog. Build is the entry point: it makes the lit and unlit
 * star sprites, then calls one builder per existing panel and stores the returned component in the
 * ManageDialog. The builders share small helpers for cards, lines, star rows and buttons, and
 * positions are offsets from an anchor on the parent. ActionButton, CoinBurst and the Card colour
 * also serve the menu's screens, so a change to them shows there too.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// The contents of the four dialog panels of the mission flow: the briefing (mission, reward, star criteria, the
/// loading label and the launch button), the win dialog (stars, results, coins), the loss dialog (the reason,
/// respawn, retry, menu) and the pause dialog (resume, retry, home, control choice, left hand, quality). Each sits
/// on a card in the middle of its panel; the buttons answer to their keys.
/// </summary>
public static partial class MissionDialogsLayout
{
    public static readonly Vector2 BriefingSize = new(660f, 470f);
    private static readonly Color StartGlow = new(1f, 0.76f, 0.3f);
    /// <summary>
    /// Length of one glow cycle in seconds; Briefing turns it into the rate of the colour change.
    /// </summary>
    public const float StartGlowSeconds = 1.2f;
    public static readonly Vector2 WinSize = new(660f, 520f);
    /// <summary>
    /// The default size in ActionButton. Rows of three place their buttons 200 apart, so a width
    /// above 200 would make neighbours overlap.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(180f, 60f);
    public static readonly Color Card = new(0.07f, 0.1f, 0.15f, 0.94f);
    public static readonly Color StarLit = new(1f, 0.82f, 0.15f, 1f);
    public static readonly Color StarDim = new(0.32f, 0.33f, 0.37f, 1f);

    /// <summary>
    /// A null panel is skipped and its component field in the dialog keeps what it had. Each call
    /// adds new cards and components without removing earlier ones, so call it once per dialog.
    /// </summary>
    public static void Build(ManageDialog dialog)
    {
        // Made once and shared by the briefing and the win dialog, which therefore show the same
        // two star looks.
        var on = Tinted(ControlSprites.Star, StarLit);
        var off = Tinted(ControlSprites.Star, StarDim);
        if (dialog.LoadingMission != null) dialog.myLoadingGui = Briefing(RectTransform.Of(dialog.LoadingMission), on, off);
        if (dialog.WinUI != null) dialog.myWinGui = Win(RectTransform.Of(dialog.WinUI), on, off);
        if (dialog.LostUI != null) dialog.myLostGui = Lost(RectTransform.Of(dialog.LostUI));
        if (dialog.PauseUI != null) dialog.pauseMenu = Pause(RectTransform.Of(dialog.PauseUI));
    }

    private static LoadingMissionGui Briefing(RectTransform panel, Sprite on, Sprite off)
    {
        var card = CardOn(panel, "Briefing", BriefingSize);
        var gui = panel.GameObject.AddComponent<LoadingMissionGui>();
        gui.StarOn = on;
        gui.StarOff = off;
        gui.txtMissionName = Line(card, "txtMissionName", -20f, 40f, 46f);
        gui.txtMissionDesc = Line(card, "txtMissionDesc", -78f, 22f, 60f);
        (gui.Star1, gui.Star2, gui.Star3) = StarRow(card, -150f, 44f, off);

        // Finishing the mission is a fixed criterion, so its text is not kept. The other two start
        // empty and are stored for the component to fill in per mission.
        Criterion(card, -214f, "：完成任务", 1, on);
        gui.txtPalier2Stars = Criterion(card, -252f, "", 2, on);
        gui.txtPalier3Stars = Criterion(card, -290f, "", 3, on);
        gui.textCoinsPrice = Reward(card, new Vector2(0f, -340f));

        var loading = AirplaneControls.Box(card, "Loading", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(260f, 60f));
        // Starts on the first loading frame, so LoadingFrames must hold at least one entry.
        gui.Loading = AirplaneControls.Label(loading, MissionDialogTexts.LoadingFrames[0], 26f);
        MoveSpinner(panel, gui.Loading.RectTransform);

        // The button spans -10 to 170 across the card and the loading box -130 to 130, so they
        // overlap; the button starts hidden and BtGo lets the component show it.
        var go = ActionButton(card, "BtGo", new Vector2(0.5f, 0f), new Vector2(80f, 30f), "开始", Key.Enter, "Enter", gui.onClickLaunchMission);
        gui.BtGo = go.GameObject;
        go.GameObject.SetActive(false);
        // Once it shows, the start button glows brighter and back, drawing the eye from the briefing.
        var glow = go.GameObject.AddComponent<ColorLerpUI>();
        glow.col1 = AirplaneControls.Accent;
        glow.col2 = StartGlow;
        // Hz receives an angular rate, a full turn divided by the period: about 6.283 / 1.2 = 5.24
        // per second. A longer StartGlowSeconds gives a slower glow.
        glow.Hz = Config.TwoPi / StartGlowSeconds;
        // The Esc hint is display only, as Key.None binds nothing. The size is scaled to 180 * 0.7
        // = 126 wide at full height, which ends the button at -87, clear of the start button.
        ActionButton(card, "Abort", new Vector2(0.5f, 0f), new Vector2(-150f, 30f), "返回", Key.None, "Esc", gui.onClickAbort, ButtonSize * new Vector2(0.7f, 1f));
        gui.audioLoading = Sound(panel.GameObject, MissionSounds.Loading());
        return gui;
    }

    /// <summary>The display's loading spinner turns beside the loading label and goes with it.</summary>
    private static void MoveSpinner(RectTransform panel, RectTransform loading)
    {
        // Looked up by name, so renaming that object makes this return early and the label goes
        // without a spinner.
        var spinner = panel.Transform.Find("Spinner");
        if (spinner == null) return;
        spinner.SetParent(loading.Transform, worldPositionStays: false);
        var rect = RectTransform.Of(spinner.GameObject);
        // Both anchors collapse to the label's centre, so the position below is an offset from
        // there whatever anchors the spinner had before.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(-110f, 0f);
    }

    /// <summary>
    /// Fills the win panel. The stars start unlit and the score, criteria and totals empty; the
    /// component receives the references and both star sprites to show the result with.
    /// </summary>
    private static WinGui Win(RectTransform panel, Sprite on, Sprite off)
    {
        var card = CardOn(panel, "Win", WinSize);
        var gui = panel.GameObject.AddComponent<WinGui>();
        gui.StarOn = on;
        gui.StarOff = off;
        Line(card, "Title", -18f, 42f, 50f).Content = "<color=lime>任务完成！</color>";
        (gui.Star1, gui.Star2, gui.Star3) = StarRow(card, -84f, 70f, off);
        gui.txtPalier2Stars = Criterion(card, -176f, "", 2, on);
        gui.txtPalier3Stars = Criterion(card, -212f, "", 3, on);
        gui.txtScore = Line(card, "txtScore", -252f, 20f, 60f);
        gui.textCoinsPrice = Reward(card, new Vector2(0f, -330f));
        // The totals are 200 wide and centred at -120 and 120, which leaves a gap of 40 between
        // them.
        gui.txtCashMenu = Total(card, "txtCashMenu", -120f, ControlSprites.Disc);
        gui.txtStarsMenu = Total(card, "txtStarsMenu", 120f, ControlSprites.Star);

        ActionButton(card, "Menu", new Vector2(0.5f, 0f), new Vector2(-200f, 28f), "菜单", Key.M, "M", gui.OnClickMenu);
        ActionButton(card, "Retry", new Vector2(0.5f, 0f), new Vector2(0f, 28f), "重试", Key.R, "R", gui.OnClickRetryMission);
        ActionButton(card, "Continue", new Vector2(0.5f, 0f), new Vector2(200f, 28f), "继续", Key.Enter, "Enter", gui.OnClickContinue);

        // Sits to the right of the reward: it spans 145 to 295, while the reward row ends at 110
        // and the card at 330. Its root is handed over so that the offer can be shown or hidden.
        var doubled = ActionButton(card, "DoubleReward", new Vector2(0.5f, 1f), new Vector2(220f, -352f), "视频 x2", Key.V, "V", gui.OnClick_WatchVideo, new Vector2(150f, 48f));
        gui.DoubleRewardGO = doubled.GameObject;
        gui.goAddCoins = CoinBurst(panel.GameObject);
        gui.audioWin = Sound(panel.GameObject, MissionSounds.Win());
        gui.audioStar = Sound(panel.GameObject, MissionSounds.Star());
        gui.audioCoins = Sound(panel.GameObject, MissionSounds.Coins());
        return gui;
    }

    /// <summary>The player's coins or stars after the win: a small gold icon and the total.</summary>
    private static Text Total(RectTransform card, string name, float x, Sprite icon)
    {
        var row = AirplaneControls.Box(card, name, new Vector2(0.5f, 1f), new Vector2(x, -392f), new Vector2(200f, 30f));
        var mark = AirplaneControls.Box(row, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(24f, 24f));
        AirplaneControls.Picture(mark, icon, HudLayout.Gold);
        var amount = AirplaneControls.Box(row, "Amount", new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(150f, 30f));
        return AirplaneControls.Label(amount, "", 20f, TextAnchor.MiddleLeft);
    }

    /// <summary>A dark card in the middle of a panel.</summary>
    private static RectTransform CardOn(RectTransform panel, string name, Vector2 size)
    {
        // The card catches the pointer, so a click between its buttons lands on the card and not
        // on what lies behind.
        var card = AirplaneControls.Box(panel, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        AirplaneControls.Picture(card, null, Card, catchesPointer: true);
        return card;
    }

    /// <summary>A centred line of text hanging from the card's top edge.</summary>
    private static Text Line(RectTransform card, string name, float top, float size, float height)
    {
        // The text box is 40 narrower than the card, for example 660 - 40 = 620. The text starts
        // empty, so callers set Content or keep the reference.
        var rect = AirplaneControls.Box(card, name, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(card.SizeDelta.X - 40f, height));
        return AirplaneControls.Label(rect, "", size);
    }

    private static (Image, Image, Image) StarRow(RectTransform card, float top, float size, Sprite off)
    {
        Image Star(float x)
        {
            var rect = AirplaneControls.Box(card, "Star", new Vector2(0.5f, 1f), new Vector2(x, top), new Vector2(size, size));
            return AirplaneControls.Picture(rect, off, Color.White);
        }
        // Centres lie 1.3 star sizes apart, leaving 0.3 of a size between stars: size 70 gives
        // centres at -91, 0 and 91. The tuple runs from left to right.
        float gap = size * 1.3f;
        return (Star(-gap), Star(0f), Star(gap));
    }

    /// <summary>One star criterion: as many small stars as the tier, then its text.</summary>
    private static Text Criterion(RectTransform card, float top, string text, int stars, Sprite on)
    {
        var row = AirplaneControls.Box(card, "Tier " + stars, new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(480f, 34f));
        // Stars are 24 wide in steps of 26, so three end at 76, just before the text at 84, and
        // the texts of all tiers line up. A fourth star would run into the text.
        for (int i = 0; i < stars; i++)
        {
            var star = AirplaneControls.Box(row, "Star", new Vector2(0f, 0.5f), new Vector2(i * 26f, 0f), new Vector2(24f, 24f));
            AirplaneControls.Picture(star, on, Color.White);
        }
        var label = AirplaneControls.Box(row, "Text", new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(396f, 34f));
        var line = AirplaneControls.Label(label, text, 21f, TextAnchor.MiddleLeft);
        return line;
    }

    /// <summary>The coin reward: a gold coin and "x" with the amount.</summary>
    private static Text Reward(RectTransform card, Vector2 at)
    {
        var row = AirplaneControls.Box(card, "Reward", new Vector2(0.5f, 1f), at, new Vector2(220f, 50f));
        var coin = AirplaneControls.Box(row, "Coin", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(40f, 40f));
        AirplaneControls.Picture(coin, ControlSprites.Disc, HudLayout.Gold);
        var amount = AirplaneControls.Box(row, "textCoinsPrice", new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(148f, 50f));
        var text = AirplaneControls.Label(amount, "x0", 32f, TextAnchor.MiddleLeft);
        text.Color = HudLayout.Gold;
        return text;
    }

    /// <summary>
    /// Makes a button that answers to a click and, if it has a key, to that key as well. The menu's
    /// buttons come through here too, with a size of their own.
    /// </summary>
    internal static Button ActionButton(RectTransform parent, string name, Vector2 anchor, Vector2 offset, string label, Key key, string hint, Action click, Vector2? size = null)
    {
        var rect = AirplaneControls.Box(parent, name, anchor, offset, size ?? ButtonSize);
        // With the pivot at the bottom centre, the offset places the button's lower edge: an
        // offset of -150 from the card's top puts a button 60 high between -90 and -150.
        rect.Pivot = new Vector2(0.5f, 0f);
        var image = AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Accent, catchesPointer: true);
        AirplaneControls.Label(rect, label, 24f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(click);
        // Without a key only the hint is shown, as for the buttons marked Esc; that key has to be
        // handled elsewhere.
        if (key != Key.None) AirplaneControls.Bind(rect.GameObject, key, Key.None, hint);
        else AirplaneControls.Hint(rect.GameObject, hint);
        return button;
    }

    /// <summary>A burst of gold coins over the dialog that lives a second and a half.</summary>
    internal static GameObject CoinBurst(GameObject owner)
    {
        var burst = new GameObject("Coin burst");
        // Switched off before it is parented and given its component, so it is not active while
        // being put together and stays hidden until something activates it.
        burst.SetActive(false);
        burst.Transform.SetParent(owner.Transform, false);
        var rect = RectTransform.Of(burst);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(60f, 60f));
        AirplaneControls.Picture(rect, ControlSprites.Disc, HudLayout.Gold);
        burst.AddComponent<CoinBurst>();
        return burst;
    }

    /// <summary>
    /// Adds a new source per sound, so the win dialog's three clips on one panel do not replace
    /// each other.
    /// </summary>
    private static AudioSource Sound(GameObject owner, AudioClip clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 0f;
        return source;
    }

    /// <summary>A white sprite's shape in one colour, so that an image can swap lit and unlit looks by sprite.</summary>
    public static Sprite Tinted(Sprite shape, Color colour)
    {
        // A shape without pixels gives an empty array and the loop does not run. The result goes
        // into a new array because the shape's own pixels are shared and must stay white.
        var pixels = shape.Pixels ?? [];
        var tinted = new byte[pixels.Length];
        // Works on whole four-byte pixels in red, green, blue, alpha order; the i + 3 test keeps
        // the last write inside the array.
        for (int i = 0; i + 3 < pixels.Length; i += 4)
        {
            // Each product is cut down to a whole byte: 255 * 0.82 = 209.1 becomes 209. Colour
            // channels must lie between 0 and 1 for the result to fit.
            tinted[i] = (byte)(pixels[i] * colour.R);
            tinted[i + 1] = (byte)(pixels[i + 1] * colour.G);
            tinted[i + 2] = (byte)(pixels[i + 2] * colour.B);
            tinted[i + 3] = (byte)(pixels[i + 3] * colour.A);
        }
        return Sprite.FromPixels(shape.TextureWidth, shape.TextureHeight, tinted);
    }
}
