using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The main menu scene. Its screens arrive with the menu; for now it holds the scene root and the developer gesture.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var menu = new GameObject("Menu");
        menu.AddComponent<Game.DebugActivator>();
    }
}
