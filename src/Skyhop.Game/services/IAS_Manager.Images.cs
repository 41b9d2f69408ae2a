/*
 * Loads the pictures of the adverts on show and turns them into textures, with one coroutine per
 * banner size. File, network and decoding work goes to pool tasks, while adverts, textures and
 * events are handled in the coroutines. A texture's index in advertTextures becomes the advert's
 * adTextureId, and that number ties the two halves together: LoadAnimatedTextures takes it, one
 * worker decodes the queued images in turn, and advertFrames keeps the result under it. An
 * animated advert therefore needs its still picture loaded and its file cached before its frames
 * can be made.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

public partial class IAS_Manager
{
    private readonly Dictionary<IASAdSize, Coroutine> imageSequences = new();
    private readonly Dictionary<int, List<AdvertFrame>> advertFrames = new();
    /// <summary>
    /// The head is the request being worked on; it stays queued until its decoding ends.
    /// </summary>
    private readonly Queue<(int TextureId, IASAdSize Size, int Offset)> animationQueue = new();
    private Coroutine? animationWorker;

    private void StartImageSequence(IASAdSize size, AdSlotData slot)
    {
        // A new request for a size replaces the running sequence, so two never load adverts for
        // the same size side by side.
        if (imageSequences.TryGetValue(size, out var running)) StopCoroutine(running);
        imageSequences[size] = StartCoroutine(LoadImages(size, slot));
    }

    private System.Collections.IEnumerator LoadImages(IASAdSize size, AdSlotData slot)
    {
        // Thanks to this wait the sequence cannot end, and remove its entry, before
        // StartImageSequence has stored it.
        yield return null;
        // Bounded by both limits: with three extra adverts allowed but two in the slot, only
        // offsets 0 and 1 are visited.
        for (int offset = 0; offset <= ExtraAdverts(size) && offset < slot.advert.Count; offset++)
        {
            var ad = Shown(size, offset);
            if (ad == null) continue;
            // Nothing to load for the game's own advert, an inactive one, or one whose texture is
            // current; the event is still raised for the size.
            if (ad.isSelf || !ad.isActive || (ad.isTextureReady && ad.lastUpdated == ad.newUpdateTime))
            {
                OnIASImageDownloaded?.Invoke(size);
                continue;
            }
            ad.isDownloading = true;
            ad.lastUpdated = ad.newUpdateTime;
            // Copied here so that the pool task works on fixed values and does not touch the
            // advert, which may change meanwhile.
            var (path, url, cached, animated) = (ImagePath(ad), ad.imgUrl, ad.isTextureFileCached, ad.hasAnimatedImage);
            var load = Task.Run(() => LoadImage(path, url, cached, animated));
            yield return new WaitUntil(() => load.IsCompleted);
            ad.isDownloading = false;
            var (image, error, isCached) = load.Result;
            ad.isTextureFileCached = isCached;
            // Error and image can come together: when only the cache write failed, the error is
            // reported and the picture is still used.
            if (error != null) Report(error);
            if (image == null) continue;
            var texture = image.ToTexture(FilePrefix + ad.fileName);
            advertTextures.Add(texture);
            // The new texture is last in the list, so with four already there it gets id 4.
            adTextureInsertId = advertTextures.Count - 1;
            ad.adTextureId = adTextureInsertId;
            ad.isTextureReady = true;
            OnIASImageDownloaded?.Invoke(size);
            yield return null;
        }
        imageSequences.Remove(size);
        ScheduleSave();
    }

    /// <summary>
    /// The advert's picture, from its cached file when that is still good, else from the server; whether its
    /// file is cached afterwards; and the error to report. Runs off the main thread: reading, fetching and
    /// decoding a large image must not hold up a frame.
    /// </summary>
    private static (PngImage? Image, string? Error, bool Cached) LoadImage(string path, string url, bool cached, bool animated)
    {
        if (cached)
        {
            try
            {
                return (PngDecoder.Decode(File.ReadAllBytes(path)), null, true);
            }
            catch (Exception error) when (error is PngFormatException or IOException or UnauthorizedAccessException)
            {
                // An unreadable cache is not an error: the image is fetched again.
            }
        }
        // Blocking is acceptable because the method runs on a pool thread.
        var answer = Services.Web.GetAsync(url, MaxImageBytes).GetAwaiter().GetResult();
        if (answer.Error != null) return (null, "IAS image download error - " + answer.Error, false);
        PngImage image;
        try
        {
            image = PngDecoder.Decode(answer.Body);
        }
        catch (PngFormatException error)
        {
            return (null, "IAS image download error - " + url + " is not a usable PNG: " + error.Message, false);
        }
        // A still image is cached only if both sides are powers of two: 256x512 is kept on disk,
        // while 300x256 is shown but must be fetched again for a later load.
        if (!animated && !(IsPowerOfTwo(image.Width) && IsPowerOfTwo(image.Height))) return (image, null, false);
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            // Written under a temporary name and then moved, so an interrupted write leaves no
            // half file under the name the cache is read from.
            File.WriteAllBytes(path + ".tmp", answer.Body);
            File.Move(path + ".tmp", path, overwrite: true);
            // Frames of the previous image must go, or LoadFrames would find them and reuse them
            // for the new one.
            if (animated) DeleteFrameFiles(path);
            return (image, null, true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (image, $"IAS could not cache {Path.GetFileName(path)}: {error.Message}", false);
        }
    }

    private static void DeleteFrameFiles(string imagePath)
    {
        // Must match FramePrefix: "IAS_1a_animated.png" gives "IAS_1a_animated_frame_".
        string prefix = Path.GetFileNameWithoutExtension(imagePath) + "_frame_";
        foreach (string frame in Directory.EnumerateFiles(DataFolder.Path, prefix + "*")) File.Delete(frame);
    }

    /// <summary>
    /// A power of two has a single bit set, so 256 &amp; 255 is 0, while 12 &amp; 11 is 8. Zero
    /// would pass the bit test, hence n &gt; 0.
    /// </summary>
    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    /// <summary>Decodes an animated advert's frames (once per texture; requests wait their turn), then raises <see cref="OnAnimatedTexturesReady"/>.</summary>
    public void LoadAnimatedTextures(int textureId, IASAdSize size, int offset)
    {
        // Already decoded: the event is raised before this method returns, so a caller must
        // subscribe first.
        if (advertFrames.ContainsKey(textureId))
        {
            OnAnimatedTexturesReady?.Invoke(textureId);
            return;
        }
        if (animationQueue.Any(q => q.TextureId == textureId)) return;
        animationQueue.Enqueue((textureId, size, offset));
        animationWorker ??= StartCoroutine(WorkAnimationQueue());
    }

    private System.Collections.IEnumerator WorkAnimationQueue()
    {
        while (animationQueue.Count > 0)
        {
            int textureId = animationQueue.Peek().TextureId;
            var ad = advertData.slotInts.SelectMany(slot => slot.advert).FirstOrDefault(a => a.adTextureId == textureId);
            // A request whose texture id no longer belongs to an advert, or whose image file is
            // not cached, is dropped without an event.
            if (ad is { hasAnimatedImage: true, isTextureFileCached: true })
            {
                var (imagePath, framePaths) = (ImagePath(ad), (Func<int, string>)(n => FramePath(ad, n)));
                var decode = Task.Run(() => LoadFrames(imagePath, framePaths));
                yield return new WaitUntil(() => decode.IsCompleted);
                var (frames, error) = decode.Result;
                if (error != null) Report(error);
                if (frames != null)
                {
                    // Stored before the event, so that handlers find the frames under the id.
                    advertFrames[textureId] = frames.Select((f, n) => new AdvertFrame(f.Image.ToTexture(Path.GetFileName(FramePath(ad, n))), f.DelaySeconds)).ToList();
                    OnAnimatedTexturesReady?.Invoke(textureId);
                }
            }
            animationQueue.Dequeue();
            yield return null;
        }
        animationWorker = null;
    }

    /// <summary>
    /// The frames of an animated image: the frame files already on disk when there is one for every frame,
    /// else decoded from the image and written as frame files. Off the main thread.
    /// </summary>
    private static (List<ApngFrame>? Frames, string? Error) LoadFrames(string imagePath, Func<int, string> framePath)
    {
        try
        {
            byte[] file = File.ReadAllBytes(imagePath);
            // The delays are read from the animated image even when the frame files are reused, as
            // those are loaded only for their pixels.
            var delays = ApngDecoder.ReadDelays(file);
            // One missing frame file is enough to decode the whole image again and rewrite them
            // all.
            if (Enumerable.Range(0, delays.Count).All(n => File.Exists(framePath(n))))
                return (delays.Select((delay, n) => new ApngFrame(PngDecoder.Decode(File.ReadAllBytes(framePath(n))), delay)).ToList(), null);
            var frames = ApngDecoder.Decode(file);
            for (int n = 0; n < frames.Count; n++) PngWriter.Write(framePath(n), frames[n].Image.Rgba, frames[n].Image.Width, frames[n].Image.Height);
            return (frames, null);
        }
        catch (Exception error) when (error is PngFormatException or IOException or UnauthorizedAccessException)
        {
            return (null, $"IAS animated image {Path.GetFileName(imagePath)} could not be decoded - {error.Message}");
        }
    }
}
