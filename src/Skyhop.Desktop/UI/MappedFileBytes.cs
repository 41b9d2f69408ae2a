using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Skyhop.Desktop;

/// <summary>
/// A whole file mapped read-only into memory: its pages are read from the file as they are touched and may be
/// dropped again by the system, so a large file of which little is read (a font with tens of thousands of glyphs)
/// costs only the pages used, not its whole size in the managed heap.
/// </summary>
internal sealed unsafe class MappedFileBytes : MemoryManager<byte>
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* start;
    private readonly int length;

    private MappedFileBytes(MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        this.map = map;
        this.view = view;
        this.length = length;
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    /// <summary>Maps <paramref name="path"/>; an empty or oversized file is refused as not the data asked for.</summary>
    public static MappedFileBytes Open(string path)
    {
        long size = new FileInfo(path).Length;
        if (size == 0) throw new InvalidDataException("the file is empty");
        if (size > int.MaxValue) throw new InvalidDataException("the file is too large");
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            return new MappedFileBytes(map, map.CreateViewAccessor(0, size, MemoryMappedFileAccess.Read), (int)size);
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }

    /// <summary>The file's bytes; the mapping is read-only, so they must not be written.</summary>
    public ReadOnlyMemory<byte> Bytes => Memory;

    public override Span<byte> GetSpan() => new(start, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(start + elementIndex);

    public override void Unpin()
    {
        // Mapped memory never moves.
    }

    protected override void Dispose(bool disposing)
    {
        if (!disposing) return;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map.Dispose();
    }
}
