using Raylib_cs;
using Skyhop.Engine;
using Texture2D = Raylib_cs.Texture2D;

namespace Skyhop.Desktop;

/// <summary>
/// The GPU textures of interface sprites: a file is read the first time its sprite is drawn, pixels made in code are
/// uploaded again whenever their version changes. A file that is missing or unreadable is reported once with its
/// path, and its images are drawn in their plain colour.
/// </summary>
internal static class SpriteTextures
{
    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version = -1;
        public bool Failed;
    }

    private static readonly Dictionary<Sprite, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture of a sprite, or null when it has none that can be drawn.</summary>
    public static Texture2D? For(Sprite sprite)
    {
        if (!entries.TryGetValue(sprite, out var entry)) entries[sprite] = entry = new Entry();
        if (entry.Failed) return null;
        if (entry.Version == sprite.Version) return entry.Texture;

        if (sprite.Path != null && entry.Version < 0)
        {
            if (!File.Exists(sprite.Path))
            {
                Fail(entry, $"cannot load the image {sprite.Path}: the file does not exist");
                return null;
            }
            var image = Raylib.LoadImage(sprite.Path);
            if (!Raylib.IsImageValid(image))
            {
                Fail(entry, $"cannot load the image {sprite.Path}: it is not a readable picture");
                return null;
            }
            entry.Texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            sprite.SetLoadedSize(entry.Texture.Width, entry.Texture.Height);
        }
        else if (sprite.Pixels is { } pixels)
        {
            if (entry.Version >= 0 && entry.Texture.Width == sprite.TextureWidth && entry.Texture.Height == sprite.TextureHeight)
            {
                Raylib.UpdateTexture(entry.Texture, pixels);
            }
            else
            {
                if (entry.Version >= 0) Raylib.UnloadTexture(entry.Texture);
                entry.Texture = Upload(pixels, sprite.TextureWidth, sprite.TextureHeight);
            }
        }
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        entry.Version = sprite.Version;
        return entry.Texture;
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static void Fail(Entry entry, string message)
    {
        entry.Failed = true;
        Log.Error(message);
    }

    /// <summary>Frees every texture (before the window closes).</summary>
    public static void Unload()
    {
        foreach (var entry in entries.Values)
            if (entry.Version >= 0 && !entry.Failed) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
