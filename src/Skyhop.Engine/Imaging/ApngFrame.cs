namespace Skyhop.Engine;

/// <summary>One composed frame of an animation: the whole canvas as it shows, and how long it shows.</summary>
public sealed record ApngFrame(PngImage Image, float DelaySeconds);
