/*
 * Paints the interface for one frame: canvases first, then key hints, then the developer overlay,
 * so later layers cover earlier ones. DrawAll stores the window height that the flips from y up to
 * y down rely on, makes sure the font is loaded, and sends each graphic to the method for its type
 * under its own clip. Text from all three layers ends in DrawGlyphs, which asks the font for its
 * characters before drawing them. The lists, the layout result and the current clip are static and
 * reused, so drawing must stay on one thread and must not nest.
 */
using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;
using Texture2D = Raylib_cs.Texture2D;
using EngineColor = Skyhop.Engine.Color;
using EngineImage = Skyhop.Engine.Image;
using EngineRect = Skyhop.Engine.Rect;
using RayColor = Raylib_cs.Color;

namespace Skyhop.Desktop;

/// <summary>
/// Draws the interface over the 3D picture: every running root canvas in sort order, its images (plain, sprite,
/// tinted, filled) and texts in hierarchy order, the key hints of bound buttons, and the developer overlay on top.
/// The interface's screen space has its origin at the bottom left; raylib's at the top left.
/// </summary>
public static class CanvasPainter
{
    private static readonly List<Graphic> graphics = new();
    private static readonly List<Vector2> fan = new();
    /// <summary>
    /// LayOut returns this same object on each call, so a result must be drawn or measured before
    /// the next call overwrites it.
    /// </summary>
    private static readonly TextLayoutResult scratchLayout = new();
    private static readonly List<TextRun> scratchRuns = new();
    private static DesktopFont? font;
    /// <summary>
    /// The clip now in force in raylib, in interface coordinates with y up; null means no scissor
    /// is active. Only SetClip may change it, or the two would disagree.
    /// </summary>
    private static EngineRect? scissor;
    /// <summary>
    /// Set by DrawAll before anything is drawn; a y-up coordinate becomes a raylib one by
    /// subtracting it from this.
    /// </summary>
    private static int screenHeight;

    /// <summary>The interface font, loaded on first use; also what text layout measures with from then on.</summary>
    public static DesktopFont Font
    {
        get
        {
            if (font == null)
            {
                font = DesktopFont.LoadDefault();
                FontMetrics.Current = font;
            }
            return font;
        }
    }

