using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// A built vehicle: its root object and an index of its named parts, the lists the crash and break-up
/// components need, the meshes of its visible parts and its livery texture.
/// </summary>
public sealed class VehicleModel
{
    private readonly Dictionary<string, Transform> parts = new();
    private readonly List<(GameObject Owner, Mesh Mesh, bool Transparent)> meshes = new();

    public VehicleModel(GameObject root, LiveryImage livery)
    {
        Root = root;
        Livery = livery;
    }

    public GameObject Root { get; }

    public LiveryImage Livery { get; }

    public IReadOnlyDictionary<string, Transform> Parts => parts;

    /// <summary>Objects removed in a violent crash (the main model).</summary>
    public List<Transform> MainObjects { get; } = new();

    /// <summary>Parts that can fly off in a crash.</summary>
    public List<Transform> DetachDetails { get; } = new();

    /// <summary>Gear legs that can be torn off.</summary>
    public List<Transform> Gears { get; } = new();

    public List<Transform> CameraPositions { get; } = new();

    public List<Transform> DestructLeft { get; } = new();

    public List<Transform> DestructRight { get; } = new();

    /// <summary>Car corner check points: each names the next point of the path round the car to the entry point.</summary>
    public Dictionary<string, string> NextCheck { get; } = new();

    /// <summary>Height of the car's seat above its entry point.</summary>
    public float SteerAltitude { get; set; }

    public IReadOnlyList<(GameObject Owner, Mesh Mesh, bool Transparent)> Meshes => meshes;

    public int TriangleCount => meshes.Sum(m => m.Mesh.TriangleCount);

    public Transform Part(string name)
        => parts.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"'{Root.Name}' has no part '{name}'");

    public Transform? TryPart(string name) => parts.TryGetValue(name, out var t) ? t : null;

    public bool Has(string name) => parts.ContainsKey(name);

    /// <summary>A new named child object, indexed by its name.</summary>
    public GameObject Add(string name, Transform parent, System.Numerics.Vector3 localPosition, System.Numerics.Vector3? localEuler = null)
    {
        var go = new GameObject(name);
        go.Layer = Root.Layer;
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (localEuler is { } e) go.Transform.LocalRotation = Maths.FromEuler(e);
        parts[name] = go.Transform;
        return go;
    }

    /// <summary>Records that an object shows a mesh.</summary>
    public void AddMesh(GameObject owner, Mesh mesh, bool transparent = false) => meshes.Add((owner, mesh, transparent));
}
