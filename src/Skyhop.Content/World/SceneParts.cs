using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>The two steps every piece of built scenery takes: a named child object, and a mesh drawn on it.</summary>
internal static class SceneParts
{
    public static GameObject Child(GameObject parent, string name, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public static GameObject Draw(GameObject go, Mesh mesh, Material material)
    {
        var view = go.AddComponent<MeshRenderer>();
        view.Mesh = mesh;
        view.Material = material;
        return go;
    }
}
