/*
 * Walks a PNG file from the signature to IEND and lists where each chunk's data lies, without
 * copying it. Each step checks the length before slicing, so a damaged file ends in a
 * PngFormatException. A returned list has at least one chunk and ends with IEND.
 */
namespace Skyhop.Engine;

/// <summary>Splits a PNG file into its chunks, checking the signature, every length and every CRC-32.</summary>
public static class PngChunkReader
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool HasSignature(ReadOnlySpan<byte> file) => file.StartsWith(Signature);

    /// <summary>The chunks up to and including IEND; anything after IEND is ignored, as viewers do.</summary>
    public static List<PngChunk> Read(ReadOnlySpan<byte> file)
    {
        if (!HasSignature(file)) throw new PngFormatException("not a PNG file (no PNG signature)");
        var chunks = new List<PngChunk>();
        int at = Signature.Length;
        while (true)
        {
            // A chunk takes at least 12 bytes: length, type and CRC, 4 each. An empty IEND at the
            // very end leaves exactly 12 and passes.
            if (file.Length - at < 12) throw new PngFormatException("the file ends inside a chunk (no IEND)");
            uint length = BigEndian.ReadUInt32(file[at..]);
            if (length > int.MaxValue || length > (uint)(file.Length - at - 12))
                throw new PngFormatException($"a chunk claims {length} bytes, more than the file holds");
            var typeBytes = file.Slice(at + 4, 4);
            foreach (byte b in typeBytes)
                if (!(b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z'))
                    throw new PngFormatException("a chunk type is not four letters");
            string type = System.Text.Encoding.ASCII.GetString(typeBytes);
            int dataAt = at + 8;
            // The CRC covers type and data: the value over the type is carried into the run over
            // the data, and the final inversion happens here.
            uint crc = PngWriter.Crc32(file.Slice(dataAt, (int)length), PngWriter.Crc32(typeBytes)) ^ 0xFFFFFFFFu;
            if (crc != BigEndian.ReadUInt32(file[(dataAt + (int)length)..]))
                throw new PngFormatException($"the CRC of chunk {type} is wrong");
            chunks.Add(new PngChunk(type, dataAt, (int)length));
            at = dataAt + (int)length + 4;
            if (type == "IEND") return chunks;
        }
    }
}
