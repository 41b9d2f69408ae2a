using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// Draws what every camera of the runtime sees, in depth order: clear or sky, opaque batches (instanced
/// where a mesh repeats), then blended meshes back to front, then the effects (sprites, particles, trails,
/// glows). The engine's view and projection already give OpenGL clip space without a mirror; only the
/// winding is read the other way (clockwise in front), so the renderer culls OpenGL's "front" faces.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly ShaderLibrary shaders = new();
    private readonly GpuMeshes meshes = new();
    private readonly EffectsPass effects;
    private readonly DrawList drawList = new();
    private readonly List<Engine.Light> localLights = new();
    private readonly Vector4[] lightPositionRange = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] lightColor = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] lightDirectionCone = new Vector4[ShaderSources.MaxLights];
    private Matrix4x4[] instanceMatrices = new Matrix4x4[256];
    private Raylib_cs.Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        effects = new EffectsPass(shaders.Billboard);
    }

    /// <summary>Draws all cameras; returns false when there was none (the caller clears the screen).</summary>
    public bool Draw(RenderWorld world, float time)
    {
        world.Stats.Reset();
        var cameras = world.CamerasInDrawOrder();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        bool drewToScreen = false;
        foreach (var camera in cameras)
        {
            if (camera.PixelRect.Width < 1f || camera.PixelRect.Height < 1f) continue;
            DrawCamera(world, camera, time);
            if (camera.TargetTexture == null) drewToScreen = true;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        meshes.EndFrame();
        GpuTextures.EndFrame();
        return drewToScreen;
    }

    private void DrawCamera(RenderWorld world, Engine.Camera camera, float time)
    {
        Rlgl.DrawRenderBatchActive();
        var target = camera.TargetTexture;
        if (target != null) Raylib.BeginTextureMode(GpuTextures.Target(target));
        var rect = camera.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var lighting = world.Lighting;
        var sunDirection = world.SunDirection();
        var sun = world.ActiveSun();
        var sunColor = sun != null ? sun.Color * sun.Intensity : new Engine.Color(1f, 0.96f, 0.88f);
        var fog = lighting.Fog ? new Vector4(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B, MathF.Max(0f, lighting.FogDensity)) : Vector4.Zero;
        var cameraView = CameraView.Of(camera, world);
        Clear(camera, cameraView, lighting, sunDirection, sunColor, fog);
        Rlgl.DisableScissorTest();

        var viewProjection = cameraView.ViewProjection;
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cameraView.View));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cameraView.Projection));
        float logDepth = 1f / MathF.Log2(camera.FarClipPlane + 1f);
        var eye = cameraView.Position;

        world.NearestLocalLights(eye, localLights, ShaderSources.MaxLights);
        for (int i = 0; i < localLights.Count; i++)
        {
            var light = localLights[i];
            lightPositionRange[i] = new Vector4(light.Transform.Position, MathF.Max(0.01f, light.Range));
            var c = light.Color * light.Intensity;
            lightColor[i] = new Vector4(c.R, c.G, c.B, 1f);
            float cone = light.Type == LightType.Spot ? MathF.Cos(light.SpotAngle * 0.5f * Maths.Deg2Rad) : -2f;
            lightDirectionCone[i] = new Vector4(light.Transform.Forward, cone);
        }
        foreach (var shader in shaders.MeshShaders)
        {
            shader.SetMatrix("viewProj", viewProjection);
            shader.Set("eyePosition", eye);
            shader.Set("sunDirection", sunDirection);
            shader.Set("sunColor", sunColor);
            shader.Set("ambientSky", lighting.AmbientSkyColor * lighting.AmbientIntensity);
            shader.Set("ambientGround", lighting.AmbientGroundColor * lighting.AmbientIntensity);
            shader.Set("fog", fog);
            shader.Set("logDepth", logDepth);
            shader.Set("time", time);
            shader.Set("lightCount", localLights.Count);
            shader.Set("lightPositionRange", lightPositionRange, localLights.Count);
            shader.Set("lightColor", lightColor, localLights.Count);
            shader.Set("lightDirectionCone", lightDirectionCone, localLights.Count);
        }

        drawList.Collect(camera, cameraView, world);
        world.Stats.CulledRenderers += drawList.Culled;
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();
        foreach (var batch in drawList.Opaque) DrawBatch(world, batch);

        Rlgl.DisableDepthMask();
        foreach (var item in drawList.Blended)
        {
            world.Stats.VisibleRenderers++;
            if (item.Mesh == null)
            {
                if (item.Renderer is SpriteRenderer sprite) effects.DrawSprite(world, cameraView, sprite, item.Matrix, item.Color, logDepth, fog);
                continue;
            }
            Rlgl.SetBlendMode(item.Material.Kind == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawMesh(world, item.Mesh, item.Material, item.Color, item.Matrix);
        }
        effects.Draw(world, camera, cameraView, logDepth, fog);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        if (target != null)
        {
            Raylib.EndTextureMode();
            target.MarkDrawn(target.ReadbackRequested ? GpuTextures.ReadBack(target) : null);
        }
    }

    private void Clear(Engine.Camera camera, in CameraView view, SceneLighting lighting, Vector3 sunDirection, Engine.Color sunColor, Vector4 fog)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor));
                break;
            case CameraClearFlags.DepthOnly:
                // A clear honours the colour mask: with colour writes off only the depth is reset.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearFlags.Sky:
                Raylib.ClearBackground(ColorConvert.ToRaylib(lighting.SkyHorizonColor));
                DrawSky(camera, view, lighting, sunDirection, sunColor, fog);
                break;
        }
    }

    private void DrawSky(Engine.Camera camera, in CameraView view, SceneLighting lighting, Vector3 sunDirection, Engine.Color sunColor, Vector4 fog)
    {
        var sky = shaders.Sky;
        float tan = MathF.Tan(camera.FieldOfView * Maths.Deg2Rad * 0.5f);
        sky.Set("cameraRight", view.Right);
        sky.Set("cameraUp", view.Up);
        sky.Set("cameraForward", view.Forward);
        sky.Set("tanHalfFov", new Vector2(tan * camera.Aspect, tan));
        sky.Set("zenith", lighting.SkyZenithColor);
        sky.Set("horizon", lighting.SkyHorizonColor);
        sky.Set("ground", lighting.SkyGroundColor);
        sky.Set("sunDirection", sunDirection);
        sky.Set("sunColor", sunColor);
        sky.Set("fog", fog);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(sky.Shader);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawBatch(RenderWorld world, DrawBatch batch)
    {
        int count = batch.Matrices.Count;
        var engineMesh = batch.Mesh;
        world.Stats.VisibleRenderers += count;
        world.Stats.Triangles += engineMesh.TriangleCount * count;
        world.Stats.DrawCalls++;
        if (count == 1)
        {
            DrawMesh(world, engineMesh, batch.Material, batch.Color, batch.Matrices[0], countStats: false);
            return;
        }
        var mesh = meshes.Get(engineMesh);
        Prepare(batch.Material, batch.Color, instanced: true);
        if (instanceMatrices.Length < count) instanceMatrices = new Matrix4x4[Math.Max(count, instanceMatrices.Length * 2)];
        for (int i = 0; i < count; i++) instanceMatrices[i] = Matrix4x4.Transpose(batch.Matrices[i]);
        if (batch.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMeshInstanced(mesh, material, instanceMatrices, count);
        if (batch.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private void DrawMesh(RenderWorld world, Engine.Mesh engineMesh, Engine.Material source, Engine.Color color, Matrix4x4 matrix, bool countStats = true)
    {
        if (countStats)
        {
            world.Stats.DrawCalls++;
            world.Stats.Triangles += engineMesh.TriangleCount;
        }
        var mesh = meshes.Get(engineMesh);
        Prepare(source, color, instanced: false);
        if (source.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(matrix));
        if (source.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    private void Prepare(Engine.Material source, Engine.Color color, bool instanced)
    {
        var shader = shaders.For(source.Kind, instanced);
        shader.Set("emission", source.Emission);
        if (source.Kind == ShaderKind.Water)
            shader.Set("waveColor", new Vector4(source.WaveColor.R, source.WaveColor.G, source.WaveColor.B, MathF.Max(0.1f, source.WaveScale)));
        material.Shader = shader.Shader;
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = GpuTextures.Get(source.MainTexture);
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = ColorConvert.ToRaylib(color);
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }
}
