using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>The developer-only rendering switches of the world (terrain shading, water, a building), shown in debug mode only.</summary>
public static class WorldDebugTools
{
    public const string Name = "Debug tools";

    public static DebugMaterial Build(GameObject root, Material terrain, GameObject water, GameObject? building)
    {
        var go = new GameObject(Name);
        go.Transform.SetParent(root.Transform, false);
        var tools = go.AddComponent<DebugMaterial>();
        tools.t = terrain;
        tools.water = water;
        tools.building = building;
        go.AddComponent<ActiveInDebug>();
        return tools;
    }
}
