/*
 * Compiles a vertex and fragment source pair and lets callers set its uniforms by name. Each
 * setter goes through Location, which asks raylib once per name, and writes only if the uniform
 * exists, so callers may set values that a variant was compiled without. The window must be open
 * from construction to Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>A compiled shader and the locations of its uniforms, looked up once.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public ShaderProgram(string vertex, string fragment, bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("a built-in shader did not compile (see the log above)");
        // raylib feeds the per-instance matrices to the attribute at the model-matrix slot.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
    }

    public Shader Shader { get; }

    /// <summary>The number of the pass whose shared values were last set on this shader.</summary>
    public int Pass { get; set; } = -1;

    public int Location(string name)
    {
        // A name the shader lacks gives -1, which is cached too, so its lookup is not repeated
        // either.
        if (!locations.TryGetValue(name, out int location))
        {
            location = Raylib.GetShaderLocation(Shader, name);
            locations[name] = location;
        }
        return location;
    }

    public void Set(string name, float value)
    {
        int l = Location(name);
        if (l >= 0) Raylib.SetShaderValue(Shader, l, value, ShaderUniformDataType.Float);
    }

    public void Set(string name, int value)
    {
        int l = Location(name);
        if (l >= 0) Raylib.SetShaderValue(Shader, l, value, ShaderUniformDataType.Int);
    }

    public void Set(string name, Vector2 value)
    {
        int l = Location(name);
        if (l >= 0) Raylib.SetShaderValue(Shader, l, value, ShaderUniformDataType.Vec2);
    }

    public void Set(string name, Vector3 value)
    {
        int l = Location(name);
        if (l >= 0) Raylib.SetShaderValue(Shader, l, value, ShaderUniformDataType.Vec3);
    }

    public void Set(string name, Vector4 value)
    {
        int l = Location(name);
        if (l >= 0) Raylib.SetShaderValue(Shader, l, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Alpha is dropped: the value goes out as a vec3 of R, G and B.
    /// </summary>
    public void Set(string name, Engine.Color value) => Set(name, new Vector3(value.R, value.G, value.B));

    public void Set(string name, Vector4[] values, int count)
    {
        int l = Location(name);
        // The count is in vec4 elements, not floats. At zero nothing is uploaded and the old
        // elements stay, so the shader needs its own count, such as lightCount.
        if (l >= 0 && count > 0) Raylib.SetShaderValueV(Shader, l, values, ShaderUniformDataType.Vec4, count);
    }

    /// <summary>Sets a matrix given in the engine's row-vector convention.</summary>
    public void SetMatrix(string name, Matrix4x4 value)
    {
        int l = Location(name);
        // Transposing moves the translation from the fourth row (M41, M42, M43) to the fourth
        // column (M14, M24, M34), as column-vector products like viewProj * world need.
        if (l >= 0) Raylib.SetShaderValueMatrix(Shader, l, Matrix4x4.Transpose(value));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
