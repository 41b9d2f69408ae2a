using System.Text;
using System.Text.RegularExpressions;
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class IAS_Manager
{
    private const string ImageFolderMarker = "/uploads/adverts/";
    private const string FilePrefix = "IAS_";

    private static readonly Regex SlotIdPattern = new("^([0-9]{1,9})([A-Za-z])$", RegexOptions.CultureInvariant);
    private static readonly Regex ExtensionPattern = new(@"^\.[A-Za-z0-9]{1,5}$", RegexOptions.CultureInvariant);

    private System.Collections.IEnumerator DownloadAdvertData()
    {
        if (!Services.InternetReachable())
        {
            Log.Info("IAS Done (Cached mode)");
            DataReady();
            yield break;
        }
        hasStartedIASDataDownloadThisSession = true;
        var cached = advertData.DeepCopy();
        var request = Services.Web.GetAsync(SecureAddress(activeJsonURL), MaxListBytes);
        yield return new WaitUntil(() => request.IsCompleted);
        var answer = request.Result;
        if (answer.Error != null)
        {
            Report("IAS JSON download error - " + answer.Error);
            yield break;
        }
        if (ApplyServerList(Encoding.UTF8.GetString(answer.Body), cached) is { } error)
        {
            Report(error);
            yield break;
        }
        DeleteUnlistedImageFiles();
        if (advancedLogging) Log.Info($"IAS Done ({advertData.slotInts.Sum(s => s.advert.Count)} adverts)");
        DataReady();
    }

    /// <summary>
    /// Replaces the advert list with the one in the server's answer <paramref name="body"/>, reusing what
    /// <paramref name="cached"/> holds; a first list gets random rotation positions. Returns the error to
    /// report when the answer is no usable list (the list is then left as it was).
    /// </summary>
    public string? ApplyServerList(string body, AdJsonFileData cached)
    {
        var (entries, error) = IASServerList.Parse(body);
        if (entries == null) return error;
        advertData = Rebuild(entries, cached, out bool anyNew);
        if (anyNew) RandomizeAdSlots(advertData);
        return null;
    }

    private void DataReady()
    {
        ScheduleSave();
        OnIASDataReady?.Invoke();
        RefreshActiveAdSlots();
    }

    /// <summary>The list from the server's entries, reusing the cached images that are still up to date.</summary>
    private AdJsonFileData Rebuild(List<IASServerEntry> entries, AdJsonFileData cached, out bool anyNew)
    {
        var data = new AdJsonFileData();
        foreach (IASAdSize size in Enum.GetValues<IASAdSize>()) data.slotInts.Add(new AdSlotData { slotInt = (int)size });
        anyNew = false;
        foreach (var entry in entries)
        {
            var match = SlotIdPattern.Match(entry.slotid);
            if (!match.Success || !int.TryParse(match.Groups[1].Value, out int sizeNumber) || sizeNumber < 1) continue;
            var slot = data.slotInts.Find(s => s.slotInt == sizeNumber);
            if (slot == null) continue;
            char letter = char.ToLowerInvariant(match.Groups[2].Value[0]);
            var ad = slot.Find(letter);
            if (ad == null)
            {
                ad = new AdData { slotChar = letter };
                slot.advert.Add(ad);
            }
            Fill(ad, entry, match.Value);
            int position = slot.advert.IndexOf(ad);
            var cachedSlot = cached.slotInts.Find(s => s.slotInt == sizeNumber);
            if (cachedSlot != null && position < cachedSlot.advert.Count)
            {
                var old = cachedSlot.advert[position];
                if (old.lastUpdated != 0 && old.lastUpdated >= entry.updatetime && old.fileName == ad.fileName)
                {
                    ad.lastUpdated = old.lastUpdated;
                    ad.isTextureFileCached = old.isTextureFileCached;
                }
                slot.lastSlotId = cachedSlot.lastSlotId;
                slot.lastBackscreenId = cachedSlot.lastBackscreenId;
            }
            else
            {
                anyNew = true;
            }
        }
        return data;
    }

    private void Fill(AdData ad, IASServerEntry entry, string slotId)
    {
        ad.packageName = PackageName(entry.adurl);
        ad.hasAnimatedImage = enableAnimatedAdSupport && entry.animated_imgurl.Length > 0;
        ad.imgUrl = SecureAddress(ad.hasAnimatedImage ? entry.animated_imgurl : entry.imgurl);
        ad.fileName = slotId.ToLowerInvariant() + (ad.hasAnimatedImage ? "_animated" : "") + ImageExtension(ad.imgUrl);
        ad.adUniqueId = entry.adid;
        ad.isSelf = bundleId.Length > 0 && ad.packageName.Contains(bundleId, StringComparison.Ordinal);
        ad.isActive = entry.active;
        ad.isInstalled = installedApps.Exists(app => ad.packageName.Contains(app, StringComparison.Ordinal));
        ad.adUrl = entry.adurl;
        ad.newUpdateTime = entry.updatetime;
        ad.lastUpdated = 0;
        ad.isTextureFileCached = false;
        ad.isTextureReady = false;
        ad.adTextureId = -1;
    }

    /// <summary>For Google Play, the "id=" value of the store link; for the other stores the link itself.</summary>
    private string PackageName(string adUrl)
    {
        if (appStore is not (AppStore.GooglePlay or AppStore.GooglePlayAlternate)) return adUrl;
        int at = adUrl.IndexOf("id=", StringComparison.Ordinal);
        if (at < 0) return adUrl;
        string rest = adUrl[(at + 3)..];
        int end = rest.IndexOfAny(['&', '?']);
        return end < 0 ? rest : rest[..end];
    }

    /// <summary>
    /// The extension of the image's name after the server's advert folder. The file name is built from it, so
    /// anything but a short run of letters and digits is replaced by ".png" and no name can leave the folder.
    /// </summary>
    private static string ImageExtension(string imageUrl)
    {
        int at = imageUrl.IndexOf(ImageFolderMarker, StringComparison.Ordinal);
        string name = at < 0 ? imageUrl : imageUrl[(at + ImageFolderMarker.Length)..];
        int query = name.IndexOfAny(['?', '#']);
        if (query >= 0) name = name[..query];
        int dot = name.LastIndexOf('.');
        string extension = dot < 0 ? "" : name[dot..];
        return ExtensionPattern.IsMatch(extension) ? extension.ToLowerInvariant() : ".png";
    }

    /// <summary>
    /// The address with "http://" upgraded to "https://", as every request of the manager is. A loopback
    /// address stays as it is: a server on this machine (a developer's or a test's) speaks plain http.
    /// </summary>
    public static string SecureAddress(string url)
    {
        if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)) return url;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback) return url;
        return "https://" + url["http://".Length..];
    }

    /// <summary>For each size, the main banner starts at a random advert and the extra banners at the one after it.</summary>
    public void RandomizeAdSlots(AdJsonFileData data)
    {
        foreach (var slot in data.slotInts)
        {
            int count = slot.advert.Count;
            slot.lastSlotId = count > 1 ? RandomSource.Range(0, count - 1) : 0;
            slot.lastBackscreenId = slot.lastSlotId + 1 >= count ? 0 : slot.lastSlotId + 1;
        }
    }

    /// <summary>Deletes the cached images (and frames) of adverts no longer listed.</summary>
    private void DeleteUnlistedImageFiles()
    {
        var ads = advertData.slotInts.SelectMany(s => s.advert).ToList();
        try
        {
            if (!Directory.Exists(DataFolder.Path)) return;
            foreach (string path in Directory.EnumerateFiles(DataFolder.Path, FilePrefix + "*"))
            {
                string name = Path.GetFileName(path);
                bool listed = ads.Exists(ad => name == FilePrefix + ad.fileName
                    || (ad.hasAnimatedImage && name.StartsWith(FramePrefix(ad), StringComparison.Ordinal)));
                if (!listed) File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("IAS could not tidy its cached images: " + error.Message);
        }
    }

    private static string ImagePath(AdData ad) => DataFolder.File(FilePrefix + ad.fileName);

    private static string FramePrefix(AdData ad) => FilePrefix + Path.GetFileNameWithoutExtension(ad.fileName) + "_frame_";

    private static string FramePath(AdData ad, int frame) => DataFolder.File(FramePrefix(ad) + frame + ".png");

    /// <summary>Saves, forgets every texture and sequence, and downloads the list again.</summary>
    public void ReDownloadIASData()
    {
        SaveAdvertData();
        OnIASForceReset?.Invoke();
        ForceStopIASActions();
        advertTextures.Clear();
        advertFrames.Clear();
        adTextureInsertId = -1;
        foreach (var ad in advertData.slotInts.SelectMany(s => s.advert))
        {
            ad.adTextureId = -1;
            ad.isTextureReady = false;
            ad.isDownloading = false;
        }
        StartCoroutine(DownloadAdvertData());
    }

    /// <summary>Stops every download, image and animation sequence of the manager.</summary>
    public void ForceStopIASActions()
    {
        StopAllCoroutines();
        imageSequences.Clear();
        animationQueue.Clear();
        animationWorker = null;
    }
}
