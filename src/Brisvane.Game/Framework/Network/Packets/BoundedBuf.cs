using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Framework.Network;

/// <summary>A position in a caller's array. No operation throws: each answers with a <see cref="PkgError"/>.</summary>
public abstract class BoundedBuf(PkgError tooShort) : PooledClassObject
{
    protected byte[]? _byteArray;
    protected int _position;
    protected int _length;

    public byte[]? ByteArray => _byteArray;
    public int UsedSize => _position;
    public int TotalSize => _length;
    public int LeftSize => _length - _position;

    public virtual void Set(byte[]? bytes, int len) =>
        (_byteArray, _position, _length) = (bytes, 0, Math.Clamp(len, 0, bytes?.Length ?? 0));

    public override void OnRelease() => Set(null, 0);

    /// <summary>Moves on by a number of bytes, if there are as many.</summary>
    protected PkgError Skip(long count)
    {
        if (count < 0)
            return PkgError.ERR_InvalidBufferParameter;
        if (_position < 0 || count > LeftSize)
            return tooShort;
        _position += (int)count;
        return PkgError.NoError;
    }

    /// <summary>As <see cref="Skip"/>, and gives the bytes that were passed.</summary>
    protected PkgError Take(long count, out Span<byte> bytes)
    {
        var error = _byteArray is null ? PkgError.ERR_BytesIsNull : Skip(count);
        bytes = error == PkgError.NoError ? _byteArray.AsSpan(_position - (int)count, (int)count) : default;
        return error;
    }
}
