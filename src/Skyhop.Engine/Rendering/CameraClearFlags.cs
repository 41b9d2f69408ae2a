namespace Skyhop.Engine;

/// <summary>What a camera paints before it draws: the sky, a solid colour, only a fresh depth buffer, or nothing.</summary>
public enum CameraClearFlags { Sky, SolidColor, DepthOnly, Nothing }
