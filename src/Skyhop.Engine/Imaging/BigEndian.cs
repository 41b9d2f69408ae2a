using System.Buffers.Binary;

namespace Skyhop.Engine;

/// <summary>The network byte order PNG writes its numbers in.</summary>
internal static class BigEndian
{
    public static uint ReadUInt32(ReadOnlySpan<byte> at) => BinaryPrimitives.ReadUInt32BigEndian(at);

    public static ushort ReadUInt16(ReadOnlySpan<byte> at) => BinaryPrimitives.ReadUInt16BigEndian(at);
}
