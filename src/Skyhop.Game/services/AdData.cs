namespace Skyhop.Game;

/// <summary>One cross-promotion advert: the server's entry, its image file and where the manager is with it.</summary>
public sealed class AdData
{
    public int adUniqueId;
    /// <summary>The advert's letter within its slot ("a", "b", ...).</summary>
    public char slotChar;
    public string fileName = "";
    public bool hasAnimatedImage;
    public bool isTextureFileCached;
    public bool isTextureReady;
    public bool isInstalled;
    public bool isSelf;
    public bool isActive;
    public bool isDownloading;
    /// <summary>Server update time of the cached image.</summary>
    public long lastUpdated;
    /// <summary>Server update time of the list entry.</summary>
    public long newUpdateTime;
    public string imgUrl = "";
    public string adUrl = "";
    public string packageName = "";
    /// <summary>Index in the manager's loaded textures, -1 when none.</summary>
    public int adTextureId = -1;
}
