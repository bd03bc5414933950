/*
 * Packs and unpacks a packet made of a head, with length and id, and a body that is either a data
 * object or raw bytes. All three types are pooled, and the packet gets its head and body in OnUse
 * and gives them back in Clear. Pack writes the head with an empty length, then the body, and
 * returns to fill the length in. Unpack reads the head first, because the length tells how many
 * raw bytes follow. Failures come back as a PkgError, and the first one ends the operation.
 */
namespace Brisvane.Game.Framework.Network;

/// <summary>A packet of the TCP connector. It owns its head and body, which are gone once it is released.</summary>
public sealed class GAME_PKG : ProtocolObject
{
    public const int CLASS_ID = 1;

    public GAME_PKG_HEAD pkgHead = null!;
    public GAME_PKG_BODY pkgBody = null!;

    /// <summary>
    /// Gives a new packet its head and body, just as a reused one gets them.
    /// </summary>
    public GAME_PKG() => OnUse();

    public static GAME_PKG New() => (GAME_PKG)ProtocolObjectPool.Get(CLASS_ID);

    public override int GetClassID() => CLASS_ID;

    public override PkgError Construct() =>
        pkgHead.Construct() is var error and not PkgError.NoError ? error : pkgBody.Construct(pkgHead.messgeID);

    public override PkgError Pack(WriteBuf destBuf)
    {
        // The buffer may already hold other data, so sizes and the way back are measured from
        // here.
        int start = destBuf.UsedSize;
        var error = pkgHead.Pack(destBuf);
        if (error == PkgError.NoError)
            error = pkgBody.Pack(pkgHead.messgeID, destBuf);
        if (error != PkgError.NoError)
            return error;

        int end = destBuf.UsedSize;
        // A body of 5 written from 0 ends at 9, and 9 - 0 - 4 = 5 is compared with the limit.
        // Testing before the cast keeps the length from wrapping.
        if (end - start - Frame.HeadSize > Frame.LargestBody)
            return PkgError.ERR_BufLenForWriteIsTooShort;
        pkgHead.messageLen = (ushort)(end - start - Frame.LengthSize);
        // Goes back over the 0 that the head left and writes the length, 9 - 0 - 2 = 7 for that
        // body. The position then returns to the end, or the next write would overwrite the
        // packet.
        destBuf.ChangePosition(start);
        destBuf.WriteUInt16(pkgHead.messageLen);
        destBuf.ChangePosition(end);
        return PkgError.NoError;
    }

    /// <summary>
    /// Raw bytes are bounded by the head's length, so 7 reads 5. Going through the body's own
    /// Unpack would take all that is left in the buffer, including any packet behind this one.
    /// </summary>
    public override PkgError Unpack(ReadBuf srcBuf) =>
        pkgHead.Unpack(srcBuf) is var error and not PkgError.NoError ? error
        : pkgBody.dataObject is null ? pkgBody.UnpackRaw(srcBuf, pkgHead.messageLen - Frame.IdSize)
        : pkgBody.Unpack(pkgHead.messgeID, srcBuf);

    public override void OnUse()
    {
        // Gives back a head and body still held before new ones replace them.
        Clear();
        pkgHead = (GAME_PKG_HEAD)ProtocolObjectPool.Get(GAME_PKG_HEAD.CLASS_ID);
        pkgBody = (GAME_PKG_BODY)ProtocolObjectPool.Get(GAME_PKG_BODY.CLASS_ID);
    }

    public override void OnRelease() => Clear();

    public void Clear()
    {
        // The null checks allow for a new packet and for a second call. Nulling both fields
        // afterwards keeps the packet from using or releasing objects it has given back.
        pkgHead?.Release();
        pkgBody?.Release();
        (pkgHead, pkgBody) = (null!, null!);
    }
}

public sealed class GAME_PKG_HEAD : ProtocolObject
{
    public const int CLASS_ID = 2;

    public ushort messgeID;

    /// <summary>The id and the body after packing, but the body alone in a packet from the connector.</summary>
    public ushort messageLen;

