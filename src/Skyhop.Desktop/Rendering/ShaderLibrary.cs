using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>What a mesh draw needs of its shader besides its kind.</summary>
internal readonly record struct ShaderVariant(ShaderKind Kind, bool Instanced, bool Textured, bool LocalLights, bool DoubleSided = false);

/// <summary>
/// Every shader of the 3D passes. The mesh shaders are compiled on first use, one per variant that is
/// actually drawn, and carry the number of the pass whose shared values (camera, sun, fog, lights) they hold.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<ShaderVariant, ShaderProgram> meshShaders = new();

    public ShaderLibrary()
    {
        Sky = new ShaderProgram(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        Billboard = new ShaderProgram(ShaderSources.BillboardVertex, ShaderSources.BillboardFragment);
    }

    public ShaderProgram Sky { get; }

    public ShaderProgram Billboard { get; }

    public ShaderProgram For(ShaderVariant variant)
    {
        bool lit = Lit(variant.Kind);
        variant = variant with { LocalLights = variant.LocalLights && lit, DoubleSided = variant.DoubleSided && lit };
        if (!meshShaders.TryGetValue(variant, out var shader))
        {
            string[] defines = Defines(variant);
            shader = new ShaderProgram(ShaderSources.Vertex(defines), ShaderSources.Fragment(defines), variant.Instanced);
            meshShaders[variant] = shader;
        }
        return shader;
    }

    private static bool Lit(ShaderKind kind) => kind is ShaderKind.Lit or ShaderKind.Transparent or ShaderKind.Water;

    private static string[] Defines(ShaderVariant variant)
    {
        var defines = new List<string>();
        if (Lit(variant.Kind)) defines.Add("LIT");
        if (variant.Kind == ShaderKind.Water) defines.Add("WATER");
        if (variant.Kind == ShaderKind.Additive) defines.Add("ADDITIVE");
        if (variant.Instanced) defines.Add("INSTANCED");
        if (variant.Textured) defines.Add("TEXTURED");
        if (variant.LocalLights) defines.Add("LOCAL_LIGHTS");
        if (variant.DoubleSided) defines.Add("DOUBLE_SIDED");
        return defines.ToArray();
    }

    public void Dispose()
    {
        foreach (var shader in meshShaders.Values) shader.Dispose();
        Sky.Dispose();
        Billboard.Dispose();
    }
}
