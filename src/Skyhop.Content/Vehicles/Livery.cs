using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The colours a vehicle is painted in before the paint shop touches it.</summary>
public sealed record Livery(Color Base, Color Stripe, Color Belly, Color Tail, Color Wing)
{
    public static Color Rgb(int hex) => Color.FromBytes((byte)(hex >> 16), (byte)(hex >> 8 & 0xFF), (byte)(hex & 0xFF));

    public static Livery Of(int baseHex, int stripeHex, int bellyHex, int tailHex, int wingHex)
        => new(Rgb(baseHex), Rgb(stripeHex), Rgb(bellyHex), Rgb(tailHex), Rgb(wingHex));
}
