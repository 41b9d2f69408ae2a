/*
 * Setup binds an entry to its model and places it in the row; RefreshUI then sets the badges from
 * VehicleUnlock and needs Setup's model and first-launch time. Clicks go back to the SelectionUI
 * by list index, while Update keeps the picture current.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One entry of the vehicle selection's list: the name, the picture, the recommended badge and the lock badge with its unlock hint.</summary>
public class VehicleSelectionPrefabUI : Behaviour
{
    /// <summary>
    /// Position in the list, not the model's GetID; 0 is the entry VehicleUnlock treats as open.
    /// </summary>
    public int ID;
    public new Text? Name;
    public Image? ImageVehicle, UnlockImg;
    public Text? UnlockText;
    public GameObject? RecommendedObj, UnlockCanvas;
    public VehicleOne? CurrentVehicle;
    public SelectionUI? mySelectUI;
    public double TimeFirstLaunch;

    public void Setup(int id, VehicleOne vehicle, SelectionUI selectui, double timefirstlaunch)
    {
        ID = id;
        CurrentVehicle = vehicle;
        mySelectUI = selectui;
        TimeFirstLaunch = timefirstlaunch;
        if (Name != null) Name.Content = vehicle.Name;
        ShowPicture();
        var rect = RectTransform.Of(GameObject);
        // Steps by whole item widths from half the margin: id 0 lies 0.5 widths past it, id 2 lies
        // 2.5.
        rect.AnchoredPosition = new System.Numerics.Vector2(SelectionUI.ListMargin / 2f + SelectionUI.ItemWidth * (id + 0.5f), rect.AnchoredPosition.Y);
    }

    public void RefreshUI()
    {
        if (CurrentVehicle is not { } model) return;
        RecommendedObj?.SetActive(model.IsRecommended || ID == 0);
        bool open = VehicleUnlock.IsUnlocked(model, ID, TimeFirstLaunch);
        UnlockCanvas?.SetActive(!open);
        // An open entry skips the hint, so its icon and text keep their earlier values.
        if (open) return;
        if (UnlockImg != null) UnlockImg.Sprite = mySelectUI?.Icon(model.UnlockType);
        if (UnlockText != null) UnlockText.Content = VehicleUnlock.BadgeText(model, TimeFirstLaunch);
    }

    public void OnClickSelect() => mySelectUI?.SetCurrentSelecton(ID, true);

    /// <summary>A picture still being taken when the list opened shows as soon as it is there.</summary>
    protected override void Update()
    {
        if (ImageVehicle != null && CurrentVehicle != null && ImageVehicle.Sprite != CurrentVehicle.Screenshot) ShowPicture();
    }

    private void ShowPicture()
    {
        if (ImageVehicle == null || CurrentVehicle == null) return;
        ImageVehicle.Sprite = CurrentVehicle.Screenshot;
        // Without a picture the image keeps its present colour; white shows the sprite untinted.
        if (ImageVehicle.Sprite != null) ImageVehicle.Color = Color.White;
    }
}
