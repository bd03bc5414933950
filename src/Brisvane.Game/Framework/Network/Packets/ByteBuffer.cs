/*
 * Holds the bytes of a body while fields are written to it or read from it. The typed writes go
 * through Put and the texts and arrays straight to Append, which grows the array and moves the
 * write index. The typed reads go through Take, which moves the read index. Numbers follow one
 * shared byte order in both directions, so both ends of the wire have to agree on it. The two
 * indexes are independent: wrapping an array leaves both at 0, so its bytes can be read though
 * ReadableBytes reports none.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Brisvane.Game.Framework.Network;

/// <summary>
/// A growing array with a read index and a write index. Reads stop only at the array's end, not at the write index:
/// callers check <see cref="ReadableBytes"/> first.
/// </summary>
public sealed class ByteBuffer
{
    byte[] _buf;
    int _readIndex;
    int _writeIndex;
    int _markReadIndex;
    int _markWirteIndex;
    int _capacity;

    /// <summary>
    /// The write index starts at 0 even over a filled array, so a write overwrites that array from
    /// its front.
    /// </summary>
    ByteBuffer(byte[] bytes) => (_buf, _capacity) = (bytes, bytes.Length);

    public static ref bool ServerIsLittleEndian => ref ClassWide<WireOrder>.Value.IsLittleEndian;

    public int capacity => _capacity;
    /// <summary>
    /// The live array. Growth, Clear and DiscardReadBytes replace it, so a reference kept from
    /// before then goes stale.
    /// </summary>
    public byte[] Buffer => _buf;
    public int readInex => _readIndex;
    public int byteAvailable => ReadableBytes();

    public static ByteBuffer Allocate(int capacity) => new(new byte[capacity]);

    /// <summary>A buffer over the array itself, not over a copy.</summary>
    public static ByteBuffer Allocate(byte[] bytes) => new(bytes);

    /// <param name="length">The index at which to stop, not a count.</param>
    public void WriteBytes(byte[] bytes, int startIndex, int length)
    {
        // Start 2 and length 5 append the three bytes at 2, 3 and 4; a length at or below the
        // start appends nothing.
        if (length > startIndex)
            Append(bytes.AsSpan(startIndex..length));
    }

    public void WriteBytes(byte[] bytes, int length) => WriteBytes(bytes, 0, length);

    public void WriteBytes(byte[] bytes) => Append(bytes);

    /// <summary>Appends all that the other buffer holds, read or not, unless nothing of it is unread.</summary>
    public void Write(ByteBuffer? other)
    {
        // A null buffer makes the comparison false, so it is skipped like one with nothing unread.
        if (other?.ReadableBytes() > 0)
            Append(other.ToArray());
    }

    public void WriteByte(byte value) => Put(value);

    public void WriteSByte(sbyte value) => Put(value);

    public void WriteShort(short value) => Put(value);

    public void WriteUshort(ushort value) => Put(value);

    public void WriteInt(int value) => Put(value);

    public void WriteUint(uint value) => Put(value);

    public void WriteLong(long value) => Put(value);

    public void WriteUlong(ulong value) => Put(value);

    public void WriteFloat(float value) => Put(value);

    public void WriteDouble(double value) => Put(value);

    public void WriteString(string text, Encoding encoding) => Append(encoding.GetBytes(text));

    public byte ReadByte() => Take<byte>();

    public sbyte ReadSByte() => Take<sbyte>();

    public short ReadShort() => Take<short>();

    public ushort ReadUshort() => Take<ushort>();

    public int ReadInt() => Take<int>();

    public uint ReadUint() => Take<uint>();

    public long ReadLong() => Take<long>();

    public ulong ReadUlong() => Take<ulong>();

    public float ReadFloat() => Take<float>();

    public double ReadDouble() => Take<double>();

    public string ReadString(int count, Encoding encoding) => encoding.GetString(Take(count));

    public void ReadBytes(byte[] target, int targetStart, int count)
    {
        // Slicing the target first makes a target that is too small throw before the read index
        // moves.
        var room = target.AsSpan(targetStart, count);
        Take(count).CopyTo(room);
    }

    /// <summary>
    /// Negative once reads have passed the write index, as they do over a wrapped array.
    /// </summary>
    public int ReadableBytes() => _writeIndex - _readIndex;

    /// <summary>Everything up to the write index, read or not.</summary>
    public byte[] ToArray() => _buf[.._writeIndex];

    public void Clear()
    {
        // A new array of the same length drops the old contents without zeroing an array that a
        // caller passed in.
        _buf = new byte[_buf.Length];
        ForceRefresh();
    }

    /// <summary>Starts again from the front once everything is read and the array is used up.</summary>
    public void Refresh()
    {
        // With 8 bytes, both indexes at 7 or 8 start again from 0, but both at 5 stay where they
        // are.
        if (_readIndex == _writeIndex && _writeIndex >= _buf.Length - 1)
            ForceRefresh();
    }

    public void ForceRefresh() => _readIndex = _writeIndex = _markReadIndex = _markWirteIndex = 0;

    public void DiscardReadBytes()
    {
        int dropped = _readIndex;
        if (dropped < 1)
            return;
        // The range copies the unread tail to a new array, so the indexes have to shift with it:
        // read 4 and write 10 become 0 and 6.
        _buf = _buf[dropped..];
        _readIndex = 0;
        // Reads may have run past the write index.
        _writeIndex = Math.Max(0, _writeIndex - dropped);
        _markReadIndex = Math.Max(0, _markReadIndex - dropped);
        _markWirteIndex -= dropped;
        if (_markWirteIndex < dropped || _markWirteIndex < _markReadIndex)
            _markWirteIndex = _writeIndex;
    }

    public void SetReaderIndex(int index)
    {
        // A negative index is ignored. One beyond the array is accepted here and makes the next
        // Take throw.
        if (index >= 0)
            _readIndex = index;
    }

    public void MarkReaderIndex() => _markReadIndex = _readIndex;

    public void MarkWriterIndex() => _markWirteIndex = _writeIndex;

    public void ResetReaderIndex() => _readIndex = _markReadIndex;

    /// <summary>
    /// Drops what was appended since the mark; the bytes stay in the array until they are
    /// overwritten.
    /// </summary>
    public void ResetWriterIndex() => _writeIndex = _markWirteIndex;

    internal T Take<T>()
        where T : unmanaged => ByteOrder.Read<T>(Take(Unsafe.SizeOf<T>()), bigEndian: !ServerIsLittleEndian);

    /// <exception cref="ArgumentOutOfRangeException">The array ends sooner; nothing is read.</exception>
    internal ReadOnlySpan<byte> Take(int count)
    {
        // The slice checks the range, so it has to come before the index moves. The span looks
        // into the array itself and is not a copy.
        var bytes = _buf.AsSpan(_readIndex, count);
        _readIndex += count;
        return bytes;
    }

    /// <summary>
    /// Gives 2 for lengths up to 2, 8 for 3 to 8, and then the next power of two, such as 16 for 9.
    /// </summary>
    static int Rounded(int length) => length < 3 ? 2 : Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)length));

    void Put<T>(T value)
        where T : unmanaged
    {
        Span<byte> bytes = stackalloc byte[Unsafe.SizeOf<T>()];
        ByteOrder.Write(bytes, value, bigEndian: !ServerIsLittleEndian);
        Append(bytes);
    }

    void Append(ReadOnlySpan<byte> bytes)
    {
        // Keeps two appends from taking the same range or growing the array at once.
        lock (this)
        {
            int future = _writeIndex + bytes.Length;
            if (future > _buf.Length)
            {
                // With 8 bytes, 6 of them written, 4 more need 10, and doubling to 16 is enough.
                // 100 bytes into an empty array of 8 exceed 16, so the size becomes 2 * 128 = 256.
                int doubled = 2 * Rounded(_buf.Length);
                _capacity = doubled >= future ? doubled : 2 * Rounded(future);
                Array.Resize(ref _buf, _capacity);
            }
            bytes.CopyTo(_buf.AsSpan(_writeIndex));
            _writeIndex = future;
        }
    }

    sealed class WireOrder
    {
        public bool IsLittleEndian;
    }
}
