using Skyhop.Engine;

namespace Skyhop.Game;

public partial class ManageDialog
{
    /// <summary>The layers the open shop covers, to show again as they were when it closes.</summary>
    private readonly List<GameObject> coveredByShop = new();

    public void showShop(bool yes)
    {
        CanvasShop?.SetActive(yes);
        // The shop drops every close listener as it shows; the world's own close goes on afterwards.
        if (yes) CanvasShop?.GetComponent<ShopUI>()?.OnCloseCallback.AddListener(OnCickShopHideCallback);
    }

    /// <summary>
    /// Opens the coin shop over the game, stopping time and sound, or closes it and returns to the step of play it
    /// interrupted. It opens from play and from the vehicle selection only, and only once: a second open would
    /// make the shop the step to return to.
    /// </summary>
    public void OnCickShopBT(bool yes)
    {
        if (yes)
        {
            if (Config.Step is not (PlayStep.InPlay or PlayStep.Ready or PlayStep.VehicleSelection)) return;
            GamePause.EnterShop();
            Cover();
            showShop(true);
            return;
        }
        if (Config.Step != PlayStep.Shop) return;
        GamePause.LeaveShop();
        showShop(false);
        Uncover();
        RefreshCoinUI();
        mySelectionUI?.RefreshList();
    }

    public void OnCickShopHideCallback() => OnCickShopBT(false);

    /// <summary>
    /// The display, the on-screen controls and the selection go while the shop shows: their keys would otherwise
    /// still act under it (the Garage, the map, boarding, the selection's "Go").
    /// </summary>
    private void Cover()
    {
        coveredByShop.Clear();
        foreach (var layer in (ReadOnlySpan<GameObject?>)[CanvasIngame, CanvasSelection, Config.MyControl?.CanvasAllControl])
        {
            if (layer is not { ActiveSelf: true }) continue;
            coveredByShop.Add(layer);
            layer.SetActive(false);
        }
    }

    private void Uncover()
    {
        foreach (var layer in coveredByShop) layer.SetActive(true);
        coveredByShop.Clear();
    }
}
