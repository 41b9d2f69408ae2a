using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// Draws what every camera of the runtime sees. A camera's depth is drawn in slices from far to near (see
/// <see cref="DepthRanges"/>), each with the depth cleared: in a slice the opaque batches go nearest first
/// (so that hidden pixels are rejected before they are shaded), then in the farthest slice the sky fills
/// the pixels left empty, then the blended meshes back to front, then the effects (sprites, particles,
/// trails, glows). Whatever crosses a slice boundary is drawn in both slices, each keeping its own part.
/// A camera drawing to the window at a reduced scale draws into an off-screen picture, stretched over its part
/// of the window as soon as it is done (see <see cref="ReducedPicture"/>).
/// The engine's view and projection already give OpenGL clip space without a mirror; only the winding is
/// read the other way (clockwise in front), so the renderer culls OpenGL's "front" faces.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Triangles handed over between two flushes (see GlFlush): enough to keep the flushes few, few enough
    // that a software renderer's threads start on the first ones while the rest are still being set up.
    // A reduced picture is not flushed on the way: its pixels are few and shaded quickly, and waking the
    // threads for each share then costs the game's thread more than the overlap saves.
    private const int FlushEveryTriangles = 10_000;

    // The farthest a fitted near plane goes, as a share of the far plane: one slice's precision is then ample.
    private const float MaxNearShareOfFar = 0.02f;

    private readonly ShaderLibrary shaders = new();
    private readonly GpuMeshes meshes = new();
    private readonly EffectsPass effects;
    private readonly DrawList drawList = new();
    private readonly ReducedPicture reduced = new();
    private readonly List<Engine.Light> localLights = new();
    private readonly Vector4[] lightPositionRange = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] lightColor = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] lightDirectionCone = new Vector4[ShaderSources.MaxLights];
    private readonly DepthRange[] slices = new DepthRange[DepthRanges.MaxSlices];
    private Matrix4x4[] instanceMatrices = new Matrix4x4[256];
    private Raylib_cs.Material material;

    // The values every mesh shader shares within one slice, set on a shader when it is first used in it.
    private int pass;
    private Matrix4x4 passViewProjection;
    private Vector3 passEye, passSunDirection;
    private Engine.Color passSunColor, passAmbientSky, passAmbientGround;
    private Vector4 passFog;
    private float passTime;
    private int trianglesSinceFlush;
    private bool flushWhileDrawing;

    public SceneRenderer()
    {
        // The window must be open by now: the default material takes its shader and texture from
        // raylib's GL setup.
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
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (camera.PixelRect.Width < 1f || camera.PixelRect.Height < 1f) continue;
            DrawCamera(world, camera, time, savedProjection, savedModelview);
            if (camera.TargetTexture == null) drewToScreen = true;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        meshes.EndFrame();
        GpuTextures.EndFrame();
        return drewToScreen;
    }

    private void DrawCamera(RenderWorld world, Engine.Camera camera, float time, Matrix4x4 windowProjection, Matrix4x4 windowModelview)
    {
        Rlgl.DrawRenderBatchActive();
        var target = camera.TargetTexture;
        var windowRect = camera.PixelRect;
        var rect = windowRect;
        float scale = ReducedPicture.ScaleOf(camera);
        flushWhileDrawing = scale >= 1f;
        if (target != null) Raylib.BeginTextureMode(GpuTextures.Target(target));
        else if (scale < 1f) rect = reduced.Begin(windowRect, scale, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        if (target == null) world.Stats.DrewWorldAt(w, h);
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var lighting = world.Lighting;
        var sunDirection = world.SunDirection();
        var sun = world.ActiveSun();
        var sunColor = sun != null ? sun.Color * sun.Intensity : new Engine.Color(1f, 0.96f, 0.88f);
        var fog = lighting.Fog ? new Vector4(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B, MathF.Max(0f, lighting.FogDensity)) : Vector4.Zero;
        var cameraView = CameraView.Of(camera, world);
        Clear(camera, lighting);

        passEye = cameraView.Position;
        passSunDirection = sunDirection;
        passSunColor = sunColor;
        passAmbientSky = lighting.AmbientSkyColor * lighting.AmbientIntensity;
        passAmbientGround = lighting.AmbientGroundColor * lighting.AmbientIntensity;
        passFog = fog;
        passTime = time;
        world.NearestLocalLights(passEye, localLights, ShaderSources.MaxLights);
        for (int i = 0; i < localLights.Count; i++)
        {
            var light = localLights[i];
            lightPositionRange[i] = new Vector4(light.Transform.Position, MathF.Max(0.01f, light.Range));
            var c = light.Color * light.Intensity;
            lightColor[i] = new Vector4(c.R, c.G, c.B, 1f);
            float cone = light.Type == LightType.Spot ? MathF.Cos(light.SpotAngle * 0.5f * Maths.Deg2Rad) : -2f;
            lightDirectionCone[i] = new Vector4(light.Transform.Forward, cone);
        }

        long collectionStart = Stopwatch.GetTimestamp();
        drawList.Collect(camera, cameraView, world);
        world.Stats.DrawListMilliseconds += Stopwatch.GetElapsedTime(collectionStart).TotalMilliseconds;
        world.Stats.CulledRenderers += drawList.Culled;
        world.Stats.VisibleRenderers += drawList.Blended.Count;
        var opaque = drawList.Opaque;
        var blended = drawList.Blended;
        for (int i = 0; i < opaque.Count; i++) world.Stats.VisibleRenderers += opaque[i].Matrices.Count;

        // The nearest any point at a given distance can be along the view axis: at a corner of the view.
        float tan = MathF.Tan(camera.FieldOfView * Maths.Deg2Rad * 0.5f);
        float cornerCos = 1f / MathF.Sqrt(1f + tan * tan * (1f + camera.Aspect * camera.Aspect));
        int sliceCount = DepthRanges.Split(DrawnNear(world, camera, cornerCos), camera.FarClipPlane, slices);
        for (int s = 0; s < sliceCount; s++)
        {
            var slice = new Slice(slices[s], cornerCos);
            if (s > 0) ClearDepth();
            var projection = Engine.Camera.Perspective(camera.FieldOfView, camera.Aspect, slice.Range.Near, slice.Range.Far);
            passViewProjection = cameraView.View * projection;
            pass++;
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cameraView.View));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));

            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(CullFront);
            Rlgl.EnableBackfaceCulling();
            for (int i = 0; i < opaque.Count; i++) DrawBatch(world, opaque[i], slice);

            Rlgl.DisableDepthMask();
            if (s == 0 && camera.ClearFlags == CameraClearFlags.Sky) DrawSky(camera, cameraView, lighting, sunDirection, sunColor, fog);
            for (int i = 0; i < blended.Count; i++)
            {
                var item = blended[i];
                if (!slice.Holds(item.Distance, item.Radius)) continue;
                if (item.Mesh == null)
                {
                    if (item.Renderer is SpriteRenderer sprite) effects.DrawSprite(world, cameraView, sprite, item.Matrix, item.Color, fog);
                    continue;
                }
                Rlgl.SetBlendMode(item.Material.Kind == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
                DrawMesh(world, item.Mesh, item.Material, item.Color, item.Matrix, LightsReach(item.Center, item.Radius));
            }
            effects.Draw(world, camera, cameraView, slice.Range, fog);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
            Rlgl.DrawRenderBatchActive();
        }

        if (target != null)
        {
            Raylib.EndTextureMode();
            target.MarkDrawn(target.ReadbackRequested ? GpuTextures.ReadBack(target) : null);
        }
        else if (scale < 1f)
        {
            reduced.Present(rect, windowRect, windowProjection, windowModelview);
        }
    }

    /// <summary>
    /// The near plane the camera's depth is drawn from: its own, or, when nothing comes that near, a part of the
    /// way out to the nearest thing drawn, so that a view high over the ground keeps its depth in one slice
    /// and draws nothing twice. Only the part of that distance is taken that no point of it can come nearer
    /// along the view axis (at a corner of the view), and half of that again for what is drawn between two
    /// physics steps ahead of where its bounds were taken.
    /// </summary>
    private float DrawnNear(RenderWorld world, Engine.Camera camera, float cornerCos)
    {
        float nearest = MathF.Min(drawList.NearestSurface, EffectsPass.Nearest(world, camera, passEye));
        float fitted = MathF.Min(nearest * cornerCos * 0.5f, camera.FarClipPlane * MaxNearShareOfFar);
        return MathF.Max(camera.NearClipPlane, fitted);
    }

    /// <summary>One depth slice, and whether a bounding sphere at a distance from the eye reaches into it.</summary>
    private readonly struct Slice(DepthRange range, float cornerCos)
    {
        public DepthRange Range { get; } = range;

        /// <summary>
        /// Depth along the view axis is at most the distance and at least the distance times
        /// cornerCos, so the test may keep too much but does not drop a visible sphere. For a slice
        /// from 100 to 1000 and cornerCos 0.577, a sphere at 1100 with radius 50 is held: 1150 &gt;
        /// 100 and 1050 * 0.577 = 606 &lt; 1000.
        /// </summary>
        public bool Holds(float distance, float radius)
            => distance + radius > Range.Near && (distance - radius) * cornerCos < Range.Far;
    }

    /// <summary>
    /// Expects the scissor to be on, so that only the camera's rectangle is cleared, and turns it
    /// off at the end. ClearBackground resets colour and depth together; flags not listed here
    /// leave both as they were.
    /// </summary>
    private void Clear(Engine.Camera camera, SceneLighting lighting)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ColorConvert.ToRaylib(camera.ClearColor));
                break;
            case CameraClearFlags.DepthOnly:
                ClearDepth();
                break;
            case CameraClearFlags.Sky:
                // The sky itself is drawn after the far surfaces, over what they leave empty.
                Raylib.ClearBackground(ColorConvert.ToRaylib(lighting.SkyHorizonColor));
                break;
        }
        Rlgl.DisableScissorTest();
    }

    private static void ClearDepth()
    {
        // Vertices still queued would otherwise be drawn later, against the emptied depth buffer.
        Rlgl.DrawRenderBatchActive();
        // A clear honours the colour mask: with colour writes off only the depth is reset.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawSky(Engine.Camera camera, in CameraView view, SceneLighting lighting, Vector3 sunDirection, Engine.Color sunColor, Vector4 fog)
    {
        SkyPass.SetValues(shaders.Sky, camera, view, lighting, sunDirection, sunColor, fog, passTime);
        SkyPass.Draw(shaders.Sky);
    }

    private void DrawBatch(RenderWorld world, DrawBatch batch, Slice slice)
    {
        var matrices = batch.Matrices;
        var spheres = batch.Spheres;
        int total = matrices.Count;
        // At least doubles: 300 instances grow 256 to 512, while 1,000 grow it to exactly 1,000.
        if (instanceMatrices.Length < total) instanceMatrices = new Matrix4x4[Math.Max(total, instanceMatrices.Length * 2)];
        int count = 0;
        int only = -1;
        // Packs the instances that reach into this slice at the front of the array. The index of
        // the last one is kept for the case where it is the only one.
        for (int i = 0; i < total; i++)
        {
            if (!slice.Holds(spheres[i].Distance, spheres[i].Radius)) continue;
            instanceMatrices[count++] = Matrix4x4.Transpose(matrices[i]);
            only = i;
        }
        if (count == 0) return;
        var engineMesh = batch.Mesh;
        // Tested once against the bounds of the whole batch, since all its instances share one
        // shader variant.
        bool lights = LightsReach(batch.Bounds);
        if (count == 1)
        {
            // A single instance takes the plain path; its matrix is passed untransposed because
            // DrawMesh transposes it.
            DrawMesh(world, engineMesh, batch.Material, batch.Color, matrices[only], lights);
            return;
        }
        world.Stats.DrawCalls++;
        // Instances crossing a slice boundary are drawn, and counted, in both slices.
        world.Stats.Triangles += engineMesh.TriangleCount * count;
        var mesh = meshes.Get(engineMesh);
        Prepare(batch.Material, batch.Color, instanced: true, lights);
        if (batch.Material.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMeshInstanced(mesh, material, instanceMatrices, count);
        if (batch.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
        Submitted(engineMesh.TriangleCount * count);
    }

    /// <summary>
    /// Draws one mesh, either a blended item or the lone instance of a batch. Culling is switched
    /// off only around a double-sided draw, so the next one finds it on again.
    /// </summary>
    private void DrawMesh(RenderWorld world, Engine.Mesh engineMesh, Engine.Material source, Engine.Color color, Matrix4x4 matrix, bool lights)
    {
        world.Stats.DrawCalls++;
        world.Stats.Triangles += engineMesh.TriangleCount;
        var mesh = meshes.Get(engineMesh);
        Prepare(source, color, instanced: false, lights);
        if (source.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(matrix));
        if (source.DoubleSided) Rlgl.EnableBackfaceCulling();
        Submitted(engineMesh.TriangleCount);
    }

    private void Submitted(int triangles)
    {
        trianglesSinceFlush += triangles;
        if (!flushWhileDrawing || trianglesSinceFlush < FlushEveryTriangles) return;
        trianglesSinceFlush = 0;
        GlFlush.Flush();
    }

    // Whether a local light's range reaches a box, or a sphere.
    private bool LightsReach((Vector3 Min, Vector3 Max) box)
    {
        for (int i = 0; i < localLights.Count; i++)
        {
            var at = new Vector3(lightPositionRange[i].X, lightPositionRange[i].Y, lightPositionRange[i].Z);
            float range = lightPositionRange[i].W;
            // Clamping the light's position to the box gives the box's nearest point, or the light
            // itself when it is inside. A box ending at x = 10 and a light at x = 13 with range 4
            // give 9 < 16, so it reaches.
            if (Vector3.DistanceSquared(Vector3.Clamp(at, box.Min, box.Max), at) < range * range) return true;
        }
        return false;
    }

    private bool LightsReach(Vector3 center, float radius)
    {
        for (int i = 0; i < localLights.Count; i++)
        {
            var at = new Vector3(lightPositionRange[i].X, lightPositionRange[i].Y, lightPositionRange[i].Z);
            // Two spheres overlap when their centres are closer than the sum of their radii.
            if (Vector3.Distance(center, at) < radius + lightPositionRange[i].W) return true;
        }
        return false;
    }

    private void Prepare(Engine.Material source, Engine.Color color, bool instanced, bool lights)
    {
        var shader = shaders.For(new ShaderVariant(source.Kind, instanced, source.MainTexture != null, lights, source.DoubleSided));
        if (shader.Pass != pass) SetPassValues(shader);
        shader.Set("emission", source.Emission);
        shader.Set("uvTransform", new Vector4(source.MainTextureScale, source.MainTextureOffset.X, source.MainTextureOffset.Y));
        if (source.Kind == ShaderKind.Water)
            shader.Set("waveColor", new Vector4(source.WaveColor.R, source.WaveColor.G, source.WaveColor.B, MathF.Max(0.1f, source.WaveScale)));
        material.Shader = shader.Shader;
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = GpuTextures.Get(source.MainTexture);
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = ColorConvert.ToRaylib(color);
    }

    private void SetPassValues(ShaderProgram shader)
    {
        // Marks the shader as current, so further draws in this pass skip the upload.
        shader.Pass = pass;
        shader.SetMatrix("viewProj", passViewProjection);
        shader.Set("eyePosition", passEye);
        shader.Set("sunDirection", passSunDirection);
        shader.Set("sunColor", passSunColor);
        shader.Set("ambientSky", passAmbientSky);
        shader.Set("ambientGround", passAmbientGround);
        shader.Set("fog", passFog);
        shader.Set("time", passTime);
        shader.Set("lightCount", localLights.Count);
        // Only the first localLights.Count elements are sent; those beyond may be left from an
        // earlier camera.
        shader.Set("lightPositionRange", lightPositionRange, localLights.Count);
        shader.Set("lightColor", lightColor, localLights.Count);
        shader.Set("lightDirectionCone", lightDirectionCone, localLights.Count);
    }

    public void Dispose()
    {
        effects.Dispose();
        reduced.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }
}
