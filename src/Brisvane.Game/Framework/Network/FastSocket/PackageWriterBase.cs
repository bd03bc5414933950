/*
 * Collects fields in a growing buffer and turns them into a packet with a 4-byte head. Subclasses
 * supply socketID, and callers write the fields in the order the reader expects. SendBytes calls
 * ReadySend, which copies the body and puts the length and id before it. The head and the body
 * take their byte order from separate settings, so changing one leaves the other as it was.
 */
using System.Text;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Framework.Network;

/// <summary>Builds a body field by field, in the wire order of <see cref="ByteBuffer"/>, and frames it.</summary>
public class PackageWriterBase : PooledClassObject
{
    protected ByteBuffer _byteArray = ByteBuffer.Allocate(1024);
    protected byte[] _sendBytes = [];

    /// <summary>The order of the frame's head alone; the body follows <see cref="ByteBuffer.ServerIsLittleEndian"/>.</summary>
    public static ref bool serverIsLittleEndian => ref ClassWide<HeadOrder>.Value.IsLittleEndian;

    public virtual int socketID => throw new InvalidOperationException("A writer has to supply its socket id.");

    /// <summary>The framed packet.</summary>
    public byte[] SendBytes
    {
        // Frames the body anew on each access, so fields written since the last one are included,
        // and a body that is too large throws here.
        get
        {
            ReadySend();
            return _sendBytes;
        }
    }

    /// <summary>
    /// Only the indexes go back to 0; the array is kept and its old bytes are overwritten by the
    /// next fields.
    /// </summary>
    public override void OnUse() => _byteArray.ForceRefresh();

    public virtual void Dispose()
    {
        _byteArray?.Clear();
        _byteArray = null!;
    }

    /// <exception cref="InvalidOperationException">The body does not fit a frame.</exception>
    public virtual void ReadySend()
    {
        byte[] body = _byteArray.ToArray();
        // The limit is 65535 - 2 = 65533 bytes. Checking it first keeps the cast to ushort below
        // from wrapping.
        if (body.Length > Frame.LargestBody)
            throw new InvalidOperationException($"A body of {body.Length} bytes does not fit a frame.");
        Span<byte> head = stackalloc byte[Frame.HeadSize];
        // The length leaves out its own 2 bytes: a body of 5 gives 2 + 5 = 7, in a packet of 9.
        ByteOrder.Write(head, (ushort)(Frame.IdSize + body.Length), !serverIsLittleEndian);
        ByteOrder.Write(head[Frame.LengthSize..], (ushort)socketID, !serverIsLittleEndian);
        _sendBytes = [.. head, .. body];
    }

    public void WriteBool(bool value) => WriteUByte(value ? (byte)1 : (byte)0);

    public void WriteUByte(byte value) => _byteArray.WriteByte(value);

    public void WriteByte(sbyte value) => _byteArray.WriteSByte(value);

    public void WriteShort(short value) => _byteArray.WriteShort(value);

    public void WriteUShort(ushort value) => _byteArray.WriteUshort(value);

    public void WriteInt(int value) => _byteArray.WriteInt(value);

    public void WriteUInt(uint value) => _byteArray.WriteUint(value);

    public void WriteLong(long value) => _byteArray.WriteLong(value);

    public void WriteULong(ulong value) => _byteArray.WriteUlong(value);

    public void WriteFlout(float value) => _byteArray.WriteFloat(value);

    public void WriteDouble(double value) => _byteArray.WriteDouble(value);

    public void WriteBytes(byte[] bytes) => _byteArray.WriteBytes(bytes);

    /// <inheritdoc cref="WriteMutiString"/>
    public void WriteUTF(string text) => WriteMutiString(text, Encoding.UTF8);

    /// <summary>
    /// Ends the text with a zero byte and writes no count.
    /// </summary>
    public void WriteUTF0(string text) => WriteUTFBytes(text + '\0');

    public void WriteUTFBytes(string text) => WriteMutiBytes(text, Encoding.UTF8);

    /// <summary>A signed 16-bit byte count, then the bytes.</summary>
    /// <exception cref="ArgumentException">The count cannot hold the text's length; nothing is written.</exception>
    public void WriteMutiString(string text, Encoding encoding)
    {
        // Encoded before the count is written, since the count is in bytes and not characters: "é"
        // counts as 2 in UTF-8. Checking the size before any write keeps a refused text from
        // leaving a lone count in the body.
        byte[] bytes = encoding.GetBytes(text);
        if (bytes.Length > short.MaxValue)
            throw new ArgumentException($"A text of {bytes.Length} bytes is too long for its count.", nameof(text));
        WriteShort((short)bytes.Length);
        WriteBytes(bytes);
    }

    /// <summary>
    /// Writes no count, so the reading side has to know the length by other means.
    /// </summary>
    public void WriteMutiBytes(string text, Encoding encoding) => _byteArray.WriteString(text, encoding);

    sealed class HeadOrder
    {
        public bool IsLittleEndian;
    }
}
