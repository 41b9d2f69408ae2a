namespace Skyhop.Engine;

/// <summary>What the backend drew in the last frame, shown by the statistics overlay.</summary>
public sealed class FrameStats
{
    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    public int VisibleRenderers { get; set; }

    public int CulledRenderers { get; set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        VisibleRenderers = 0;
        CulledRenderers = 0;
    }
}
