namespace Skyhop.Desktop;

/// <summary>The parts of a window frame that a <see cref="FrameReport"/> times apart.</summary>
public enum FramePhase
{
    /// <summary>Input and the engine's frame: behaviours, physics, animation.</summary>
    Engine,
    /// <summary>Handing the scene's draws to the graphics driver (a software renderer starts shading on its own threads meanwhile).</summary>
    Scene,
    /// <summary>The interface drawn over the scene.</summary>
    Interface,
    /// <summary>Presenting the frame, which waits for the driver to finish shading it, and the sound.</summary>
    Swap,
}
