/*
 * Opens one window and times three ways of drawing the same cubes, then the showcase scene.
 * Placements makes the shared grid; BareInstancedLoop draws it directly, and EngineLoop draws it
 * through scene objects made by BuildCubes. Measure drives a loop through its Frame method, and
 * Run gathers one value per loop and round, then compares the medians. Camera, sun direction and
 * colours are repeated in both kinds of loop and have to be changed together, or the ratios no
 * longer compare equal work. GPU objects need the open window, so the loops are created after it
 * and released before it closes.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Skyhop.Desktop;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// Frame time of the renderer in a 1280 x 720 window (run it under xvfb-run for the software renderer of
/// the test machines): 2 000 copies of a lit cube drawn through the engine, side by side in the same run
/// with bare raylib loops that draw the same cubes with one instanced call, and the showcase scene with
/// its interface. One bare loop uses the game's lit shader, so that the ratio shows what the engine itself
/// costs (objects, culling, batching, uniforms); the other a plain lit shader, to show what the game's
/// shading (lighting, fog) costs on top. The rounds alternate so that every loop
/// sees the same machine.
/// </summary>
internal static class RenderBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Columns = 50;
    private const int Rows = 40;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 200;
    private const int Rounds = 3;
    private const float TargetRatio = 1.25f;

    private const float NearClip = 0.3f;
    private const float FarClip = 1000f;
    private static readonly Vector3 Eye = new(0f, 45f, -130f);
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.32f, -0.77f, 0.56f));
    private static readonly Vector3 LookAt = new(0f, 0f, 10f);

    public static int Run()
    {
        // Without a usable display the benchmark ends with code 3 before trying to open a window;
        // a window that fails to open gives the same code.
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"render: {problem}");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Skyhop render benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("render: the window could not be opened (no usable OpenGL 3.3 display)");
            return 3;
        }
        // Zero removes the frame cap, which would otherwise add waiting time to the measurements.
        Raylib.SetTargetFPS(0);
        try
        {
            var placements = Placements();
            var plain = new List<double>();
            var bare = new List<double>();
            var engine = new List<double>();
            // Disposal runs in reverse order, so the shader library outlives the bare loop that
            // borrows a shader from it.
            using (var shaders = new ShaderLibrary())
            using (var plainLoop = new BareInstancedLoop(placements, null))
            using (var bareLoop = new BareInstancedLoop(placements, shaders.For(new ShaderVariant(ShaderKind.Lit, Instanced: true, Textured: false, LocalLights: false))))
            using (var engineLoop = new EngineLoop(BuildCubes, placements))
            {
                for (int round = 0; round < Rounds; round++)
                {
                    plain.Add(Measure(plainLoop.Frame));
                    bare.Add(Measure(bareLoop.Frame));
                    engine.Add(Measure(engineLoop.Frame));
                }
                Console.WriteLine($"engine frame: {engineLoop.Stats}");
            }
            double showcase;
            // The showcase ignores the placements it is given, since its builder loads a scene
            // instead. It starts only after the cube loops are disposed.
            using (var showcaseLoop = new EngineLoop(_ => { Content.GameContent.Register(); Scenes.LoadScene(Content.SceneNames.Showcase); }, placements, drawInterface: true))
            {
                showcase = Measure(showcaseLoop.Frame);
                Console.WriteLine($"showcase frame: {showcaseLoop.Stats}");
            }

            double plainMs = Median(plain), bareMs = Median(bare), engineMs = Median(engine);
            // An engine median of 2.5 ms against 2.0 ms gives 1.25, which still counts as met. The
            // verdict is only printed: a missed target returns 0 as well.
            double ratio = engineMs / bareMs;
            Console.WriteLine($"{placements.Length} instanced cubes at {Width} x {Height}, median of {Rounds} rounds of {MeasuredFrames} frames:");
            Row("bare raylib, plain lit shader", plainMs, plain);
            Row("bare raylib, the game's shader", bareMs, bare);
            Row("engine renderer", engineMs, engine);
            Console.WriteLine($"  ratio engine / bare with the same shader: {ratio:F2} (target at most {TargetRatio:F2}) {(ratio <= TargetRatio ? "met" : "NOT met")}");
            Console.WriteLine($"  ratio engine / bare with the plain shader: {engineMs / plainMs:F2}");
            Console.WriteLine($"showcase scene with its interface: {showcase:F2} ms per frame ({1000 / showcase:F0} fps)");
            return 0;
        }
        finally
        {
            // Textures have to go while the window's OpenGL context still exists, so this comes
            // before CloseWindow, and the finally block does both even when a benchmark throws.
            GpuTextures.Clear();
            Raylib.CloseWindow();
        }
    }

    private static void Row(string name, double median, List<double> rounds)
        => Console.WriteLine($"  {name,-32}{median,7:F2} ms per frame ({1000 / median:F0} fps)   rounds: {string.Join(", ", rounds.Select(r => r.ToString("F2")))}");

    /// <summary>
    /// Returns the mean of 200 frames after 30 untimed ones. The frame delegates include
    /// EndDrawing, so buffer swapping is part of the time.
    /// </summary>
    private static double Measure(Action frame)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) frame();
        return clock.Elapsed.TotalMilliseconds / MeasuredFrames;
    }

    /// <summary>
    /// With three rounds this takes index 1 of the sorted values, so one disturbed round cannot
    /// shift the result far. An even count would give the upper of the two middle values, and an
    /// empty list throws.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>A grid of cubes of varied height in front of the camera, every one of them in view.</summary>
    private static Matrix4x4[] Placements()
    {
        // A fixed seed gives the same heights on each run.
        var random = new Random(11);
        var placements = new Matrix4x4[Columns * Rows];
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                float height = 1f + (float)random.NextDouble() * 4f;
                // Columns run from x = -100 to 96 and rows from z = -40 to 116. Half the height as
                // Y stands each cube on the plane y = 0.
                var at = new Vector3((column - Columns / 2f) * 4f, height * 0.5f, row * 4f - 40f);
                // System.Numerics applies the left matrix first, so the cube is scaled before it
                // is moved; the other order would scale its position too.
                placements[row * Columns + column] = Matrix4x4.CreateScale(2f, height, 2f) * Matrix4x4.CreateTranslation(at);
            }
        return placements;
    }

    private static void BuildCubes(Matrix4x4[] placements)
    {
        var camera = new GameObject("Camera").AddComponent<Engine.Camera>();
        // The clip planes come from the constants that the bare loops use for their projection, so
        // both see the same depth range.
        camera.FarClipPlane = FarClip;
        camera.NearClipPlane = NearClip;
        // The bare loops clear too: the sky is measured with the showcase.
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = new Engine.Color(0.47f, 0.63f, 0.82f);
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(LookAt);
        var sun = new GameObject("Sun").AddComponent<Engine.Light>();
        sun.Type = LightType.Directional;
        sun.Transform.Rotation = Maths.LookRotation(SunDirection, Vector3.UnitY);
        RenderSettings.Fog = false;
        // All cubes share one mesh and one material, which makes them candidates for batching;
        // separate materials would change what is measured.
        var cube = Primitives.Cube();
        var material = new Engine.Material(ShaderKind.Lit, new Engine.Color(0.7f, 0.72f, 0.75f));
        foreach (var placement in placements)
        {
            // The rotation is dropped because the placements hold only scale and translation. A
            // rotated placement would be drawn differently here and in the bare loops.
            Matrix4x4.Decompose(placement, out var scale, out _, out var position);
            var go = new GameObject("Cube");
            go.Transform.Position = position;
            go.Transform.LocalScale = scale;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = cube;
            renderer.Material = material;
        }
    }

    /// <summary>The game's own loop: an engine frame, the renderer, and for a scene with one the interface.</summary>
    private sealed class EngineLoop : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the runtime exists by the time
        /// the build callback creates its objects.
        /// </summary>
        private readonly Runtime runtime = new();
        private readonly SceneRenderer renderer = new();
        private readonly RenderWorld world;
        private readonly bool drawInterface;

        public EngineLoop(Action<Matrix4x4[]> build, Matrix4x4[] placements, bool drawInterface = false)
        {
            this.drawInterface = drawInterface;
            runtime.Clock.SimulatedRealTime = true;
            world = runtime.GetSystem<RenderWorld>();
            // The screen size is set before the scene is built, so that code run by the build or
            // the first frame already sees 1280 x 720. The zero-length frame then runs the scene
            // once before any drawing.
            world.ScreenSize = new Vector2(Width, Height);
            Screen.SetSize(Width, Height);
            build(placements);
            runtime.Frame(0f);
        }

        /// <summary>
        /// Evaluated at each call, so it has to be read after a frame has been drawn and describes
        /// that last frame, not an average.
        /// </summary>
        public string Stats => $"{world.Stats.DrawCalls} draw calls, {world.Stats.Triangles} triangles, {world.Stats.VisibleRenderers} renderers drawn";

        public void Frame()
        {
            runtime.Frame(1f / 60f);
            Raylib.BeginDrawing();
            // When the renderer reports that it drew nothing, the frame is cleared to black so no
            // old picture remains. The interface comes afterwards to lie on top of the scene.
            if (!renderer.Draw(world, Time.GameTime)) Raylib.ClearBackground(Raylib_cs.Color.Black);
            if (drawInterface) CanvasPainter.DrawAll(runtime, Width, Height);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            renderer.Dispose();
            if (drawInterface) CanvasPainter.Unload();
        }
    }

    /// <summary>
    /// What a raylib program would write by hand: one cube mesh, one instancing shader, one call per frame.
    /// With a shader of the game's its uniforms are set once, as they never change here.
    /// </summary>
    private sealed unsafe class BareInstancedLoop : IDisposable
    {
        /// <summary>
        /// Multiplying normals by the instance matrix works here despite the uneven scale: cube
        /// normals lie along the axes, so scaling changes only their length, which normalize
        /// restores.
        /// </summary>
        private const string PlainVertex = """
            #version 330
            in vec3 vertexPosition;
            in vec3 vertexNormal;
            in mat4 instanceTransform;
            uniform mat4 viewProj;
            out vec3 normal;
            void main()
            {
                normal = normalize(mat3(instanceTransform) * vertexNormal);
                gl_Position = viewProj * instanceTransform * vec4(vertexPosition, 1.0);
            }
            """;

        /// <summary>
        /// Brightness runs from 0.35 on faces turned away from the sun to 1.0 on a face straight
        /// towards it; the cubes' top faces get about 0.85.
        /// </summary>
        private const string PlainFragment = """
            #version 330
            in vec3 normal;
            uniform vec4 colDiffuse;
            uniform vec3 sunDirection;
            out vec4 finalColor;
            void main()
            {
                float sun = max(dot(normalize(normal), -sunDirection), 0.0);
                finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * sun), 1.0);
            }
            """;

        private readonly Raylib_cs.Mesh mesh;
        private readonly Raylib_cs.Material material;
        private readonly ShaderProgram shader;
        /// <summary>
        /// True only when the constructor built the plain shader itself; a shader passed in belongs
        /// to the caller and is left alone by Dispose.
        /// </summary>
        private readonly bool ownsShader;
        private readonly Matrix4x4[] transforms;

        public BareInstancedLoop(Matrix4x4[] placements, ShaderProgram? gameShader)
        {
            mesh = Raylib.GenMeshCube(1f, 1f, 1f);
            ownsShader = gameShader == null;
            shader = gameShader ?? new ShaderProgram(PlainVertex, PlainFragment, instanced: true);
            var view = Matrix4x4.CreateLookAtLeftHanded(Eye, LookAt, Vector3.UnitY);
            // The cast to float keeps the aspect ratio at about 1.78; integer division would give
            // 1.
            shader.SetMatrix("viewProj", view * Engine.Camera.Perspective(60f, (float)Width / Height, NearClip, FarClip));
            // Both shaders are sent the same list of values, although the plain one declares only
            // viewProj and sunDirection of those set here.
            shader.Set("eyePosition", Eye);
            shader.Set("sunDirection", SunDirection);
            shader.Set("sunColor", new Engine.Color(1f, 0.96f, 0.88f));
            shader.Set("ambientSky", new Engine.Color(0.5f, 0.55f, 0.6f));
            shader.Set("ambientGround", new Engine.Color(0.3f, 0.3f, 0.25f));
            shader.Set("fog", Vector4.Zero);
            shader.Set("lightCount", 0);
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            // These bytes are the engine material's 0.7, 0.72 and 0.75 scaled to 255, so the cubes
            // have the same base colour in each loop.
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color(178, 184, 191, 255);
            // System.Numerics keeps the translation in the fourth row; transposing moves it to the
            // fourth column, where the instanced draw expects it. Doing it once here keeps it out
            // of the frame time.
            transforms = placements.Select(Matrix4x4.Transpose).ToArray();
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(120, 160, 210, 255));
            Rlgl.EnableDepthTest();
            // Clockwise front faces, as the engine's view keeps the world's handedness.
            Rlgl.SetCullFace(0);
            Rlgl.EnableBackfaceCulling();
            Raylib.DrawMeshInstanced(mesh, material, transforms, transforms.Length);
            // The cull mode outlasts the frame and the loops take turns in one window, so raylib's
            // usual back-face culling is restored for whatever draws next.
            Rlgl.SetCullFace(1);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            if (ownsShader) shader.Dispose();
            Raylib.UnloadMesh(mesh);
        }
    }
}
