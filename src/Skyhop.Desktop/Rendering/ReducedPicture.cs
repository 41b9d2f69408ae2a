using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// The off-screen picture a camera drawing to the window at a reduced scale (see <see cref="Engine.Camera.RenderScale"/>)
/// draws into, and its stretch over the camera's part of the window. One picture serves every such camera of a
/// frame: it is made for the window's size and the largest scale asked, and made again when the window is resized.
/// Rectangles are in pixels from the bottom left, as viewports are.
/// </summary>
internal sealed class ReducedPicture : IDisposable
{
    // Below this a picture is too coarse to read the world from; above the ceiling it is drawn directly.
    public const float SmallestScale = 0.25f;
    public const float FullScale = 0.999f;

    private RenderTexture2D target;
    private int windowWidth, windowHeight;

    /// <summary>The scale a camera draws at: reduced only when it draws to the window and clears its colour.</summary>
    public static float ScaleOf(Engine.Camera camera)
    {
        if (camera.TargetTexture != null) return 1f;
        if (camera.ClearFlags is not (CameraClearFlags.Sky or CameraClearFlags.SolidColor)) return 1f;
        float scale = float.IsFinite(camera.RenderScale) ? camera.RenderScale : 1f;
        return scale >= FullScale ? 1f : MathF.Max(SmallestScale, scale);
    }

    /// <summary>
    /// Draws from now on into the picture; returns the part of it that stands for <paramref name="window"/>
    /// (a part of a window of <paramref name="width"/> x <paramref name="height"/>) at <paramref name="scale"/>.
    /// </summary>
    public Rect Begin(Rect window, float scale, int width, int height)
    {
        Fit(width, height, scale);
        Raylib.BeginTextureMode(target);
        return Scaled(window, scale);
    }

    /// <summary>
    /// Stops drawing into the picture and stretches its part <paramref name="drawn"/> over <paramref name="window"/>,
    /// with the 2D matrices the frame draws the window with.
    /// </summary>
    public void Present(Rect drawn, Rect window, Matrix4x4 projection, Matrix4x4 modelview)
    {
        Raylib.EndTextureMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // The picture replaces what is under it: its alpha is whatever the blended surfaces left, not a coverage.
        Rlgl.DisableColorBlend();
        var source = new Rectangle(drawn.X, drawn.Y, drawn.Width, -drawn.Height);
        var destination = new Rectangle(window.X, windowHeight - window.Y - window.Height, window.Width, window.Height);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The part of the picture a rectangle of the window maps to at a scale, in whole pixels.</summary>
    public static Rect Scaled(Rect window, float scale)
    {
        float x0 = MathF.Round(window.X * scale), y0 = MathF.Round(window.Y * scale);
        float x1 = MathF.Round((window.X + window.Width) * scale), y1 = MathF.Round((window.Y + window.Height) * scale);
        return new Rect(x0, y0, MathF.Max(1f, x1 - x0), MathF.Max(1f, y1 - y0));
    }

    /// <summary>The picture's size for a window at a scale: the scaled window, at least a pixel each way.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale)
        => (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    private void Fit(int width, int height, float scale)
    {
        var (w, h) = SizeFor(width, height, scale);
        bool resized = width != windowWidth || height != windowHeight;
        if (target.Id != 0 && !resized && target.Texture.Width >= w && target.Texture.Height >= h) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        windowWidth = width;
        windowHeight = height;
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
