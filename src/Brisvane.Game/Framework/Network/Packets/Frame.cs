using System.Buffers.Binary;

namespace Brisvane.Game.Framework.Network;

/// <summary>What both socket stacks put on the wire: a big-endian 16-bit length and id, then the body.</summary>
public static class Frame
{
    public const int LengthSize = 2;

    /// <summary>The length field counts the id and the body, but not itself.</summary>
    public const int IdSize = 2;

    public const int HeadSize = LengthSize + IdSize;
    public const int LargestBody = ushort.MaxValue - IdSize;

    public static (ushort Length, ushort Id) ReadHead(ReadOnlySpan<byte> head) =>
        (BinaryPrimitives.ReadUInt16BigEndian(head), BinaryPrimitives.ReadUInt16BigEndian(head[LengthSize..]));

    internal static string BadLength(int length) => $"A frame length of {length} leaves no room for an id.";
}

/// <summary>One received frame on its way from a socket thread to the main thread.</summary>
/// <param name="len">The body's length from the TCP connector, the frame's length field from the fast socket.</param>
public readonly record struct ThreadPkgBytesReader(int len, int msgID, byte[] bytes);

public enum PkgError
{
    NoError = 0,
    ERR_BufLenForWriteIsTooShort = -1,
    ERR_BufLenForReadIsTooShort = -2,
    ERR_ReferSurpassCount = -3,
    ERR_BytesIsNull = -4,
    ERR_InvalidBufferParameter = -5,
    ERR_VarArrayConflict = -6,
}
