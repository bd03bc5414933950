/*
 * Reads and writes unmanaged numbers in a chosen byte order, with Read and Write both passing
 * through Turned.
 */
using System.Runtime.InteropServices;

namespace Brisvane.Game.Framework.Network;

/// <summary>Turns numbers between host order and big-endian. The turn is its own inverse.</summary>
static class ByteOrder
{
    public static T Turned<T>(T value, bool bigEndian)
        where T : unmanaged
    {
        // Only a little-endian host has to reverse: there 0x0102 lies as 02 01 and is turned to 01
        // 02. The parameter is a copy, so the caller's value stays as it was.
        if (bigEndian && BitConverter.IsLittleEndian)
            MemoryMarshal.AsBytes(new Span<T>(ref value)).Reverse();
        return value;
    }

    public static T Read<T>(ReadOnlySpan<byte> source, bool bigEndian)
        where T : unmanaged => Turned(MemoryMarshal.Read<T>(source), bigEndian);

    public static void Write<T>(Span<byte> target, T value, bool bigEndian)
        where T : unmanaged => MemoryMarshal.Write(target, Turned(value, bigEndian));
}
