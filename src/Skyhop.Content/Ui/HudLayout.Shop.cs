using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

public static partial class HudLayout
{
    public const string ShopButtonName = "ShopBT";
    public static readonly Vector2 ShopButtonSize = new(44f, 44f);
    /// <summary>P is free in every control mode; the menu's B brakes an airplane here.</summary>
    public const Key ShopKey = Key.P;

    /// <summary>The "+" beside the coin counter, between it and the speed readout: it opens the shop.</summary>
    private static void BuildShopButton(ManageDialog dialog, RectTransform parent)
    {
        float x = -CounterOffset + CounterSize.X / 2f + 8f + ShopButtonSize.X / 2f;
        MissionDialogsLayout.ActionButton(parent, ShopButtonName, Top, new Vector2(x, -70f), "+", ShopKey, "P", () => dialog.OnCickShopBT(true), ShopButtonSize);
    }

    /// <summary>The menu's coin shop over the game, above the selection that may open it; it darkens the world and takes every pointer.</summary>
    private static void BuildShop(ManageDialog dialog, RectTransform ui)
    {
        var shop = MenuLayout.ShopScreen(ui, "CanvasShop");
        AirplaneControls.Picture(RectTransform.Of(shop.GameObject), null, new Color(0f, 0f, 0f, 0.55f), catchesPointer: true);
        dialog.CanvasShop = shop.GameObject;
    }
}
