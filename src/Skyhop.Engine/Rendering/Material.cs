namespace Skyhop.Engine;

/// <summary>How a surface looks: a shader kind, a colour, an optional texture and the queue it is drawn in.</summary>
public sealed class Material
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private int? renderQueue;

    public Material(ShaderKind kind = ShaderKind.Lit) => Kind = kind;

    public Material(ShaderKind kind, Color color, Texture? texture = null)
    {
        Kind = kind;
        Color = color;
        MainTexture = texture;
    }

    public string Name { get; set; } = "Material";

    public ShaderKind Kind { get; set; }

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Where the texture starts and how much of it covers the surface (tiles of an atlas, a drifting lake).</summary>
    public System.Numerics.Vector2 MainTextureOffset { get; set; }

    public System.Numerics.Vector2 MainTextureScale { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Light the surface gives off by itself (lit kinds), unaffected by the sun or fog.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Draws both faces of each triangle (leaves, flags, thin planes).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Second colour of the water's ripples, and their size in metres.</summary>
    public Color WaveColor { get; set; } = new(0.7f, 0.85f, 0.95f);

    public float WaveScale { get; set; } = 8f;

    /// <summary>Lower queues draw first; blended kinds default to the transparent queue.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? (IsBlended ? TransparentQueue : OpaqueQueue);
        set => renderQueue = value;
    }

    /// <summary>True for kinds drawn after the opaque pass, sorted back to front.</summary>
    public bool IsBlended => Kind is ShaderKind.Transparent or ShaderKind.Additive or ShaderKind.Water;

    public Material Clone() => (Material)MemberwiseClone();
}
