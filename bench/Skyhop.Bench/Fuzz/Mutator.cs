using System.Buffers.Binary;
using Skyhop.Engine;

namespace Skyhop.Bench;

/// <summary>
/// Damages a valid input the ways a bad server or disk would: flipped bits, overwritten and inserted bytes,
/// cut-off ends, repeated and removed spans, extreme numbers. For PNG files the chunk CRCs are then often
/// put right again, so that the damage reaches the decoder's inner layers instead of stopping at the CRC.
/// </summary>
internal sealed class Mutator(int seed)
{
    private static readonly byte[] Extremes = [0, 1, 0x7F, 0x80, 0xFF, 0xFE];

    private readonly Random random = new(seed);

    public int Next(int max) => random.Next(max);

    /// <summary>The input last handed to the target, kept to be saved when it crashes or hangs.</summary>
    public byte[]? LastInput { get; set; }

    public byte[] Mutate(byte[] input)
    {
        var bytes = new List<byte>(input);
        int rounds = 1 + random.Next(4);
        for (int r = 0; r < rounds && bytes.Count > 0; r++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes[at] = Extremes[random.Next(Extremes.Length)]; break;
                case 3: bytes.RemoveRange(at, bytes.Count - at); break;
                case 4: bytes.InsertRange(at, Enumerable.Range(0, 1 + random.Next(16)).Select(_ => (byte)random.Next(256))); break;
                case 5:
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(64));
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                default: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16))); break;
            }
        }
        return [.. bytes];
    }

    /// <summary>Rewrites the CRC of every whole chunk so that only the damage inside the chunks remains.</summary>
    public static byte[] FixCrcs(byte[] file)
    {
        if (!PngChunkReader.HasSignature(file)) return file;
        int at = PngChunkReader.Signature.Length;
        while (file.Length - at >= 12)
        {
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            if (length > (uint)(file.Length - at - 12)) break;
            uint crc = PngWriter.Crc32(file.AsSpan(at + 4, (int)length + 4)) ^ 0xFFFFFFFFu;
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8 + (int)length), crc);
            at += 12 + (int)length;
        }
        return file;
    }
}
