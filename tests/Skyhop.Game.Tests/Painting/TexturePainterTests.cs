/*
 * Paints on the fixture's flat board with scripted strokes and checks the resulting pixels and the
 * painter's bookkeeping. A stroke adds stamps to allBrushes, and the canvas shows them over the
 * baked texture. A bake, by SaveTexture or by reaching MAX_BRUSH_COUNT, merges them into a new
 * texture and empties the list, and undo reaches back no further than that. Tests therefore read
 * Canvas for stamps still pending and Baked after a bake.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game.Tests.Painting;

public class TexturePainterTests : PaintingFixture
{
    [Fact]
    public void A_dab_at_a_texture_coordinate_changes_the_pixels_under_the_brush_and_no_others()
    {
        // On the 256-pixel canvas this is pixel (64, 128), the one checked for pure red below.
        var uv = new Vector2(0.25f, 0.5f);
        Painter.SetBrushColor(Color.Red);
        Stroke(uv);
        Painter.SaveTexture(false);

        var baked = Baked;
        // The bake makes a new texture and leaves Base as it was, so the two can be compared pixel
        // by pixel.
        Assert.NotSame(Base, baked);
        Assert.Equal(Color.Red, baked.GetPixel(64, 128));
        // The dab is a twentieth of the canvas across: 12.8 pixels.
        float radius = 0.05f * Size / 2f;
        int changed = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool differs = baked.GetPixel(x, y) != Base.GetPixel(x, y);
                if (differs) changed++;
                // One pixel of margin beyond the 6.4-pixel radius leaves room for edge pixels the
                // dab only partly covers.
                if (Distance(x, y, uv) > radius + 1f) Assert.False(differs, $"pixel ({x}, {y}) beyond the brush changed");
            }
        // A full disc of radius 6.4 covers about 129 pixels; the wide range allows for the brush's
        // edge.
        Assert.InRange(changed, 60, 200);
    }

    [Fact]
    public void Undo_takes_off_exactly_the_last_stroke_and_restores_the_canvas_bit_for_bit()
    {
        // The two lines lie 0.02 of the canvas apart, about 5 pixels, which is less than a dab's
        // radius. The strokes overlap, so undo has to bring back the first stroke's paint and not
        // just the base.
        Line(12, v: 0.3f);
        var before = Canvas;
        Painter.SetBrushColor(Color.Green);
        Line(30, v: 0.32f);
        // 12 and 30 stamps: the frame that releases the pointer adds none.
        Assert.Equal(42, Painter.allBrushes.Count);
        Assert.NotEqual(before, Canvas);

        Painter.UndoLastBrush();

        Assert.Equal(12, Painter.allBrushes.Count);
        Assert.Equal(12, Painter.brushCounter);
        Assert.Equal(before, Canvas);
        Painter.UndoLastBrush();
        Assert.Equal(Base.RawPixels, Canvas);
        // Undo on an empty list must do nothing.
        Painter.UndoLastBrush();
        Assert.Empty(Painter.allBrushes);
    }

    [Fact]
    public void A_stroke_cut_by_a_bake_is_undone_only_back_to_the_bake()
    {
        // The first stroke uses 30 of the 40 stamps allowed, so the limit falls inside the second.
        Painter.MAX_BRUSH_COUNT = 40;
        Line(30, v: 0.3f);
        Line(25, v: 0.7f);
        // The bake came at the second stroke's tenth stamp; after its pause the rest are numbered from 1 again.
        int after = Painter.allBrushes.Count;
        // 15 frames of the stroke follow the bake, and the pause takes some of them; the range
        // leaves the pause's exact length open.
        Assert.InRange(after, 5, 14);
        Assert.Equal(Enumerable.Range(1, after), Painter.allBrushes.Select(b => b.nbBrushed));
        var baked = Baked.RawPixels.ToArray();

        Painter.UndoLastBrush();

        Assert.Empty(Painter.allBrushes);
        Assert.Equal(baked, Canvas);
        Assert.NotEqual(Base.RawPixels, baked);
    }

    [Fact]
    public void Holding_still_makes_a_stamp_each_frame_and_a_thousand_bake_by_themselves()
    {
        var at = PointerAt(0.5f, 0.5f);
        // One frame short of the limit of 1000, so nothing may be baked yet.
        Host.Run(999, (frame, input) =>
        {
            input.PointerPosition = at;
            input.SetPointer(true);
        });
        Assert.Equal(999, Painter.allBrushes.Count);
        Assert.Same(Base, Baked);

        // The pointer stays where the earlier run left it. These two frames take the stroke to the
        // limit and into the pause after the bake.
        Host.Run(2, (frame, input) => input.SetPointer(true));

        // The bake emptied the undo list and removed the stamp objects (the cursor stays); for a moment after
        // it the finger paints nothing, then the stroke goes on, numbered from 1.
        Assert.NotSame(Base, Baked);
        Assert.NotEqual(Base.GetPixel(128, 128), Baked.GetPixel(128, 128));
        Assert.Empty(Painter.allBrushes);
        Assert.Equal(0, Painter.brushCounter);
        Assert.True(Painter.saving);
        Assert.Equal(1, Painter.brushContainer!.Transform.ChildCount);
        // Ten frames outlast the pause, so the held pointer is painting again by the end.
        Host.Run(10, (frame, input) => input.SetPointer(true));
        Assert.False(Painter.saving);
        Assert.Equal(1, Painter.allBrushes[0].nbBrushed);
    }

    [Fact]
    public void A_fill_gives_the_whole_texture_one_colour_and_keeps_its_see_through_parts()
    {
        // A see-through pixel is planted in the base before painting, far from the tap, so that
        // the fill has some alpha to preserve.
        Base.SetPixel(3, 3, Grey.WithAlpha(0.35f));
        Base.Apply();
        var colour = Color.FromBytes(30, 200, 90);
        Painter.SetBrushColor(colour);
        Painter.SetBrushMode(Painter_BrushMode.REPAINT);
        Stroke(new Vector2(0.9f, 0.1f));
        Assert.Single(Painter.allBrushes);
        Painter.SaveTexture(false);

        var pixels = Baked.RawPixels;
        // Colours match to the byte here, since the bake stays in memory and passes through no
        // JPEG.
        for (int i = 0; i < pixels.Length; i += 4) Assert.Equal((30, 200, 90), (pixels[i], pixels[i + 1], pixels[i + 2]));
        Assert.Equal(0.35f, Baked.GetPixel(3, 3).A, 2);
    }

    [Fact]
    public void Half_alpha_tints_only_the_next_dab_at_half_opacity()
    {
        Painter.SetBrushColor(Color.White.WithAlpha(0.5f));
        Stroke(new Vector2(0.3f, 0.5f));
        Stroke(new Vector2(0.7f, 0.5f));
        Painter.SaveTexture(false);

        // White at half opacity over 0.5 grey gives 0.5 × 0.5 + 1 × 0.5 = 0.75. The second dab
        // reaches full white, which shows that the alpha was used up by the first. The columns are
        // 0.3 × 256 ≈ 77 and 0.7 × 256 ≈ 179.
        Assert.Equal(0.75f, Baked.GetPixel(77, 128).R, 2);
        Assert.Equal(1f, Baked.GetPixel(179, 128).R, 2);
    }

    [Fact]
    public void Touches_that_miss_paint_nothing_and_a_plain_bake_without_stamps_does_nothing()
    {
        // The board ends at 1, so the points at 3 and 4 lie beyond its right edge.
        Stroke(new Vector2(0.5f, 0.5f), new Vector2(3f, 0.5f), new Vector2(4f, 0.5f));
        // The stroke went on off the board: three counted, one made.
        Assert.Single(Painter.allBrushes);
        Assert.Equal(3, Painter.brushCounter);
        // The counter says 3 but the list holds one stamp; undo has to cope with the difference
        // and leave nothing for the bake.
        Painter.UndoLastBrush();
        Painter.SaveTexture(false);
        Assert.Same(Base, Baked);
        Assert.False(Painter.saving);
    }

    [Fact]
    public void Saving_with_nothing_painted_still_writes_the_livery()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("skyhop-save-").FullName, "Board.jpg");
        try
        {
            // Unlike SaveTexture(false), which leaves everything alone when there are no stamps,
            // this must write the file regardless.
            Painter.SaveTextureOnHDD(file);
            var pixels = LiveryFile.Read(file, Size, Size, Base.RawPixels, out var problem);
            Assert.True(pixels != null, problem);
            // Grey 0.5 is 127.5 as a byte, so 127 or 128, with one more either way for JPEG loss.
            Assert.InRange(pixels![0], 126, 129);
            Assert.Null(Painter.LastSaveError);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void The_last_decal_is_resized_and_turned_until_the_next_bake()
    {
        // The decal is placed between two dabs, so it is not the last stamp, and resizing has to
        // find it at index 1 and redraw the dab above it.
        Stroke(new Vector2(0.1f, 0.9f));
        Painter.SetDecalSize(0.4f);
        Painter.SetBrushMode(Painter_BrushMode.DECAL);
        Stroke(new Vector2(0.5f, 0.5f));
        Painter.SetBrushMode(Painter_BrushMode.PAINT);
        Stroke(new Vector2(0.1f, 0.1f));
        var small = ChangedPixels();

        Painter.SetDecalSize(1.2f);
        Painter.SetDecalRotation(90f);

        var decal = Painter.allBrushes[1].tBrush;
        // The stamp's scale is a quarter of the decal size: 1.2 / 4 = 0.3. Its angle runs the
        // other way round, so 90 reads back as 270.
        Assert.Equal(0.3f, decal.LocalScale.X, 4);
        Assert.Equal(270f, decal.LocalEulerAngles.Z, 1);
        // Three times the size is nine times the area, while the two dabs stay as they were, hence
        // a range around that factor.
        Assert.InRange(ChangedPixels(), small * 4, small * 12);
        // Turning it again redraws from the picture kept under it, which gives what a full redraw gives.
        Painter.SetDecalRotation(45f);
        var turnedAgain = Canvas;
        Painter.canvasCam!.Recompose(Painter.allBrushes);
        Assert.Equal(Canvas, turnedAgain);
        Painter.SaveTexture(false);
        // The decal is baked by now, so a new size must leave the canvas as it is.
        Painter.SetDecalSize(0.4f);
        Assert.Equal(Baked.RawPixels, Canvas);
    }

    [Fact]
    public void A_decal_or_a_fill_after_a_stroke_is_undone_alone()
    {
        Line(20);
        Painter.SetBrushMode(Painter_BrushMode.DECAL);
        Stroke(new Vector2(0.5f, 0.5f));
        Painter.SetBrushMode(Painter_BrushMode.REPAINT);
        Stroke(new Vector2(0.5f, 0.5f));

        // The list holds 22 stamps: 20 from the line, then the decal and the fill, each of which
        // must count as a stroke of its own.
        Painter.UndoLastBrush();
        Assert.Equal(21, Painter.allBrushes.Count);
        Painter.UndoLastBrush();
        Assert.Equal(20, Painter.allBrushes.Count);
    }

    /// <summary>
    /// Counts pixels whose red or blue byte differs from the base, stepping four bytes per pixel.
    /// Canvas copies the whole picture at each read, so it is taken once.
    /// </summary>
    private int ChangedPixels()
    {
        var canvas = Canvas;
        int changed = 0;
        for (int i = 0; i < canvas.Length; i += 4) if (canvas[i] != Base.RawPixels[i] || canvas[i + 2] != Base.RawPixels[i + 2]) changed++;
        return changed;
    }
}
