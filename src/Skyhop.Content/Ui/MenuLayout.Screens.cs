/*
 * Builds the main menu's screens in code: the main screen, statistics, options, about, splash,
 * loading, and the root shared by the promotions and the quit question. Each builder returns its
 * root object and stores in Menu46 the texts, buttons and panels that change later, while clicks
 * go back to the menu's own methods. Offsets count from the anchor, with y upwards, so negative
 * values lie below a top anchor. Promotion slots are filled by Banner, and the caller adds each
 * one to the menu's square or tall list.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class MenuLayout
{
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>Where the play button's centre sits on the main screen: right of the middle, a little below it.</summary>
    public static readonly Vector2 PlayAnchor = new(1f, 0.5f);
    /// <summary>
    /// Measured from the middle of the right edge: 270 units inwards and 60 upwards.
    /// </summary>
    public static readonly Vector2 PlayOffset = new(-270f, 60f);

    /// <summary>
    /// The main screen: title at the left, play button with three rows of smaller buttons at the
    /// right, counters at the top and two status lines at the bottom.
    /// </summary>
    private static GameObject Main(RectTransform canvas, Menu46 menu)
    {
        var screen = Screen(canvas, "uiMenu");
        var title = Line(screen, "Title", TopLeft, new Vector2(250f, -60f), new Vector2(440f, 70f), 56f, "<color=orange>Skyhop</color>");
        title.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        Line(screen, "Subtitle", TopLeft, new Vector2(250f, -128f), new Vector2(440f, 34f), 22f, "飞行与救援模拟");

        var play = Button(screen, "BtPlay", PlayAnchor, PlayOffset, "开始游戏", Key.Enter, "Enter", menu.OnClickLoading, PlaySize);
        // The centre pivot makes PlayOffset the place of the button's centre, as the two columns
        // below it assume.
        RectTransform.Of(play.GameObject).Pivot = new Vector2(0.5f, 0.5f);
        // The columns sit 115 units to either side of the play button's centre, at -385 and -155,
        // and the rows are 64 apart, so moving PlayOffset sideways moves the whole block.
        float x = PlayOffset.X;
        Button(screen, "BtShop", Right, new Vector2(x - 115f, -40f), "金币商店", Key.B, "B", menu.onClickBuy);
        Button(screen, "BtOption", Right, new Vector2(x + 115f, -40f), "选项", Key.O, "O", menu.onClickOption);
        Button(screen, "BtAbout", Right, new Vector2(x - 115f, -104f), "关于", Key.I, "I", menu.onClickAbout);
        Button(screen, "BtPub", Right, new Vector2(x + 115f, -104f), "更多游戏", Key.G, "G", menu.onClickPub);
        // The menu keeps this button's object, unlike its neighbours', so that it can be shown or
        // hidden later.
        menu.btSocial = Button(screen, "BtSocial", Right, new Vector2(x - 115f, -168f), "社交主页", Key.F, "F", menu.onClickFB).GameObject;
        var privacy = Button(screen, "BtPrivacy", Right, new Vector2(x + 115f, -168f), "隐私设置", Key.P, "P", menu.onClickPrivacy).GameObject;
        // Without a consent manager there is nothing for the button to open, so it is hidden.
        // Otherwise the manager receives the button first and is then asked to update it; in the
        // other order it would not yet hold this one.
        if (PersonalisationManager.Instance is { } consent)
        {
            consent.privacyOptions = privacy;
            consent.UpdatePrivacyButton();
        }
        else privacy.SetActive(false);

        // The boxes are 200 wide and their offsets 220 apart, which leaves 20 units between coins
        // and stars.
        menu.txtCashMenu = Counter(screen, "txtCashMenu", new Vector2(-330f, -30f), ControlSprites.Disc);
        menu.txtStarsMenu = Counter(screen, "txtStarsMenu", new Vector2(-110f, -30f), ControlSprites.Star);
        menu.txtMissionMenu = Line(screen, "txtMissionMenu", new Vector2(0.5f, 0f), new Vector2(40f, 66f), new Vector2(460f, 32f), 22f);
        menu.txtFlightStatsMenu = Line(screen, "txtFlightStatsMenu", new Vector2(0.5f, 0f), new Vector2(40f, 32f), new Vector2(460f, 30f), 18f);

        var square = AirplaneControls.Box(screen, "Promotion", TopLeft, new Vector2(250f, -260f), new Vector2(200f, 200f));
        menu.squareBanners.Add(Banner(square, IASAdSize.Square));
        return screen.GameObject;
    }

    /// <summary>A coin or star counter at the top right: a gold icon and the amount.</summary>
    private static Text Counter(RectTransform parent, string name, Vector2 at, Sprite icon)
    {
        var rect = AirplaneControls.Box(parent, name, new Vector2(1f, 1f), at, new Vector2(200f, 46f));
        AirplaneControls.Picture(rect, ControlSprites.Rounded, AirplaneControls.Panel);
        var mark = AirplaneControls.Box(rect, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(30f, 30f));
        AirplaneControls.Picture(mark, icon, HudLayout.Gold);
        var text = Line(rect, "Amount", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(140f, 46f), 22f, "0", TextAnchor.MiddleRight);
        // The pivot moves to the right edge, so -14 is the gap between the amount and the box's
        // edge. The text then covers 46 to 186 of the 200 units, and longer numbers grow
        // leftwards.
        text.RectTransform.Pivot = new Vector2(1f, 0.5f);
        return text;
    }

    /// <summary>The statistics panel under the title: missions, stars, hidden stars, flight time, distance and coins.</summary>
    private static GameObject Statistics(RectTransform canvas, Menu46 menu)
    {
        var panel = AirplaneControls.Box(canvas, "uiMissionInfo", new Vector2(0f, 0f), new Vector2(190f, 150f), new Vector2(340f, 230f));
        AirplaneControls.Picture(panel, ControlSprites.Rounded, AirplaneControls.Panel);
        // Hidden here, and a child of the canvas rather than of a screen, so it has to be switched
        // on separately from the main screen.
        panel.GameObject.SetActive(false);
        // Adds one row and returns its text, empty until the menu writes it. The index sets the
        // height, so two rows with the same index would overlap.
        Text Row(string name, int i, Sprite? icon = null)
        {
            // Row 0 lies at -24 and row 5 at -204, still inside the panel's height of 230; a
            // seventh row at -240 would fall outside.
            float top = -24f - i * 36f;
            if (icon != null)
            {
                var mark = AirplaneControls.Box(panel, name + " icon", new Vector2(0f, 1f), new Vector2(30f, top), new Vector2(22f, 22f));
                AirplaneControls.Picture(mark, icon, HudLayout.Gold);
            }
            float indent = icon != null ? 36f : 0f;
            // The text gives up the indent on its left only. With an icon it is 264 wide and
            // shifted by 18, from -114 to 150 around the middle; without one it runs from -150 to
            // 150, so the right edges agree.
            return Line(panel, name, new Vector2(0.5f, 1f), new Vector2(indent / 2f, top), new Vector2(300f - indent, 34f), 19f, "", TextAnchor.MiddleLeft);
        }
        menu.txtMission = Row("txtMission", 0);
        menu.txtStars = Row("txtStars", 1, ControlSprites.Star);
        menu.txtBonusstars = Row("txtBonusstars", 2);
        menu.txtFlighttime = Row("txtFlighttime", 3);
        menu.txtDistance = Row("txtDistance", 4);
        menu.txtCash = Row("txtCash", 5, ControlSprites.Disc);
        return panel.GameObject;
    }

    /// <summary>
    /// The options card: three check boxes handled by the menu, then the quality and window
    /// settings handled by a component of their own.
    /// </summary>
    private static GameObject Options(RectTransform canvas, Menu46 menu)
    {
        var screen = Screen(canvas, "uiOption");
        var card = Card(screen, "Options", CardSize);
        Line(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 50f), 40f, "选项");
        // The label reads mute, so a player takes a tick for silence, whatever the field's name
        // suggests.
        menu.optSound = Check(card, "optSound", new Vector2(0f, -90f), "静音", Key.S, "S", menu.onClickOptionSound);
        menu.optLefthand = Check(card, "optLefthand", new Vector2(0f, -146f), "左手模式", Key.L, "L", menu.onClickOptionLefthand);
        menu.optGreenBlood = Check(card, "optGreenBlood", new Vector2(0f, -202f), "绿色血液", Key.V, "V", menu.onClickGreenBlood);
        // Added before the rows below, because the quality line is handed to it and both buttons
        // bind its methods.
        var desktop = card.GameObject.AddComponent<MenuDesktopOptions>();
        desktop.txtQuality = Line(card, "txtQuality", new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(600f, 34f), 22f);
        Button(card, "BtQuality", new Vector2(0.5f, 1f), new Vector2(-120f, -380f), "画质", Key.Q, "Q", desktop.OnClickQuality);
        Button(card, "BtFullScreen", new Vector2(0.5f, 1f), new Vector2(120f, -380f), "全屏 / 窗口", Key.W, "W", desktop.OnClickFullScreen);
        // Key.None gives the button no key of its own; "Esc" is only the hint on it, and the back
        // key has to be handled elsewhere.
        Button(card, "BtBack", BottomCentre, new Vector2(0f, 20f), "返回", Key.None, "Esc", menu.onClickBack);
        return screen.GameObject;
    }

    /// <summary>
    /// Fixed text and a back button; nothing is stored in the menu, so nothing here changes after
    /// the build.
    /// </summary>
    private static GameObject About(RectTransform canvas, Menu46 menu)
    {
        var screen = Screen(canvas, "uiAbout");
        var card = Card(screen, "About", CardSize);
        Line(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 50f), 40f, "关于");
        Line(card, "Text", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(620f, 220f), 22f,
            "Skyhop：在一个大世界里驾驶飞机、直升机和汽车。\n完成任务赢取金币和星星，解锁新的载具。\n\n方向键和 W A S D 操纵，Esc 返回。");
        Button(card, "BtBack", BottomCentre, new Vector2(0f, 20f), "返回", Key.None, "Esc", menu.onClickBack);
        return screen.GameObject;
    }

    /// <summary>
    /// Takes no menu, since its label never changes. Index 3 means that Menu46.LoadingLabels must
    /// hold at least four entries, or building the splash throws.
    /// </summary>
    private static GameObject Splash(RectTransform canvas)
    {
        var screen = Screen(canvas, "uiSplashLoading");
        Line(screen, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(600f, 80f), 64f, "<color=orange>Skyhop</color>");
        Line(screen, "Label", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(400f, 40f), 26f, Menu46.LoadingLabels[3]);
        return screen.GameObject;
    }

    /// <summary>
    /// The screen between choosing play and entering the world. OnClickLoading on the main screen's
    /// button and OnClickPlay on this one's are separate steps, with OnClickPlayAbort as the way
    /// back.
    /// </summary>
    private static GameObject LoadingScreen(RectTransform canvas, Menu46 menu)
    {
        var screen = Screen(canvas, "uiLoading");
        Line(screen, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(600f, 70f), 48f, "<color=orange>自由飞行</color>");
        // Starts with the first label; the menu keeps the text so that it can put in the others.
        menu.Loading = Line(screen, "Loading", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(400f, 50f), 30f, Menu46.LoadingLabels[0]);
        menu.BtGo = Button(screen, "BtGo", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), "开始", Key.Enter, "Enter", menu.OnClickPlay, PlaySize).GameObject;
        // A plain picture with a label and no button, so pressing it does nothing. Neither this
        // nor BtGo is switched off here: the menu holds both and has to choose which one shows.
        var wait = AirplaneControls.Box(screen, "BtPleasewait", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), PlaySize);
        AirplaneControls.Picture(wait, ControlSprites.Rounded, AirplaneControls.Off);
        AirplaneControls.Label(wait, "请稍候...", 24f);
        WaitDots.Add(wait, new Vector2(0.5f, 0f), new Vector2(0f, 10f));
        menu.BtPleasewait = wait.GameObject;
        menu.BtHome = Button(screen, "BtHome", BottomCentre, new Vector2(0f, 30f), "主页", Key.None, "Esc", menu.OnClickPlayAbort).GameObject;
        var tall = AirplaneControls.Box(screen, "Promotion", new Vector2(1f, 0.5f), new Vector2(-130f, 0f), new Vector2(180f, 320f));
        menu.tallBanners.Add(Banner(tall, IASAdSize.Tall));
        return screen.GameObject;
    }

    /// <summary>The maker's games and the quit question share one root; each shows its own part.</summary>
    private static GameObject Pub(RectTransform canvas, Menu46 menu)
    {
        var screen = Screen(canvas, "uiPub");
        var games = Layer(screen, "uiPubIas");
        Line(games, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(600f, 50f), 40f, "更多游戏");
        for (int i = 0; i < 3; i++)
        {
            // The three slots stand at -230, 0 and 230; at 200 wide they leave gaps of 30.
            var slot = AirplaneControls.Box(games, "Promotion " + i, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 230f, 0f), new Vector2(200f, 340f));
            var banner = Banner(slot, IASAdSize.Tall);
            // Gives the three banners the different offsets 0, 1 and 2, so that they can be told
            // apart when adverts are handed out.
            banner.offset = i;
            menu.tallBanners.Add(banner);
        }
        Button(games, "BtBack", BottomCentre, new Vector2(0f, 24f), "返回", Key.None, "Esc", menu.onClickBack);
        menu.uiPubIas = games.GameObject;

        // Created after the games layer under the same root; the menu receives both objects and
        // switches between them.
        var quit = Layer(screen, "uiPubQuit");
        var card = Card(quit, "Quit", new Vector2(640f, 300f));
        Line(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(560f, 60f), 36f, "要退出游戏吗？");
        // The question has two sets of answers, this one with yes and no and the next with a
        // rating button as well. Both lie on the same row of the card and both use Y and N, so
        // they must not show together.
        var yn = Layer(card, "uiPubQuitYN");
        Button(yn, "BtYes", BottomCentre, new Vector2(-120f, 30f), "退出", Key.Y, "Y", menu.onClickQuitYes);
        Button(yn, "BtNo", BottomCentre, new Vector2(120f, 30f), "取消", Key.N, "N", menu.onClickQuitNo);
        var ynr = Layer(card, "uiPubQuitYNR");
        // Narrower than the default so that three fit: 180 wide at steps of 200 leaves gaps of 20
        // on the 640 wide card.
        Button(ynr, "BtYes", BottomCentre, new Vector2(-200f, 30f), "退出", Key.Y, "Y", menu.onClickQuitYes, new Vector2(180f, 54f));
        Button(ynr, "BtNo", BottomCentre, new Vector2(0f, 30f), "取消", Key.N, "N", menu.onClickQuitNo, new Vector2(180f, 54f));
        // Kept on its own as well as inside its set, so that the rating button can be hidden while
        // yes and no stay.
        menu.btRate = Button(ynr, "BtRate", BottomCentre, new Vector2(200f, 30f), "评分", Key.R, "R", menu.onClickQuitRate, new Vector2(180f, 54f)).GameObject;
        menu.uiPubQuit = quit.GameObject;
        menu.uiPubQuitYN = yn.GameObject;
        menu.uiPubQuitYNR = ynr.GameObject;
        return screen.GameObject;
    }

    /// <summary>A cross-promotion banner filling its slot; it stays hidden while there is no advert.</summary>
    private static CrossPromotionBanner Banner(RectTransform slot, IASAdSize size)
    {
        // The picture is a child of the slot, while the banner component sits on the slot itself.
        // Switching the picture off therefore hides the advert without stopping the component that
        // may bring it back.
        var picture = RectTransform.Create("Picture", slot);
        picture.Stretch();
        var image = picture.GameObject.AddComponent<RawImage>();
        // The click button goes on this same object and needs the image to catch the pointer.
        image.RaycastTarget = true;
        var banner = slot.GameObject.AddComponent<CrossPromotionBanner>();
        banner.adSize = size;
        banner.picture = image;
        picture.GameObject.AddComponent<Button>().OnClick.AddListener(banner.OnClick);
        return banner;
    }
}
