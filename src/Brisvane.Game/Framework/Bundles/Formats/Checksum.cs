using System.Security.Cryptography;

namespace Brisvane.Game.Framework.Bundles;

public static class Checksum
{
    /// <summary>The CRC-32 of zip and PNG files.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in bytes)
        {
            crc ^= next;
            for (int bit = 0; bit < 8; bit++)
                crc = crc >> 1 ^ (crc & 1) * 0xEDB88320;
        }
        return ~crc;
    }

    /// <summary>A file in the data folder's cache. Its name is a digest, so that no outside text becomes a path.</summary>
    internal static string CacheFile(ReadOnlySpan<byte> identity, string extension) =>
        $"{Util.DataPath}cache/{Convert.ToHexStringLower(SHA256.HashData(identity))}{extension}";
}
