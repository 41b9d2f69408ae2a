using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>One frame of an animated advert and how long it shows.</summary>
public sealed record AdvertFrame(Texture2D Texture, float DelaySeconds);
