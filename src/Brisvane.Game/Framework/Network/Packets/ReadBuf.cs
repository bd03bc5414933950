/*
 * Decodes numbers, raw arrays and length-prefixed UTF-8 text from a byte array, in the order they
 * were written. Number readers go through Get, which converts by the byte order in force, and
 * array readers through GetAsTheyAre, which copies without converting. Both draw on Take and
 * report failure as a PkgError, so callers must check the result before using a value.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Brisvane.Game.Framework.Network;

/// <summary>Reads what a <see cref="WriteBuf"/> writes.</summary>
public sealed class ReadBuf() : BoundedBuf(PkgError.ERR_BufLenForReadIsTooShort)
{
    bool _isNetEndian = true;

    public ReadBuf(byte[]? bytes, int len)
        : this() => Set(bytes, len);

    public ReadBuf(WriteBuf written)
        : this(written.ByteArray, written.UsedSize) { }

    public override void Set(byte[]? bytes, int len)
    {
        base.Set(bytes, len);
        // Unpack calls Set on a pooled reader, so without this an earlier DisableEndian would
        // carry over to the next buffer. DisableEndian must therefore follow Set.
        _isNetEndian = true;
    }

    /// <summary>From here on numbers are read in host order.</summary>
    public void DisableEndian() => _isNetEndian = false;

    public PkgError SkipForward(int step) => Skip(step);

    public PkgError ReadInt8(out sbyte value) => Get(out value);

    public PkgError ReadUInt8(out byte value) => Get(out value);

    public PkgError ReadInt16(out short value) => Get(out value);

    public PkgError ReadUInt16(out ushort value) => Get(out value);

    public PkgError ReadInt32(out int value) => Get(out value);

    public PkgError ReadUInt32(out uint value) => Get(out value);

    public PkgError ReadInt64(out long value) => Get(out value);

    public PkgError ReadUInt64(out ulong value) => Get(out value);

    public PkgError ReadFloat(out float value) => Get(out value);

    public PkgError ReadDouble(out double value) => Get(out value);

    public PkgError ReadCString(byte[]? target, int count) => GetAsTheyAre(target, count);

    /// <summary>The units are always in host order.</summary>
    public PkgError ReadWString(short[]? target, int count) => GetAsTheyAre(target, count);

    /// <param name="text">Left as it was when the read fails.</param>
    public PkgError ReadUTFString(ref string text)
    {
        var error = ReadInt16(out short count);
        if (error != PkgError.NoError)
            return error;
        // The count is a number of bytes, not characters: "é" is stored as 2, then two bytes. On
        // failure here the count has already been consumed.
        if (Take(count, out var bytes) != PkgError.NoError)
            return PkgError.ERR_BufLenForReadIsTooShort;
        text = Encoding.UTF8.GetString(bytes);
        return PkgError.NoError;
    }

    PkgError Get<T>(out T value)
        where T : unmanaged
    {
        var error = Take(Unsafe.SizeOf<T>(), out var bytes);
        // A failed read yields zero, which is also a valid value; the error alone tells them
        // apart.
        value = error == PkgError.NoError ? ByteOrder.Read<T>(bytes, _isNetEndian) : default;
        return error;
    }

    PkgError GetAsTheyAre<T>(T[]? target, int count)
        where T : unmanaged
    {
        // Checked before Take, so a refusal does not move the position. An empty target is refused
        // even for a count of 0.
        if (target is null or [] || target.Length < count)
            return PkgError.ERR_BytesIsNull;
        // Widened first because the product can pass int.MaxValue: 1,073,741,824 shorts need
        // 2,147,483,648 bytes.
        var error = Take((long)count * Unsafe.SizeOf<T>(), out var bytes);
        bytes.CopyTo(MemoryMarshal.AsBytes(target.AsSpan()));
        return error;
    }
}
