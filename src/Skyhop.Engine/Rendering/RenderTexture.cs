namespace Skyhop.Engine;

/// <summary>
/// A texture a camera draws into (the paint-shop canvas, the vehicle selection preview). Materials and
/// images sample it like any texture. <see cref="RequestReadback"/> asks the backend to copy the next
/// finished picture into <see cref="Readback"/> so the CPU can encode or paint on it.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, bool depthBuffer = true) : base(width, height)
    {
        HasDepth = depthBuffer;
    }

    public bool HasDepth { get; }

    /// <summary>The last picture copied back to the CPU, if any was asked for.</summary>
    public Texture2D? Readback { get; internal set; }

    public bool ReadbackRequested { get; private set; }

    /// <summary>How many pictures the backend has drawn into it; a reader can wait for it to move.</summary>
    public int FramesDrawn { get; private set; }

    public void RequestReadback() => ReadbackRequested = true;

    /// <summary>Called by the backend after a camera drew into the texture.</summary>
    public void MarkDrawn(Texture2D? readback)
    {
        FramesDrawn++;
        if (readback == null) return;
        Readback = readback;
        ReadbackRequested = false;
    }
}
