using System.Numerics;

namespace Skyhop.Content;

public enum StructureKind
{
    Hangar, Tower, Terminal, House, Apartment, Office, Skyscraper, Warehouse, Barn, Silo, Church, Pagoda,
    Crane, ReactorHall, CoolingTower, Dam, Pier, Grandstand, Shed, Container, FuelTank, Lighthouse, Wreck, Carrier,
}

/// <summary>
/// A solid thing that stands on the ground: a building, a tower, a crane, a pier. It is an obstacle:
/// spots keep clear of its footprint, and it gets a box collider.
/// </summary>
public sealed record Structure(StructureKind Kind, Footprint Footprint, float Base, float Height, Color32 Colour)
{
    public float Top => Base + Height;

    public Vector3 Centre => Compass.OnGround(Footprint.Centre, Base + Height * 0.5f);
}

/// <summary>An 8-bit colour for world data; the renderer takes it as an engine colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B)
{
    public Skyhop.Engine.Color ToColor() => Skyhop.Engine.Color.FromBytes(R, G, B);

    public Color32 Scaled(float k) =>
        new((byte)Math.Clamp(R * k, 0f, 255f), (byte)Math.Clamp(G * k, 0f, 255f), (byte)Math.Clamp(B * k, 0f, 255f));

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
    }
}
