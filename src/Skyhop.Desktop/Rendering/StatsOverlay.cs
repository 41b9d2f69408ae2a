using Raylib_cs;
using Skyhop.Engine;

namespace Skyhop.Desktop;

/// <summary>The F3 overlay: frame rate, draw calls and triangles of the last frame, against the budget, the draw list's collection time and the world's drawn size.</summary>
internal static class StatsOverlay
{
    public const int DrawCallBudget = 500;
    public const int TriangleBudget = 150_000;

    public static void Draw(FrameStats stats, float frameSeconds)
    {
        string text = $"{Raylib.GetFPS()} fps  {frameSeconds * 1000f:0.0} ms\n" +
                      $"draw calls {stats.DrawCalls} / {DrawCallBudget}\n" +
                      $"triangles {stats.Triangles:N0} / {TriangleBudget:N0}\n" +
                      $"renderers {stats.VisibleRenderers} drawn, {stats.CulledRenderers} culled, listed in {stats.DrawListMilliseconds:0.00} ms\n" +
                      $"world drawn at {stats.WorldWidth} x {stats.WorldHeight}";
        Raylib.DrawRectangle(8, 8, 440, 104, new Raylib_cs.Color(0, 0, 0, 160));
        bool over = stats.DrawCalls > DrawCallBudget || stats.Triangles > TriangleBudget;
        Raylib.DrawText(text, 16, 14, 16, over ? new Raylib_cs.Color(255, 120, 90, 255) : Raylib_cs.Color.RayWhite);
    }
}
