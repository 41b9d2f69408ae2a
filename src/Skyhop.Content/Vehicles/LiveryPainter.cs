using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>Paints a livery into the texture layout: belly, cheat-line stripe, tail colour, windows for airliners, and the swatches.</summary>
public static class LiveryPainter
{
    public static readonly Color GlassColour = new(0.16f, 0.24f, 0.34f);

    /// <summary>
    /// Paints a livery; <paramref name="belly"/> is the share of the body's height, from the bottom, in the belly
    /// colour, and the stripe runs from <paramref name="stripeFrom"/> to <paramref name="stripeTo"/> of it.
    /// </summary>
    public static Texture2D Paint(Livery livery, bool windowRow, float belly = 0.34f, float stripeFrom = 0.4f, float stripeTo = 0.5f)
    {
        var image = new Texture2D(LiveryLayout.TextureSize, LiveryLayout.TextureSize);
        image.Fill(livery.Base);

        var body = LiveryLayout.Body;
        image.Fill(body, livery.Belly, 0f, 0f, 1f, belly);
        image.Fill(body, livery.Stripe, 0f, stripeFrom, 1f, stripeTo);
        image.Fill(body, livery.Tail, 0f, 0.62f, 0.1f, 1f);
        if (windowRow)
        {
            // Passenger windows along the cabin and the windscreen at the nose.
            for (float s = 0.13f; s < 0.87f; s += 0.022f) image.Fill(body, GlassColour, s, 0.56f, s + 0.01f, 0.64f);
            image.Fill(body, GlassColour, 0.935f, 0.6f, 0.965f, 0.72f);
        }

        image.Fill(LiveryLayout.Wing, livery.Wing);
        image.Fill(LiveryLayout.Wing, livery.Stripe, 0f, 0.92f, 1f, 1f);
        image.Fill(LiveryLayout.Tail, livery.Tail);
        image.Fill(LiveryLayout.Tail, livery.Stripe, 0f, 0f, 1f, 0.18f);
        image.Fill(LiveryLayout.Engine, livery.Base);
        image.Fill(LiveryLayout.Engine, livery.Stripe, 0f, 0.45f, 1f, 0.6f);

        image.Fill(LiveryLayout.Glass, GlassColour);
        image.Fill(LiveryLayout.Tyre, new Color(0.07f, 0.07f, 0.08f));
        image.Fill(LiveryLayout.Metal, new Color(0.55f, 0.56f, 0.58f));
        image.Fill(LiveryLayout.Dark, new Color(0.17f, 0.17f, 0.19f));
        image.Fill(LiveryLayout.LightRed, new Color(0.95f, 0.12f, 0.1f));
        image.Fill(LiveryLayout.LightGreen, new Color(0.1f, 0.9f, 0.25f));
        image.Fill(LiveryLayout.LightWhite, new Color(1f, 0.98f, 0.9f));
        image.Fill(LiveryLayout.Interior, new Color(0.33f, 0.29f, 0.25f));
        image.Fill(LiveryLayout.PropDisc, new Color(0.25f, 0.25f, 0.27f, 0.35f));
        image.Fill(LiveryLayout.Chrome, new Color(0.86f, 0.87f, 0.9f));
        image.Fill(LiveryLayout.LightAmber, new Color(1f, 0.6f, 0.1f));
        image.Fill(LiveryLayout.Stripe, livery.Stripe);
        image.Fill(LiveryLayout.Base, livery.Base);
        image.Fill(LiveryLayout.Belly, livery.Belly);
        image.Fill(LiveryLayout.TailColour, livery.Tail);
        image.Fill(LiveryLayout.WingColour, livery.Wing);
        image.Apply();
        return image;
    }

    /// <summary>Fills the part of a region between fractions of its width and height.</summary>
    public static void Fill(this Texture2D image, UvRect rect, Color colour, float s0 = 0f, float t0 = 0f, float s1 = 1f, float t1 = 1f)
    {
        int x0 = (int)MathF.Round((rect.U + rect.Width * s0) * image.Width), x1 = (int)MathF.Round((rect.U + rect.Width * s1) * image.Width);
        int y0 = (int)MathF.Round((rect.V + rect.Height * t0) * image.Height), y1 = (int)MathF.Round((rect.V + rect.Height * t1) * image.Height);
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
                image.SetPixel(x, y, colour);
    }
}
