/*
 * Builds the coin shop as a hidden screen holding one card, and hands its controls to a ShopUI
 * component on the screen's root. Shop wraps ShopScreen for the menu and keeps the component in
 * menu.shop, while ShopScreen is public so that another owner can build the same screen under its
 * own parent. No page is switched and no sound played while building: the buttons call ShopUI,
 * which has the fields filled here to work with.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class MenuLayout
{
    /// <summary>The menu's Buy screen.</summary>
    private static GameObject Shop(RectTransform canvas, Menu46 menu)
    {
        menu.shop = ShopScreen(canvas, "uiBuy");
        return menu.shop.GameObject;
    }

    /// <summary>
    /// The coin shop, hidden until its owner shows it (the menu's Buy screen, or the world's over the game): the advert
    /// offer on the first page, how coins are earned on the second, the counters and the close.
    /// </summary>
    public static ShopUI ShopScreen(RectTransform parent, string name)
    {
        var screen = Screen(parent, name);
        var card = Card(screen, "Shop", CardSize);
        // Added before the controls because the offer text reads VideoCoins from it and the
        // buttons take its methods as their handlers.
        var shop = screen.GameObject.AddComponent<ShopUI>();
        Line(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(600f, 50f), 38f, "金币商店");
        shop.txtCashMenu = Counter(card, "txtCashMenu", new Vector2(-440f, -86f), ControlSprites.Disc);
        shop.txtStarsMenu = Counter(card, "txtStarsMenu", new Vector2(-220f, -86f), ControlSprites.Star);

        shop.btPage1 = Tab(card, "btPage1", new Vector2(0.5f, 1f), new Vector2(-110f, -196f), "金币", Key.Alpha1, "1", shop.OnClickPage1, new Vector2(180f, 46f));
        shop.btPage2 = Tab(card, "btPage2", new Vector2(0.5f, 1f), new Vector2(110f, -196f), "说明", Key.Alpha2, "2", shop.OnClickPage2, new Vector2(180f, 46f));

        // Both pages take the same 660 by 170 place and both are left active here; ShopUI gets
        // each root so that it can show one at a time.
        var page1 = AirplaneControls.Box(card, "Page1", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(660f, 170f));
        // The amount is read once, so a later change of VideoCoins does not reach this text.
        Line(page1, "Offer", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(620f, 40f), 26f, "观看一则广告，获得 <color=orange>" + shop.VideoCoins + " 金币</color>");
        Button(page1, "BtWatch", new Vector2(0.5f, 0f), new Vector2(0f, 20f), "观看广告", Key.W, "W", shop.OnClick_WatchVideo, new Vector2(240f, 60f));
        shop.Page1 = page1.GameObject;

        var page2 = AirplaneControls.Box(card, "Page2", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(660f, 170f));
        Line(page2, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 160f), 21f,
            "完成任务可获得金币和星星；自由飞行按距离获得金币。\n用金币和星星解锁新的飞机和汽车。");
        shop.Page2 = page2.GameObject;

        // With Key.None the button only displays the Esc hint; it binds no key itself.
        Button(card, "BtClose", new Vector2(0.5f, 0f), new Vector2(0f, 20f), "关闭", Key.None, "Esc", shop.OnClickClose, new Vector2(180f, 54f));
        shop.goAddCoins = MissionDialogsLayout.CoinBurst(screen.GameObject);
        shop.audioCoins = Sound(screen.GameObject, MissionSounds.Coins());
        shop.audioCredit = Sound(screen.GameObject, MissionSounds.Win());
        return shop;
    }

    private static RectTransform Tab(RectTransform parent, string name, Vector2 anchor, Vector2 at, string label, Key key, string hint, Action click, Vector2 size)
        => RectTransform.Of(Button(parent, name, anchor, at, label, key, hint, click, size).GameObject);

    /// <summary>
    /// Each call adds a source of its own, so the two sounds on the shop's root keep separate
    /// clips.
    /// </summary>
    private static AudioSource Sound(GameObject owner, AudioClip clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 0f;
        return source;
    }
}
