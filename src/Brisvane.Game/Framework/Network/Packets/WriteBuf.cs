/*
 * Encodes numbers, raw arrays and length-prefixed UTF-8 text at a moving position in a byte array.
 * Put handles one value and PutAsTheyAre an array; each asks Take for room and writes nothing if
 * that fails. Errors come back as a PkgError, so a caller that writes several values must check
 * each result. Neither the types nor the raw array counts are stored, so the reader has to know
 * the same sequence.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Brisvane.Game.Framework.Network;

/// <summary>Writes big-endian values into a caller's array.</summary>
public sealed class WriteBuf() : BoundedBuf(PkgError.ERR_BufLenForWriteIsTooShort)
{
    public WriteBuf(byte[]? bytes, int len)
        : this() => Set(bytes, len);

    public WriteBuf(int len)
        : this(new byte[len], len) { }

    /// <summary>
    /// Later writes start at pos and replace what is there. The value is taken as given, so the
    /// caller must keep it inside the buffer.
    /// </summary>
    public void ChangePosition(int pos) => _position = pos;

    public PkgError Reserve(int gap) => Skip(gap);

    public PkgError WriteInt8(sbyte value) => Put(value);

    public PkgError WriteUInt8(byte value) => Put(value);

    public PkgError WriteInt16(short value) => Put(value);

    public PkgError WriteUInt16(ushort value) => Put(value);

    public PkgError WriteInt32(int value) => Put(value);

    public PkgError WriteUInt32(uint value) => Put(value);

    public PkgError WriteInt64(long value) => Put(value);

    public PkgError WriteUInt64(ulong value) => Put(value);

    public PkgError WriteFloat(float value) => Put(value);

    public PkgError WriteDouble(double value) => Put(value);

    public PkgError WriteCString(byte[]? bytes, int count) => PutAsTheyAre(bytes, count);

    /// <summary>The units stay in host order.</summary>
    public PkgError WriteWString(short[]? units, int count) => PutAsTheyAre(units, count);

    /// <summary>A 16-bit byte count, then UTF-8. When only the count fits, it stays written.</summary>
    public PkgError WriteUTFString(string? text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text ?? "");
        // The count is a signed 16-bit number of bytes, so 11,000 characters of three bytes each
        // (33,000) are refused. With under two bytes left this test is passed over and WriteInt16
        // reports the lack of room instead.
        if (bytes.Length > short.MaxValue && LeftSize >= sizeof(short))
            return PkgError.ERR_InvalidBufferParameter;
        var error = WriteInt16((short)bytes.Length);
        return error == PkgError.NoError ? WriteCString(bytes, bytes.Length) : error;
    }

    PkgError Put<T>(T value)
        where T : unmanaged
    {
        var error = Take(Unsafe.SizeOf<T>(), out var room);
        // 258 as a short becomes the bytes 1, 2 on any host.
        if (error == PkgError.NoError)
            ByteOrder.Write(room, value, bigEndian: true);
        return error;
    }

    PkgError PutAsTheyAre<T>(T[]? source, int count)
        where T : unmanaged
    {
        long size = (long)count * Unsafe.SizeOf<T>();
        // Lack of room takes precedence over a short source. Asking for 3 shorts from an array of
        // 2 gives this error when 6 bytes are left, but with 4 left the error comes from Take. A
        // null source counts as length 0.
        if (_byteArray is not null && size <= LeftSize && count > (source?.Length ?? 0))
            return PkgError.ERR_InvalidBufferParameter;
        var error = Take(size, out var room);
        if (error == PkgError.NoError)
            MemoryMarshal.AsBytes(source.AsSpan(0, count)).CopyTo(room);
        return error;
    }
}
