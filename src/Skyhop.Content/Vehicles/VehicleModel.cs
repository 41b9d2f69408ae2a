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

    public VehicleModel(GameObject root, Texture2D livery)
    {
        Root = root;
        Livery = livery;
        Material = new Material(ShaderKind.Lit, Color.White, livery) { Name = root.Name };
        TransparentMaterial = new Material(ShaderKind.Transparent, Color.White, livery) { Name = root.Name + " (blended)", DoubleSided = true };
    }

    public GameObject Root { get; }

    /// <summary>The livery texture every part of the vehicle samples; the paint shop paints it.</summary>
    public Texture2D Livery { get; }

    /// <summary>The one material of the vehicle's opaque parts, so that they draw in one batch.</summary>
    public Material Material { get; }

    /// <summary>The material of see-through parts (blurred propeller discs).</summary>
    public Material TransparentMaterial { get; }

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

    /// <summary>Shows a mesh on an object with the vehicle's material.</summary>
    public MeshRenderer AddMesh(GameObject owner, Mesh mesh, bool transparent = false)
    {
        meshes.Add((owner, mesh, transparent));
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = transparent ? TransparentMaterial : Material;
        return renderer;
    }
}
