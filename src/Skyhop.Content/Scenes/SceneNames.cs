namespace Skyhop.Content;

/// <summary>The names the scenes are registered and loaded under.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    public const string FreeFlight = "FreeFlight";
    public const string Garage = "Garage";

    /// <summary>The developer scene that shows every drawing, interface and sound feature at once.</summary>
    public const string Showcase = "Showcase";

    /// <summary>The developer scene of the character choice.</summary>
    public const string Characters = "Characters";

    /// <summary>The developer scene of render textures, read-back and a camera in a corner of the screen.</summary>
    public const string RenderTargets = "RenderTargets";
}
