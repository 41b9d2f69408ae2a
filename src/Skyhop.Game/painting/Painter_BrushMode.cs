namespace Skyhop.Game;

/// <summary>The paint shop's tool: free strokes, decals, a fill of the whole texture, or nothing painted.</summary>
public enum Painter_BrushMode { PAINT = 0, DECAL = 1, REPAINT = 2, RENDER = 3, TEXTURE = 4 }
