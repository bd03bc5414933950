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

    public byte[]? GetBytes(string key) => Open(key, table.Raw(RowKey(key)));

    /// <summary>
    /// Takes a string as it is stored now, and returns what unscrambles it: that may run on any thread, so that a large
    /// value need not hold up the thread that owns the settings.
    /// </summary>
    public Func<string?> GetStringLater(string key)
    {
        object? stored = table.Raw(RowKey(key));
        return () => Open(key, stored) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
    }

    public void SetBytes(string key, byte[] value) =>
        table.Set(RowKey(key), (byte[])[.. Check(value), .. Scramble(key, [.. value])]);

    public void Delete(string key) => table.Delete(RowKey(key));

    public void DeleteAll() => table.DeleteAll();

    static byte[]? Open(string key, object? stored)
    {
        if (stored is not byte[] { Length: >= CheckBytes } scrambled)
            return null;
        byte[] value = Scramble(key, scrambled[CheckBytes..]);
        return Check(value).SequenceEqual(scrambled[..CheckBytes]) ? value : null;
    }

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
