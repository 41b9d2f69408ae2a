/*
 * Draws one fixed view of a scene again and again with as little work per frame as possible. The
 * constructor does the preparation once: it collects the draw list for the camera, sets the shader
 * uniforms and turns each batch into a ready record. Frame only replays those records, so later
 * changes to the camera, the lighting or the objects do not show. The constructor and Frame both
 * need raylib's window open, since they load to and draw with its graphics context.
 */
using System.Numerics;
using Raylib_cs;
using Skyhop.Desktop;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// What a raylib program written by hand would do to draw one frozen view: the meshes and placements of a
/// collected draw list, the game's shaders with their uniforms set once, one depth range, one call per batch
/// (instanced where a batch has several copies), the sky after the opaque meshes, then the blended meshes.
/// </summary>
internal sealed class BareSceneLoop : IDisposable
{
    /// <summary>
    /// Transforms are stored already transposed, in the layout raylib expects. Their number must
    /// agree with the shader variant in Material: more than one needs the instanced variant,
    /// exactly one the plain variant.
    /// </summary>
    private readonly record struct Draw(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4[] Transforms, bool Blended, bool DoubleSided);

    private readonly ShaderLibrary shaders = new();
    private readonly GpuMeshes meshes = new();
    private readonly List<Draw> opaque = new(), blended = new();
    private readonly Matrix4x4 view, projection;
    private readonly Raylib_cs.Color horizon;

    public BareSceneLoop(Engine.Camera camera, RenderWorld world)
    {
        var cameraView = CameraView.Of(camera, world);
        var list = new DrawList();
        list.Collect(camera, cameraView, world);
        view = cameraView.View;
        projection = Engine.Camera.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClipPlane, camera.FarClipPlane);
        var lighting = world.Lighting;
        horizon = ColorConvert.ToRaylib(lighting.SkyHorizonColor);
        var sun = world.ActiveSun();
        var sunColor = sun != null ? sun.Color * sun.Intensity : Engine.Color.White;
        var fog = lighting.Fog ? new Vector4(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B, lighting.FogDensity) : Vector4.Zero;
        var used = new HashSet<ShaderProgram>();

        // Uniforms belong to the shader program and not to the material, so they are set only when
        // a program first turns up in the used set; afterwards only the diffuse colour differs
        // between materials.
        Raylib_cs.Material Material(Engine.Material source, Engine.Color color, bool instanced)
        {
            var shader = shaders.For(new ShaderVariant(source.Kind, instanced, Textured: false, LocalLights: false, source.DoubleSided));
            if (used.Add(shader))
            {
                shader.SetMatrix("viewProj", view * projection);
                shader.Set("eyePosition", cameraView.Position);
                shader.Set("sunDirection", world.SunDirection());
                shader.Set("sunColor", sunColor);
                shader.Set("ambientSky", lighting.AmbientSkyColor * lighting.AmbientIntensity);
                shader.Set("ambientGround", lighting.AmbientGroundColor * lighting.AmbientIntensity);
                shader.Set("fog", fog);
                shader.Set("lightCount", 0);
                shader.Set("emission", source.Emission);
                // The wave scale travels in the fourth component and is held at 0.1 or more, so a
                // scale of 0 reaches the shader as 0.1.
                if (source.Kind == ShaderKind.Water)
                    shader.Set("waveColor", new Vector4(source.WaveColor.R, source.WaveColor.G, source.WaveColor.B, MathF.Max(0.1f, source.WaveScale)));
            }
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            unsafe { material.Maps[(int)MaterialMapIndex.Diffuse].Color = ColorConvert.ToRaylib(color); }
            return material;
        }

        foreach (var batch in list.Opaque)
        {
            // Submit makes the same choice from the number of transforms; change both together, or
            // a mesh is drawn with a shader that reads its placement from the wrong input.
            bool instanced = batch.Matrices.Count > 1;
            opaque.Add(new Draw(meshes.Get(batch.Mesh), Material(batch.Material, batch.Color, instanced),
                batch.Matrices.Select(Matrix4x4.Transpose).ToArray(), false, batch.Material.DoubleSided));
        }
        foreach (var item in list.Blended)
            if (item.Mesh != null)
                blended.Add(new Draw(meshes.Get(item.Mesh), Material(item.Material, item.Color, false), [Matrix4x4.Transpose(item.Matrix)], true, item.Material.DoubleSided));
        // Copies count separately: a 200-triangle mesh placed three times adds 600. Blended items
        // without a mesh add nothing.
        Triangles = list.Opaque.Sum(b => b.Mesh.TriangleCount * b.Matrices.Count) + list.Blended.Sum(b => b.Mesh?.TriangleCount ?? 0);
        Draws = opaque.Count + blended.Count;

        SkyPass.SetValues(shaders.Sky, camera, cameraView, lighting, world.SunDirection(), sunColor, fog, 0f);
    }

    public int Draws { get; }

    public int Triangles { get; }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(horizon);
        // Flushes what raylib has batched so far, before the matrices it should be drawn with are
        // replaced.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.EnableDepthTest();
        // In rlgl 0 culls front faces and 1 back faces; the 1 near the end of the frame puts back
        // raylib's default.
        Rlgl.SetCullFace(0);
        Rlgl.EnableBackfaceCulling();
        foreach (var draw in opaque) Submit(draw);
        // The sky and the blended meshes are still depth-tested against the opaque ones but leave
        // no depth of their own. Writing must be on again before the next frame, because clearing
        // the depth buffer obeys this mask.
        Rlgl.DisableDepthMask();
        SkyPass.Draw(shaders.Sky);
        Rlgl.SetCullFace(0);
        foreach (var draw in blended) Submit(draw);
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Expects culling to be enabled on entry and leaves it enabled, so a double-sided mesh does
    /// not affect the draw after it.
    /// </summary>
    private static void Submit(in Draw draw)
    {
        if (draw.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (draw.Transforms.Length > 1) Raylib.DrawMeshInstanced(draw.Mesh, draw.Material, draw.Transforms, draw.Transforms.Length);
        else Raylib.DrawMesh(draw.Mesh, draw.Material, draw.Transforms[0]);
        if (draw.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The stored draws use handles owned by these two objects, so Frame must not be called
    /// afterwards.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        shaders.Dispose();
    }
}
