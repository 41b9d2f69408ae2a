namespace Skyhop.Engine;

/// <summary>
/// Mixed stereo frames waiting for the sound device. It holds a bounded amount: when the device falls behind
/// (or none listens) the oldest frames are dropped, so the sound never lags further than the capacity.
/// </summary>
internal sealed class SampleQueue
{
    private readonly float[] data;
    private readonly int capacity;
    private int start;

    public SampleQueue(int capacityFrames)
    {
        if (capacityFrames < 1) throw new ArgumentOutOfRangeException(nameof(capacityFrames));
        capacity = capacityFrames;
        data = new float[capacityFrames * 2];
    }

    public int Frames { get; private set; }

    public int Capacity => capacity;

    public void Write(float[] source, int frames)
    {
        int offset = 0;
        if (frames > capacity)
        {
            offset = frames - capacity;
            frames = capacity;
        }
        int overflow = Frames + frames - capacity;
        if (overflow > 0)
        {
            start = (start + overflow) % capacity;
            Frames -= overflow;
        }
        int end = (start + Frames) % capacity;
        int first = Math.Min(frames, capacity - end);
        Array.Copy(source, offset * 2, data, end * 2, first * 2);
        Array.Copy(source, (offset + first) * 2, data, 0, (frames - first) * 2);
        Frames += frames;
    }

    /// <summary>Moves up to <paramref name="frames"/> frames into <paramref name="target"/>; returns how many.</summary>
    public int Read(float[] target, int frames)
    {
        int count = Math.Min(frames, Frames);
        int first = Math.Min(count, capacity - start);
        Array.Copy(data, start * 2, target, 0, first * 2);
        Array.Copy(data, 0, target, first * 2, (count - first) * 2);
        start = (start + count) % capacity;
        Frames -= count;
        return count;
    }

    public void Clear()
    {
        start = 0;
        Frames = 0;
    }
}
