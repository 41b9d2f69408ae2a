using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Skyhop.Tests;

namespace Skyhop.Bench;

/// <summary>
/// Damages PNG files one chunk at a time and writes them back with right lengths and CRCs, so the damage
/// reaches the header checks, the frame controls, the inflater and the row filters: a chunk's bytes mutated,
/// one of its numbers set to an extreme, its zlib stream re-compressed around mutated rows, or chunks
/// repeated, dropped and swapped.
/// </summary>
internal static class PngMutator
{
    private static readonly uint[] ExtremeNumbers = [0, 1, 2, 255, 256, 4096, 4097, 65535, 65536, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF];

    public static byte[] Mutate(byte[] file, Mutator mutator)
    {
        var chunks = Split(file);
        if (chunks.Count == 0) return mutator.Mutate(file);
        int rounds = 1 + mutator.Next(3);
        for (int r = 0; r < rounds && chunks.Count > 0; r++)
        {
            int at = mutator.Next(chunks.Count);
            var (type, data) = chunks[at];
            switch (mutator.Next(5))
            {
                case 0:
                    chunks[at] = (type, mutator.Mutate(data));
                    break;
                case 1:
                    if (data.Length < 4) break;
                    var copy = (byte[])data.Clone();
                    int field = mutator.Next(data.Length / 4) * 4;
                    BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(field), ExtremeNumbers[mutator.Next(ExtremeNumbers.Length)]);
                    if (mutator.Next(2) == 0) copy[mutator.Next(copy.Length)] = (byte)mutator.Next(256);
                    chunks[at] = (type, copy);
                    break;
                case 2:
                    if (type is "IDAT" or "fdAT") chunks[at] = (type, Recompressed(type, data, mutator));
                    break;
                case 3:
                    chunks.Insert(mutator.Next(chunks.Count + 1), chunks[at]);
                    break;
                default:
                    if (mutator.Next(2) == 0) chunks.RemoveAt(at);
                    else (chunks[at], chunks[^1]) = (chunks[^1], chunks[at]);
                    break;
            }
        }
        return TestPngWriter.Chunks(chunks.Select(c => TestPngWriter.Chunk(c.Type, c.Data)));
    }

    /// <summary>The chunk's image data inflated, its filtered rows mutated, and deflated again.</summary>
    private static byte[] Recompressed(string type, byte[] data, Mutator mutator)
    {
        int skip = type == "fdAT" ? 4 : 0;
        if (data.Length <= skip + 6) return data;
        try
        {
            using var inflated = new MemoryStream();
            using (var zlib = new ZLibStream(new MemoryStream(data, skip, data.Length - skip), CompressionMode.Decompress)) zlib.CopyTo(inflated);
            byte[] rows = mutator.Mutate(inflated.ToArray());
            return [.. data.AsSpan(0, skip), .. Skyhop.Engine.ZlibData.Deflate(rows)];
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return data;
        }
    }

    private static List<(string Type, byte[] Data)> Split(byte[] file)
    {
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (file.Length - at >= 12)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            if (length < 0 || length > file.Length - at - 12) break;
            chunks.Add((Encoding.ASCII.GetString(file, at + 4, 4), file.AsSpan(at + 8, length).ToArray()));
            at += 12 + length;
        }
        return chunks;
    }
}
