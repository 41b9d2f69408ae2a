namespace Skyhop.Game;

public partial class IAS_Manager
{
    /// <summary>The letters each size's banners show since its last refresh: index 0 the main banner, then the extra ones.</summary>
    private readonly Dictionary<IASAdSize, char?[]> shownLetters = new();

    /// <summary>
    /// The advert letter for a banner: walking the slot from the rotation position, the adverts that are not the
    /// game itself, are active and are not installed, each once; when they are too few, installed apps count too.
    /// </summary>
    public char? GetSlotChar(IASAdSize size, int offset, AdJsonFileData? data = null)
    {
        var slot = (data ?? advertData).Slot(size);
        if (slot == null || slot.advert.Count == 0 || offset < 0) return null;
        int needed = offset == 0 ? 1 : ExtraAdverts(size) + 1;
        var chosen = Collect(slot, offset, admitInstalled: false);
        if (chosen.Count < needed) chosen = Collect(slot, offset, admitInstalled: true);
        return offset < chosen.Count ? chosen[offset].slotChar : null;
    }

    private List<AdData> Collect(AdSlotData slot, int offset, bool admitInstalled)
    {
        int count = slot.advert.Count;
        int start = offset > 0 ? slot.lastBackscreenId : slot.lastSlotId + 1;
        var chosen = new List<AdData>();
        for (int i = 0; i <= count; i++)
        {
            char letter = (char)(slotIdDecimalOffset + (int)(Math.Abs((long)start + i) % count));
            var ad = slot.Find(letter);
            if (ad == null || ad.isSelf || !ad.isActive || (ad.isInstalled && !admitInstalled)) continue;
            if (chosen.Exists(c => c.slotChar == ad.slotChar || c.packageName == ad.packageName)) continue;
            chosen.Add(ad);
        }
        return chosen;
    }

    /// <summary>Moves a size's banners on to the next adverts in rotation and loads their images.</summary>
    public void RefreshBanners(IASAdSize size, bool forceChangeActive, AdJsonFileData? customData = null)
    {
        var data = customData ?? advertData;
        var slot = data.Slot(size);
        if (slot == null)
        {
            if (storeSupportsIAS && !hasStartedIASDataDownloadThisSession && Services.InternetReachable())
            {
                Skyhop.Engine.Log.Info("Internet reachable, retrying IAS data download..");
                ReDownloadIASData();
            }
            return;
        }
        var letters = new char?[ExtraAdverts(size) + 1];
        for (int offset = 0; offset < letters.Length; offset++) letters[offset] = GetSlotChar(size, offset, data);
        shownLetters[size] = letters;
        if (!blacklistedSlots.Contains(size))
        {
            if (letters[0] is { } main) slot.lastSlotId = main - slotIdDecimalOffset;
            if (letters.Length > 1 && letters[1] is { } extra) slot.lastBackscreenId = extra - slotIdDecimalOffset;
        }
        StartImageSequence(size, slot);
        if (forceChangeActive) OnForceChangeWanted?.Invoke(size);
    }

    /// <summary>Refreshes every size the list has a slot for.</summary>
    public void RefreshActiveAdSlots()
    {
        foreach (IASAdSize size in Enum.GetValues<IASAdSize>())
            if (advertData.Slot(size) != null) RefreshBanners(size, false);
    }

    /// <summary>The advert a banner of that size shows at that offset, or null.</summary>
    private AdData? Shown(IASAdSize size, int offset)
    {
        if (!shownLetters.TryGetValue(size, out var letters) || offset < 0 || offset >= letters.Length) return null;
        return letters[offset] is { } letter ? advertData.Slot(size)?.Find(letter) : null;
    }
}
