using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Engine;

/// <summary>
/// Stored settings whose keys and values are scrambled against casual reading and editing; it is no secrecy.
/// A value that was tampered with counts as absent.
/// </summary>
public sealed class ObscuredSettings
{
    const int CheckBytes = 4;

    readonly SettingsTable table;

    internal ObscuredSettings(SettingsTable table) => this.table = table;

    public bool Has(string key) => GetBytes(key) is not null;

    public string? GetString(string key) => GetBytes(key) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public void SetString(string key, string value) => SetBytes(key, Encoding.UTF8.GetBytes(value));

    public byte[]? GetBytes(string key)
    {
        if (table.Raw(RowKey(key)) is not byte[] { Length: >= CheckBytes } stored)
            return null;
        byte[] value = Scramble(key, stored[CheckBytes..]);
        return Check(value).SequenceEqual(stored[..CheckBytes]) ? value : null;
    }

    public void SetBytes(string key, byte[] value) =>
        table.Set(RowKey(key), (byte[])[.. Check(value), .. Scramble(key, [.. value])]);

    public void Delete(string key) => table.Delete(RowKey(key));

    public void DeleteAll() => table.DeleteAll();

    static byte[] Digest(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));

    static string RowKey(string key) => Convert.ToHexStringLower(Digest(key), 0, 16);

    static byte[] Check(byte[] value) => SHA256.HashData(value)[..CheckBytes];

    static byte[] Scramble(string key, byte[] bytes)
    {
        uint state = BitConverter.ToUInt32(Digest(key), 16) | 1;
        for (int i = 0; i < bytes.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            bytes[i] ^= (byte)state;
        }
        return bytes;
    }
}
