using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>Every shader of the 3D passes, compiled once after the window opens.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(ShaderKind, bool), ShaderProgram> meshShaders = new();

    public ShaderLibrary()
    {
        foreach (var kind in Enum.GetValues<ShaderKind>())
            foreach (bool instanced in new[] { false, true })
                meshShaders[(kind, instanced)] = new ShaderProgram(ShaderSources.Vertex(instanced), ShaderSources.Fragment(Defines(kind)), instanced);
        Sky = new ShaderProgram(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        Billboard = new ShaderProgram(ShaderSources.BillboardVertex, ShaderSources.BillboardFragment);
    }

    public ShaderProgram Sky { get; }

    public ShaderProgram Billboard { get; }

    public IEnumerable<ShaderProgram> MeshShaders => meshShaders.Values;

    public ShaderProgram For(ShaderKind kind, bool instanced) => meshShaders[(kind, instanced)];

    private static string[] Defines(ShaderKind kind) => kind switch
    {
        ShaderKind.Lit => ["LIT"],
        ShaderKind.Transparent => ["LIT"],
        ShaderKind.Water => ["LIT", "WATER"],
        ShaderKind.Additive => ["ADDITIVE"],
        _ => [],
    };

    public void Dispose()
    {
        foreach (var shader in meshShaders.Values) shader.Dispose();
        Sky.Dispose();
        Billboard.Dispose();
    }
}
