namespace Skyhop.Engine;

/// <summary>One chunk of a PNG file: its four-letter type and where its data lies in the file.</summary>
public readonly record struct PngChunk(string Type, int Offset, int Length);
