namespace Skyhop.Engine;

/// <summary>What the backend drew in the last frame, shown by the statistics overlay.</summary>
public sealed class FrameStats
{
    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    public int VisibleRenderers { get; set; }

    public int CulledRenderers { get; set; }

    /// <summary>Milliseconds spent collecting the draw lists of the frame's views.</summary>
    public double DrawListMilliseconds { get; set; }

    /// <summary>The size in pixels the largest view drawn to the window was drawn at (smaller than its viewport when drawn reduced).</summary>
    public int WorldWidth { get; set; }

    public int WorldHeight { get; set; }

    /// <summary>Notes a view drawn to the window at a size in pixels; the largest of a frame is kept.</summary>
    public void DrewWorldAt(int width, int height)
    {
        if ((long)width * height <= (long)WorldWidth * WorldHeight) return;
        WorldWidth = width;
        WorldHeight = height;
    }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        VisibleRenderers = 0;
        CulledRenderers = 0;
        DrawListMilliseconds = 0;
        WorldWidth = 0;
        WorldHeight = 0;
    }
}
