/*
 * Static lookups through which banner code reads the advert it should show. Each one goes through
 * Advert, which takes the advert passed in or, failing that, the one whose letter RefreshBanners
 * last stored for that size and offset. Until a refresh has stored one, a query without its own
 * advert finds nothing. Nothing found comes back as null, false, -1 or an empty string, so callers
 * need no check for a missing manager.
 */
namespace Skyhop.Game;

public partial class IAS_Manager
{
    /// <summary>The advert given, else the one shown at that size and offset; null when the manager is absent or inactive.</summary>
    private static AdData? Advert(IASAdSize size, int offset, AdData? ad)
        => instance is { storeSupportsIAS: true } manager ? ad ?? manager.Shown(size, offset) : null;

    public static bool IsAdReady(IASAdSize size, int offset = 0, AdData? ad = null)
        => Advert(size, offset, ad) is { isTextureReady: true, adTextureId: >= 0 };

    /// <summary>
    /// The id is an index into advertTextures: with three textures loaded, ids 0 to 2 give a
    /// texture and 3 gives null. A match also proves that instance is set, since Advert returns
    /// null without it.
    /// </summary>
    public static Skyhop.Engine.Texture2D? GetAdTexture(IASAdSize size, int offset = 0, AdData? ad = null)
        => Advert(size, offset, ad) is { adTextureId: >= 0 } found && found.adTextureId < instance!.advertTextures.Count ? instance.advertTextures[found.adTextureId] : null;

    /// <summary>The decoded frames of an animated advert, once <see cref="LoadAnimatedTextures"/> has loaded them.</summary>
    public static IReadOnlyList<AdvertFrame>? GetAdTextureFrames(IASAdSize size, int offset = 0, AdData? ad = null)
        => Advert(size, offset, ad) is { adTextureId: >= 0 } found && instance!.advertFrames.TryGetValue(found.adTextureId, out var frames) ? frames : null;

    public static bool IsAnimatedAdTexture(IASAdSize size, int offset = 0, AdData? ad = null)
        => Advert(size, offset, ad) is { hasAnimatedImage: true };

    /// <summary>
    /// The -1 for no advert can go straight to OnImpression or OnClick, which ignore negative ids.
    /// </summary>
    public static int GetAdId(IASAdSize size, int offset = 0, AdData? ad = null) => Advert(size, offset, ad)?.adUniqueId ?? -1;

    public static int GetAdTextureId(IASAdSize size, int offset = 0, AdData? ad = null) => Advert(size, offset, ad)?.adTextureId ?? -1;

    public static string GetAdURL(IASAdSize size, int offset = 0, AdData? ad = null) => Advert(size, offset, ad)?.adUrl ?? "";

    public static string GetAdPackageName(IASAdSize size, int offset = 0, AdData? ad = null) => Advert(size, offset, ad)?.packageName ?? "";

    public static string GetAdFilename(IASAdSize size, int offset = 0, AdData? ad = null) => Advert(size, offset, ad)?.fileName ?? "";
}
