using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A cross-promotion banner of the menus: it shows the advert the manager picks for its size and offset (an animated
/// one frame by frame, in real time so that a paused game still plays it), reports the impression when an advert
/// comes on screen, and on a click reports it and opens the advert's page. With no advert to show (no server, no
/// list yet, nothing but the game itself) the picture is hidden.
/// </summary>
public class CrossPromotionBanner : Behaviour
{
    public IASAdSize adSize = IASAdSize.Square;
    /// <summary>0 the main advert of the size, 1 and up its extra adverts.</summary>
    public int offset;
    /// <summary>The advert's picture, on an object of its own that is hidden while there is no advert.</summary>
    public RawImage? picture;

    private int shownAdId = -1;
    private int shownTextureId = -1;
    private IReadOnlyList<AdvertFrame>? frames;
    private int frameIndex;
    private float frameSeconds;

    /// <summary>The advert on screen, or -1.</summary>
    public int ShownAdId => shownAdId;

    protected override void OnEnable()
    {
        IAS_Manager.OnIASDataReady += Refresh;
        IAS_Manager.OnIASImageDownloaded += OnImageDownloaded;
        IAS_Manager.OnForceChangeWanted += OnImageDownloaded;
        IAS_Manager.OnAnimatedTexturesReady += OnFramesReady;
        // Each showing of the banner is a new impression (the manager reports an advert once per process).
        shownAdId = -1;
        Refresh();
    }

    // The picture may be given after the banner was added (and enabled): the first frame settles it.
    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        IAS_Manager.OnIASDataReady -= Refresh;
        IAS_Manager.OnIASImageDownloaded -= OnImageDownloaded;
        IAS_Manager.OnForceChangeWanted -= OnImageDownloaded;
        IAS_Manager.OnAnimatedTexturesReady -= OnFramesReady;
    }

    protected override void Update()
    {
        if (frames is not { Count: > 1 } playing || picture == null) return;
        frameSeconds += Time.UnscaledDeltaTime;
        // A frame without a delay would spin the loop; it shows for one frame of the game instead.
        while (frameSeconds >= MathF.Max(playing[frameIndex].DelaySeconds, 1e-3f))
        {
            frameSeconds -= MathF.Max(playing[frameIndex].DelaySeconds, 1e-3f);
            frameIndex = (frameIndex + 1) % playing.Count;
        }
        picture.Texture = playing[frameIndex].Texture;
    }

    /// <summary>Shows the advert now picked for the banner, or hides the picture when there is none.</summary>
    public void Refresh()
    {
        if (!IAS_Manager.IsAdReady(adSize, offset) || IAS_Manager.GetAdTexture(adSize, offset) is not Texture2D texture)
        {
            Hide();
            return;
        }
        int adId = IAS_Manager.GetAdId(adSize, offset);
        int textureId = IAS_Manager.GetAdTextureId(adSize, offset);
        if (textureId != shownTextureId)
        {
            shownTextureId = textureId;
            frames = null;
            frameIndex = 0;
            frameSeconds = 0f;
            if (picture != null) picture.Texture = texture;
        }
        if (frames == null && IAS_Manager.IsAnimatedAdTexture(adSize, offset))
        {
            frames = IAS_Manager.GetAdTextureFrames(adSize, offset);
            if (frames == null) IAS_Manager.instance?.LoadAnimatedTextures(textureId, adSize, offset);
        }
        picture?.GameObject.SetActive(true);
        if (adId == shownAdId) return;
        shownAdId = adId;
        IAS_Manager.instance?.OnImpression(adId);
    }

    /// <summary>The player clicked the banner: the click is reported and the advert's page opens.</summary>
    public void OnClick()
    {
        if (shownAdId < 0 || IAS_Manager.instance is not IAS_Manager manager) return;
        string url = IAS_Manager.GetAdURL(adSize, offset);
        manager.OnClick(shownAdId);
        if (url.Length > 0) manager.OpenURL(url);
    }

    private void OnImageDownloaded(IASAdSize size)
    {
        if (size == adSize) Refresh();
    }

    private void OnFramesReady(int textureId)
    {
        if (textureId == shownTextureId) Refresh();
    }

    private void Hide()
    {
        shownAdId = -1;
        shownTextureId = -1;
        frames = null;
        picture?.GameObject.SetActive(false);
    }
}
