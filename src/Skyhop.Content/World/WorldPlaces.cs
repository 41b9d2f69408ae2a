using System.Numerics;

namespace Skyhop.Content;

public enum TownStyle { Skyline, Harbour, Village, Farm, Garden, Desert }

/// <summary>A town: where its houses stand and what they look like.</summary>
public sealed record Town(string Name, Vector2 Centre, float Radius, TownStyle Style, int Houses);

/// <summary>
/// A named place the missions and AI aim at: a destination, a landing area, a zone or a corridor
/// point. <see cref="Radius"/> is how near counts as there.
/// </summary>
public sealed record NamedPoint(string Name, Vector3 Position, float Radius);

public enum StarPlacement { Air, Ground, Water }

/// <summary>A hidden bonus star: its number (1 to 96) and where it floats.</summary>
public sealed record HiddenStar(int Id, Vector3 Position, StarPlacement Placement);

/// <summary>
/// A water surface: the top of a box collider at <see cref="Level"/> over a ground rectangle.
/// Wherever the terrain lies below the level inside it, there is water.
/// </summary>
public sealed record WaterArea(string Name, Vector2 Min, Vector2 Max, float Level, float Depth)
{
    public bool Covers(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public Vector3 BoxCentre => new((Min.X + Max.X) * 0.5f, Level - Depth * 0.5f, (Min.Y + Max.Y) * 0.5f);

    public Vector3 BoxSize => new(Max.X - Min.X, Depth, Max.Y - Min.Y);
}

/// <summary>Ground flattened to one height (airfields, docks, the race track), blended into the land around it.</summary>
public sealed record FlatArea(string Name, Footprint Area, float Elevation, float Blend);

public enum DecorationKind { ConiferTree, BroadleafTree, PalmTree, Bush, Rock, Haystack, StreetLamp, BeachUmbrella, Cone, Fence }

/// <summary>One piece of scenery placed on the ground; drawn in batches, culled by size.</summary>
public readonly record struct Decoration(DecorationKind Kind, Vector3 Position, float Heading, float Scale);

/// <summary>The aircraft carrier at sea: its hull footprint and its flight deck height.</summary>
public sealed record Carrier(Footprint Hull, float DeckHeight, Vector3 DeckSpot, float Heading);
