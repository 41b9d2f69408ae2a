using System.Runtime.CompilerServices;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// The GPU side of engine textures: CPU textures are uploaded when their version moves, render textures
/// are created at their size. Rows keep the engine's order (row 0 at the bottom, texture coordinate v = 0),
/// so 2D drawing that puts a source's row 0 at the top must flip the source rectangle. A GPU copy lives
/// as long as its engine texture: once the engine texture has been collected (or is released) it is freed.
/// </summary>
public static unsafe class GpuTextures
{
    private const int SweepEveryFrames = 120;

    private sealed class Entry(Engine.Texture owner)
    {
        // Weak, so that the GPU copy does not keep its engine texture alive.
        public readonly WeakReference<Engine.Texture> Owner = new(owner);
        public Raylib_cs.Texture2D Texture;
        public RenderTexture2D Target;
        public int Version = int.MinValue;
        public int Width, Height;

        public void Free()
        {
            if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
            if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
            Texture = default;
            Target = default;
        }
    }

    private static readonly ConditionalWeakTable<Engine.Texture, Entry> entries = new();
    private static readonly List<Entry> all = new();
    private static int frame;
    private static Raylib_cs.Texture2D white;

    /// <summary>How many engine textures have a GPU copy now.</summary>
    public static int Count => all.Count;

    /// <summary>A 1 x 1 white texture, for materials without one.</summary>
    public static Raylib_cs.Texture2D White
    {
        get
        {
            if (white.Id == 0)
            {
                var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
                white = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
            }
            return white;
        }
    }

    /// <summary>The GPU texture to sample for an engine texture (uploaded or created as needed).</summary>
    public static Raylib_cs.Texture2D Get(Engine.Texture? texture) => texture switch
    {
        null => White,
        Engine.Texture2D cpu => Upload(cpu),
        Engine.RenderTexture target => Target(target).Texture,
        _ => White,
    };

    /// <summary>The framebuffer a camera with this target texture draws into.</summary>
    public static RenderTexture2D Target(RenderTexture texture)
    {
        var entry = EntryOf(texture);
        if (entry.Target.Id == 0 || entry.Width != texture.Width || entry.Height != texture.Height)
        {
            if (entry.Target.Id != 0) Raylib.UnloadRenderTexture(entry.Target);
            entry.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            entry.Width = texture.Width;
            entry.Height = texture.Height;
            ApplySampling(entry.Target.Texture, texture);
        }
        return entry.Target;
    }

    private static Raylib_cs.Texture2D Upload(Engine.Texture2D texture)
    {
        var entry = EntryOf(texture);
        if (entry.Version == texture.Version) return entry.Texture;
        fixed (byte* pixels = texture.RawPixels)
        {
            if (entry.Texture.Id != 0 && entry.Width == texture.Width && entry.Height == texture.Height)
            {
                Raylib.UpdateTexture(entry.Texture, pixels);
            }
            else
            {
                if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
                var image = new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
                entry.Width = texture.Width;
                entry.Height = texture.Height;
            }
        }
        ApplySampling(entry.Texture, texture);
        entry.Version = texture.Version;
        return entry.Texture;
    }

    private static Entry EntryOf(Engine.Texture texture)
    {
        if (entries.TryGetValue(texture, out var entry)) return entry;
        entry = new Entry(texture);
        entries.Add(texture, entry);
        all.Add(entry);
        return entry;
    }

    /// <summary>Frees the GPU copy of a texture now; it is made again if the texture is drawn later.</summary>
    public static void Release(Engine.Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry)) return;
        entry.Free();
        entries.Remove(texture);
        all.Remove(entry);
    }

    /// <summary>Called once a frame: now and then frees the GPU copies of engine textures that are gone.</summary>
    public static void EndFrame()
    {
        if (++frame % SweepEveryFrames != 0) return;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Owner.TryGetTarget(out _)) continue;
            all[i].Free();
            all.RemoveAt(i);
        }
    }

    private static void ApplySampling(Raylib_cs.Texture2D gpu, Engine.Texture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
    }

    /// <summary>Copies what the GPU last drew into a render texture back into a CPU texture (rows bottom first).</summary>
    public static Engine.Texture2D ReadBack(RenderTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(Target(texture).Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var copy = new Engine.Texture2D(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(copy.RawPixels);
            copy.Apply();
            return copy;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Frees every GPU texture; called when the window closes.</summary>
    public static void Clear()
    {
        foreach (var entry in all) entry.Free();
        all.Clear();
        entries.Clear();
        if (white.Id != 0) Raylib.UnloadTexture(white);
        white = default;
    }
}