    /// <summary>Draws all canvases of the runtime on a window of the given size (needs the open window, between BeginDrawing and EndDrawing).</summary>
    public static void DrawAll(Runtime runtime, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (width <= 0 || height <= 0) return;   // a minimised window has nothing to draw on
        Screen.SetSize(width, height);
        screenHeight = height;
        // Reading the property loads the font and installs it as the current metrics before any
        // text is laid out below.
        _ = Font;
        var canvases = Canvas.RootCanvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                // Applied before the type is tested, so a graphic of a type not handled here draws
                // nothing but still moves the clip.
                SetClip(graphic.ClipRect);
                if (graphic is EngineImage image) DrawImage(image);
                else if (graphic is Text text) DrawText(text);
                else if (graphic is RawImage raw) DrawRawImage(raw);
            }
        }
        // Hints and overlay are drawn unclipped, and the next frame starts with no scissor left
        // open.
        SetClip(null);
        DrawKeyHints();
        DrawOverlay();
    }

    /// <summary>Frees the font atlases and sprite textures (before the window closes).</summary>
    public static void Unload()
    {
        // Uses the field, not the property, so shutting down before anything was drawn does not
        // load the font just to free it.
        font?.Unload();
        SpriteTextures.Unload();
    }

    private static void SetClip(EngineRect? clip)
    {
        // Neighbouring graphics with an equal clip share one scissor, which saves ending and
        // restarting it and the batch flush that brings.
        if (clip == scissor) return;
        if (scissor != null) Raylib.EndScissorMode();
        scissor = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(screenHeight - c.YMax), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    /// <summary>
    /// Clamps each channel to 0..1 and adds a half so that the cast rounds instead of truncating:
    /// 0.5 gives 128, and anything above 1 gives 255.
    /// </summary>
    private static RayColor ToRay(EngineColor c)
        => new((byte)(Maths.Clamp01(c.R) * 255f + 0.5f), (byte)(Maths.Clamp01(c.G) * 255f + 0.5f), (byte)(Maths.Clamp01(c.B) * 255f + 0.5f), (byte)(Maths.Clamp01(c.A) * 255f + 0.5f));

    /// <summary>A screen rectangle (y up) as a raylib rectangle (y down).</summary>
    private static Rectangle ToRay(EngineRect r) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    /// <summary>
    /// Picks one of three routes: a triangle fan for radial fills, a turned quad for rotated simple
    /// images, and an upright rectangle for the rest. Without a sprite, each route draws plain
    /// tint.
    /// </summary>
    private static void DrawImage(EngineImage image)
    {
        var colour = image.DrawColor;
        if (colour.A <= 0f) return;
        var rect = image.DrawRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var tint = ToRay(colour);
        var sprite = image.Sprite;
        Texture2D? texture = sprite != null ? SpriteTextures.For(sprite) : null;
        var region = sprite?.Region ?? default;

        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(rect, image, texture, region, tint);
            return;
        }
        // Unless a linear fill narrows them, the whole rectangle shows the whole sprite region.
        // Both are cut together, so a partly filled image is cropped rather than squeezed.
        var visible = rect;
        var fraction = new EngineRect(0f, 0f, 1f, 1f);
        if (image.Type == ImageType.Filled)
        {
            (visible, fraction) = ImageFill.Linear(rect, image.FillMethod, image.FillAmount, image.FillOrigin);
            if (visible.Width <= 0f || visible.Height <= 0f) return;
        }
        // Angles within 0.01 degrees of 0 or 360 count as upright and take the plain route below.
        // Filled images are never turned here.
        float angle = image.Transform.EulerAngles.Z;
        if (image.Type == ImageType.Simple && MathF.Abs(angle) > 0.01f && MathF.Abs(angle - 360f) > 0.01f)
        {
            DrawRotated(image, visible, angle, texture, region, tint);
            return;
        }
        // A fraction of (0, 0, 1, 0.5), the lower half, starts the source at region.Y plus half
        // the region's height, which is the sprite's lower rows.
        if (texture is { } tex)
        {
            // Fractions are measured from the bottom; texture rows from the top.
            var source = new Rectangle(
                region.X + fraction.X * region.Width,
                region.Y + (1f - fraction.Y - fraction.Height) * region.Height,
                fraction.Width * region.Width,
                fraction.Height * region.Height);
            Raylib.DrawTexturePro(tex, source, ToRay(visible), Vector2.Zero, 0f, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(ToRay(visible), tint);
        }
    }

    /// <summary>A simple image turned about its pivot (a spinner); the interface's angles turn anticlockwise, raylib's clockwise.</summary>
    private static void DrawRotated(EngineImage image, EngineRect rect, float angle, Texture2D? texture, EngineRect region, RayColor tint)
    {
        var pivot = image.RectTransform.Pivot;
        // The pivot is measured from the bottom but raylib's origin from the top: a 100 by 40
        // image with pivot (0.5, 0.25) gets origin (50, 30). Raylib places that origin at the
        // target's position, so the rectangle below is moved by the same amount to keep the
        // unrotated image in place.
        var origin = new Vector2(rect.Width * pivot.X, rect.Height * (1f - pivot.Y));
        var at = new Rectangle(rect.X + origin.X, screenHeight - rect.YMax + origin.Y, rect.Width, rect.Height);
        if (texture is { } tex)
            Raylib.DrawTexturePro(tex, new Rectangle(region.X, region.Y, region.Width, region.Height), at, origin, -angle, tint);
        else
            Raylib.DrawRectanglePro(at, origin, -angle, tint);
    }

    private static void DrawRawImage(RawImage raw)
    {
        var colour = raw.DrawColor;
        var rect = raw.RectTransform.ScreenRect;
        if (colour.A <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var texture = GpuTextures.Get(raw.Texture);
        // This rectangle is in fractions of the texture, unlike a sprite's region, which is in
        // pixels, so it is scaled by the texture's size. Raylib takes a negative source height as
        // the same area read upside down, so the start needs no adjustment.
        var uv = raw.UvRect;
        // Engine textures keep their bottom row first, as GPU textures do, so the source is read flipped.
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, -uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRay(rect), Vector2.Zero, 0f, ToRay(colour));
    }

    /// <summary>
    /// Draws the swept part of the image as triangles sharing the fan's first point, since a
    /// rectangle call cannot show a wedge.
    /// </summary>
    private static void DrawRadial(EngineRect rect, EngineImage image, Texture2D? texture, EngineRect region, RayColor tint)
    {
        ImageFill.Radial(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, fan);
        // Fewer than three points enclose no area, so nothing is drawn.
        if (fan.Count < 3) return;
        // Without a sprite, raylib's default white texture is bound, so the vertex colour shows
        // unchanged.
        uint textureId = texture?.Id ?? Rlgl.GetTextureIdDefault();
        float tw = texture?.Width ?? 1, th = texture?.Height ?? 1;
        // Sends what is already queued while culling is still on, so that only the fan is drawn
        // without it.
        Rlgl.DrawRenderBatchActive();
        // The fan's winding depends on the sweep direction; neither side may be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // A fan of n points makes n - 2 triangles: five points give (0,1,2), (0,2,3) and (0,3,4).
        for (int i = 1; i + 1 < fan.Count; i++)
        {
            Vertex(fan[0]);
            Vertex(fan[i]);
            Vertex(fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The fan must be submitted before culling comes back, or one of the two sweep directions
        // could vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        // Takes a point in interface coordinates and finds its place within the full rectangle, so
        // the sprite stays still while the fill amount changes. At the top left corner fx is 0 and
        // fy is 1, which maps to the region's first row.
        void Vertex(Vector2 p)
        {
            float fx = (p.X - rect.X) / rect.Width, fy = (p.Y - rect.Y) / rect.Height;
            if (texture != null) Rlgl.TexCoord2f((region.X + fx * region.Width) / tw, (region.Y + (1f - fy) * region.Height) / th);
            else Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(p.X, screenHeight - p.Y);
        }
    }

    private static void DrawText(Text text)
    {
        // The text's own alpha decides whether anything is drawn; the colours used come from the
        // glyphs in the layout.
        if (text.DrawColor.A <= 0f || text.Content.Length == 0) return;
        var layout = text.Layout();
        var rect = text.RectTransform.ScreenRect;
        DrawGlyphs(layout, new Vector2(rect.X, screenHeight - rect.YMax));
    }

    /// <summary>Draws laid-out glyphs whose layout box has its top left at <paramref name="topLeft"/> (raylib pixels).</summary>
    internal static void DrawGlyphs(TextLayoutResult layout, Vector2 topLeft)
    {
        var f = Font;
        // All characters are requested before any is drawn, so new ones cause at most one atlas
        // rebuild per size here instead of one per glyph.
        foreach (var g in layout.Glyphs) f.Require(f.PixelHeight(g.Size), g.Codepoint);
        foreach (var g in layout.Glyphs)
        {
            int px = f.PixelHeight(g.Size);
            var typeface = f.FontFor(px);
            // Whole pixels keep the glyphs as sharp as the atlas was rasterised.
            var at = new Vector2(MathF.Round(topLeft.X + g.X), MathF.Round(topLeft.Y + g.Y));
            var colour = ToRay(g.Color);
            Raylib.DrawTextCodepoint(typeface, g.Codepoint, at, px, colour);
            // Bold is a second copy moved right by a 24th of the pixel height, at least one pixel:
            // 1 at 24 px, 2 at 48 px.
            if (g.Bold) Raylib.DrawTextCodepoint(typeface, g.Codepoint, at + new Vector2(MathF.Max(1f, MathF.Round(px / 24f)), 0f), px, colour);
        }
    }

    private static TextLayoutResult LayOut(string content, float size, float boxWidth, float boxHeight, TextAnchor anchor, EngineColor colour)
    {
        RichText.Parse(content, scratchRuns);
        TextLayout.Layout(scratchRuns, new TextLayoutSettings(size, colour, 1f, boxWidth, boxHeight, anchor), Font, scratchLayout);
        return scratchLayout;
    }

    private static void DrawKeyHints()
    {
        var bindings = EventSystem.Current.KeyBindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            // A hint needs its binding active and, below, its owner's canvas active too, so hiding
            // a canvas hides its hints.
            if (!binding.ShowHint || !binding.IsActiveAndEnabled || binding.HintText.Length == 0) continue;
            var owner = RectTransform.Of(binding.GameObject);
            if (owner.Canvas is not { } canvas || !canvas.IsActiveAndEnabled) continue;
            var rect = owner.ScreenRect;
            // Scales with the canvas: at 2 pixels per unit the text is 24 px and the padding 7.2
            // px.
            float size = 12f * owner.PixelsPerUnit.Y;
            var layout = LayOut(binding.HintText, size, 0f, 0f, TextAnchor.UpperLeft, EngineColor.White);
            float pad = size * 0.3f;
            // The box keeps its right and top edges on the owner's and grows leftwards with the
            // text: a layout 30 wide with padding 6 gives a box 42 wide.
            var box = new Rectangle(rect.XMax - layout.Width - 2f * pad, screenHeight - rect.YMax, layout.Width + 2f * pad, layout.Height);
            Raylib.DrawRectangleRounded(box, 0.3f, 4, new RayColor(0, 0, 0, 170));
            DrawGlyphs(layout, new Vector2(box.X + pad, box.Y));
        }
    }

    private static void DrawOverlay()
    {
        var items = DevOverlay.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var r = item.Rect;   // window pixels, top left
            // These rectangles already count from the top left, so they are not flipped as canvas
            // ones are.
            var box = new Rectangle(r.X, r.Y, r.Width, r.Height);
            if (item.Kind == OverlayItemKind.Button)
            {
                Raylib.DrawRectangleRec(box, item.Pressed ? new RayColor(90, 90, 90, 230) : new RayColor(40, 40, 40, 210));
                Raylib.DrawRectangleLinesEx(box, 1f, new RayColor(200, 200, 200, 255));
                // Labels take 35% of the button's height within limits: 40 px high gives 14, 20
                // gives 10 and 100 gives 24.
                float size = Maths.Clamp(r.Height * 0.35f, 10f, 24f);
                DrawGlyphs(LayOut(item.Text, size, r.Width, r.Height, TextAnchor.MiddleCenter, EngineColor.White), new Vector2(r.X, r.Y));
            }
            else
            {
                // Items other than buttons get a fixed 16 px text from the top left corner, with
                // no background.
                DrawGlyphs(LayOut(item.Text, 16f, r.Width, r.Height, TextAnchor.UpperLeft, EngineColor.White), new Vector2(r.X, r.Y));
            }
        }
    }
}
