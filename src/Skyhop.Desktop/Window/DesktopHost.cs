using System.Diagnostics;
using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>
/// The windowed host: the same frame loop as the headless host, with the devices around it. Each frame
/// reads the input, runs the engine frame, draws the cameras, then the interface, then feeds the sound.
/// F11 toggles full screen, F12 saves a screenshot, F3 shows the drawing statistics.
/// </summary>
public static class DesktopHost
{
    /// <summary>Opens the window and runs until it closes (or the frames of the options have run); returns the exit code.</summary>
    public static int Run(Runtime runtime, DesktopHostOptions options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Skyhop: {problem}");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Skyhop: the window could not be opened (no usable OpenGL 3.3 display)");
            return 3;
        }
        DeviceInfo.Backend = new MonitorDevice();
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        AudioOutput.Start();
        try
        {
            using var renderer = new SceneRenderer();
            Loop(runtime, options, renderer);
        }
        finally
        {
            runtime.SendApplicationQuit();
            DeviceInfo.Backend = null;
            AudioOutput.Stop();
            CanvasPainter.Unload();
            GpuTextures.Clear();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Loop(Runtime runtime, DesktopHostOptions options, SceneRenderer renderer)
    {
        var world = runtime.GetSystem<RenderWorld>();
        bool fixedStep = options.ScreenshotPath != null || options.FrameTime != null;
        if (fixedStep) runtime.Clock.SimulatedRealTime = true;
        bool showStats = false;
        int targetRate = 0;
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        float frameSeconds = 0f;
        var report = options.Report ?? (options.Frames is int frames ? new FrameReport(frames) : null);
        var loadGarbage = new LoadGarbageCollection();
        for (int frame = 0; options.Frames == null || frame < options.Frames; frame++)
        {
            report?.FrameStarts(frame);
            report?.PhaseStarts();
            if (Raylib.WindowShouldClose() || runtime.QuitRequested) break;
            int rate = options.FrameTime is { } step ? (int)MathF.Round(1f / step) : runtime.TargetFrameRate;
            // A screenshot run draws as fast as it can; a replay is shown at the pace it was recorded at.
            if (options.ScreenshotPath == null && rate != targetRate)
            {
                targetRate = rate;
                Raylib.SetTargetFPS(targetRate);
            }
            double now = clock.Elapsed.TotalSeconds;
            float dt = fixedStep ? options.FrameTime ?? 1f / Math.Max(1, runtime.TargetFrameRate) : (float)(now - last);
            last = now;

            if (options.ScriptedInput is { } play) PlayInto(runtime.Input, frame, play);
            else DeviceInput.ReadInto(runtime.Input);
            options.InputCaptured?.Invoke(runtime.Input);
            if (Raylib.IsKeyPressed(KeyboardKey.F11) || Screen.TakeFullScreenToggle()) Raylib.ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) showStats = !showStats;
            bool screenshotKey = Raylib.IsKeyPressed(KeyboardKey.F12);

            int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
            world.ScreenSize = new System.Numerics.Vector2(width, height);
            if (width > 0 && height > 0) Screen.SetSize(width, height);
            runtime.Frame(dt);
            report?.PhaseEnds(frame, FramePhase.Engine);

            Raylib.BeginDrawing();
            if (!renderer.Draw(world, Time.GameTime)) Raylib.ClearBackground(Raylib_cs.Color.Black);
            report?.PhaseEnds(frame, FramePhase.Scene);
            CanvasPainter.DrawAll(runtime, width, height);
            report?.PhaseEnds(frame, FramePhase.Interface);
            report?.Drawn(frame, world.Stats);
            if (showStats) StatsOverlay.Draw(world.Stats, frameSeconds);

            bool lastFrame = options.Frames != null && frame == options.Frames - 1;
            if (options.ScreenshotPath != null && lastFrame) Report(Screenshot.Save(options.ScreenshotPath), options.ScreenshotPath);
            if (screenshotKey)
            {
                string path = Screenshot.NextPath(options.ScreenshotFolder);
                Report(Screenshot.Save(path), path);
            }
            Raylib.EndDrawing();
            AudioOutput.Pump(runtime);
            report?.PhaseEnds(frame, FramePhase.Swap);
            loadGarbage.FrameEnded(runtime.SceneLoader.ActiveScene);
            frameSeconds = (float)(clock.Elapsed.TotalSeconds - now);
        }
        if (report is { Complete: true }) Log.Info(report.Summary());
    }

    /// <summary>A replay's input: only the window's size comes from the window; focus stays, so the replay never pauses on its own.</summary>
    private static void PlayInto(InputState state, int frame, Action<int, InputState> play)
    {
        state.BeginFrame();
        state.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        play(frame, state);
    }

    private static void Report(string? error, string path)
    {
        if (error != null) Log.Error(error);
        else Log.Info($"screenshot written to {Path.GetFullPath(path)}");
    }
}