    public override int GetClassID() => CLASS_ID;

    /// <summary>Leaves 0 in the length's place, for the packet to fill in.</summary>
    public override PkgError Pack(WriteBuf destBuf) =>
        destBuf.WriteUInt16(0) is var error and not PkgError.NoError ? error : destBuf.WriteUInt16(messgeID);

    /// <summary>
    /// The length comes before the id, as in Pack. If the id cannot be read, the length has already
    /// been set.
    /// </summary>
    public override PkgError Unpack(ReadBuf srcBuf) =>
        srcBuf.ReadUInt16(out messageLen) is var error and not PkgError.NoError
            ? error
            : srcBuf.ReadUInt16(out messgeID);

    public override void OnRelease() => messgeID = messageLen = 0;
}

/// <summary>A data object or, without one, raw bytes. Every message id has this one form, so none selects anything.</summary>
public sealed class GAME_PKG_BODY : ProtocolObject
{
    public const int CLASS_ID = 3;
    public const int BYTES_LEN = 256000;

    public ProtocolObject? dataObject;

    /// <summary>Kept from one use to the next.</summary>
    public byte[]? bytesData;

    /// <summary>How much of <see cref="bytesData"/> is the body.</summary>
    public int usedLength;

    /// <summary>The raw body. Setting it copies the bytes.</summary>
    public ReadOnlySpan<byte> Raw
    {
        get => bytesData.AsSpan(0, usedLength);
        set
        {
            // More than BYTES_LEN bytes make the copy throw, and usedLength then keeps its old
            // value.
            value.CopyTo(Storage);
            usedLength = value.Length;
        }
    }

    /// <summary>
    /// Allocated on first need, so a body that only carries a data object does not pay for the
    /// large array.
    /// </summary>
    byte[] Storage => bytesData ??= new byte[BYTES_LEN];

    public override int GetClassID() => CLASS_ID;

    public ProtocolObject? Select(long selector) => dataObject;

    public PkgError Construct(long selector)
    {
        if (Select(selector) is { } data)
            return data.Construct();
        // Reading the property creates the array, so that a body without a data object has its
        // storage ready.
        _ = Storage;
        return PkgError.NoError;
    }

    /// <summary>
    /// The raw branch runs only when there is no data object; an error from a data object is
    /// returned as it is.
    /// </summary>
    public override PkgError Pack(WriteBuf destBuf) =>
        dataObject?.Pack(destBuf) ?? destBuf.WriteCString(bytesData, usedLength);

    public override PkgError Unpack(ReadBuf srcBuf) => dataObject?.Unpack(srcBuf) ?? UnpackRaw(srcBuf, srcBuf.LeftSize);

    public PkgError Pack(long selector, WriteBuf destBuf) => Pack(destBuf);

    public PkgError Unpack(long selector, ReadBuf srcBuf) => Unpack(srcBuf);

    /// <summary>
    /// An empty array with size 0 counts as success and leaves usedSize unchanged.
    /// </summary>
    public PkgError Pack(long selector, byte[]? buffer, int size, ref int usedSize) =>
        buffer is [] && size == 0 ? PkgError.NoError : Pack(buffer, size, ref usedSize);

    public PkgError Unpack(long selector, byte[]? buffer, int size, ref int usedSize) =>
        buffer is [] && size == 0 ? PkgError.NoError : Unpack(buffer, size, ref usedSize);

    public override void OnRelease()
    {
        // The body owns its data object and releases it too. bytesData stays, and a usedLength of
        // 0 hides its old contents.
        dataObject?.Release();
        (dataObject, usedLength) = (null, 0);
    }

    internal PkgError UnpackRaw(ReadBuf srcBuf, int count)
    {
        var error = count == 0 ? PkgError.NoError : srcBuf.ReadCString(Storage, count);
        // A failed read leaves a length of 0, so Raw does not show a partly filled body.
        usedLength = error == PkgError.NoError ? count : 0;
        return error;
    }
}
