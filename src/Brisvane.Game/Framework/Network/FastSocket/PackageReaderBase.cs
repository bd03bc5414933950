/*
 * Decodes a received body into typed fields for subclasses, whose Read pulls the fields in wire
 * order. SetBytes has to come first: until then nothing is available and each read gives its empty
 * value. Numbers go through Take and texts through TakeText, and both ask Claim for the bytes
 * before touching the buffer. That check is needed because ByteBuffer stops only at its array's
 * end.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Framework.Network;

/// <summary>Reads a body field by field. A read that the body is too short for is logged and gives an empty value.</summary>
public abstract class PackageReaderBase : PooledClassObject
{
    protected ByteBuffer? _byteArray;

    /// <summary>
    /// Kept here because a buffer wrapped around an array has its write index at 0, so its own
    /// count of readable bytes is no use.
    /// </summary>
    public int byteAvailable { get; private set; }

    /// <summary>Reads the whole body.</summary>
    public abstract void Read();

    public virtual void Dispose()
    {
        _byteArray?.Clear();
        (_byteArray, byteAvailable) = (null, 0);
    }

    public void SetBytes(byte[] body) => (_byteArray, byteAvailable) = (ByteBuffer.Allocate(body), body.Length);

    public bool ReadBool() => Take<byte>() == 1;

    public sbyte ReadByte() => Take<sbyte>();

    public byte ReadUByte() => Take<byte>();

    public short ReadShort() => Take<short>();

    public ushort ReadUShort() => Take<ushort>("ReadUshort");

    public int ReadInt() => Take<int>();

    public uint ReadUInt() => Take<uint>("ReadUint");

    public long ReadLong() => Take<long>();

    public ulong ReadULong() => Take<ulong>("ReadUlong");

    public float ReadFlout() => Take<float>();

    public double ReadDouble() => Take<double>();

    /// <summary>
    /// The count is read first and uses up 2 bytes: with 5 left and a count of 3, nothing remains.
    /// A negative count fails the claim.
    /// </summary>
    public string ReadUTF() => TakeText(ReadShort(), Encoding.UTF8);

    public string ReadUTFBytes(int count) => TakeText(count, Encoding.UTF8);

    public string ReadMutiString(Encoding encoding) => TakeText(ReadShort(), encoding, least: 1);

    public string ReadMutiBytes(int count, Encoding encoding) => TakeText(count, encoding);

    public byte[]? ReadLeftBytes()
    {
        int count = byteAvailable;
        if (!Claim(count, least: 1, nameof(ReadLeftBytes)))
            return null;
        DebugHelper.Assert("剩下的bytes: " + count);
        return _byteArray!.Take(count).ToArray();
    }

    /// <summary>Despite its name it only logs.</summary>
    protected static void ThrowException(string message) => DebugHelper.Assert(message);

    /// <summary>
    /// A refused read consumes nothing: with 3 bytes left ReadInt gives 0, and a ReadShort after it
    /// still gets its 2.
    /// </summary>
    T Take<T>([CallerMemberName] string read = "")
        where T : unmanaged => Claim(Unsafe.SizeOf<T>(), least: 1, read) ? _byteArray!.Take<T>() : default;

    string TakeText(int count, Encoding encoding, int least = 0, [CallerMemberName] string read = "") =>
        Claim(count, least, read) && count > 0 ? _byteArray!.ReadString(count, encoding) : "";

    bool Claim(int count, int least, string read)
    {
        if (count < least || count > byteAvailable)
        {
            ThrowException($"[PackageReaderBase] {read} 读取ByteArray长度超出");
            return false;
        }
        // Has to drop by just what the caller then takes from the buffer, or the two positions
        // drift apart.
        byteAvailable -= count;
        return true;
    }
}
