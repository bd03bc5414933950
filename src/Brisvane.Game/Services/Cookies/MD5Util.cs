using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Game;

/// <summary>The cipher of the two local text tables: DES, written as hexadecimal. It deters a casual look and no more.</summary>
public static class MD5Util
{
    const string KeySuffix = "vx8";

    public static string DESKey => GameSettings.Current.CipherKey;

    public static string Encrypt(string Text) => Encrypt(Text, DESKey);

    public static string Encrypt(string Text, string sKey)
    {
        byte[] key = KeyOf(sKey),
            plain = Encoding.UTF8.GetBytes(Text);
        return Convert.ToHexString(Run(key, plain, encrypt: true));
    }

    public static string Decrypt(string? Text) => string.IsNullOrEmpty(Text) ? "" : Decrypt(Text, DESKey);

    /// <exception cref="FormatException">The text is not hexadecimal.</exception>
    /// <exception cref="CryptographicException">It does not decipher.</exception>
    public static string Decrypt(string Text, string sKey)
    {
        byte[] key = KeyOf(sKey),
            cipher = Convert.FromHexString(Text.AsSpan(0, Text.Length / 2 * 2));
        return Encoding.UTF8.GetString(Run(key, cipher, encrypt: false));
    }

    // The same eight bytes serve as the key and as the initial vector.
    static byte[] KeyOf(string sKey) =>
        Encoding.ASCII.GetBytes(Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(sKey + KeySuffix)))[..8]);

    static byte[] Run(byte[] key, byte[] input, bool encrypt)
    {
        if (!HasSystemDes.Value)
            return encrypt ? PlainDes.EncryptCbc(input, key, key) : PlainDes.DecryptCbc(input, key, key);
        using var des = System(key);
        return encrypt ? des.EncryptCbc(input, key) : des.DecryptCbc(input, key);
    }

    static DES System(byte[] key)
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }

    // Some systems, compatibility layers among them, ship cryptography without DES.
    static readonly Lazy<bool> HasSystemDes = new(() =>
    {
        try
        {
            using var des = System(KeyOf(""));
            des.EncryptCbc(new byte[1], des.Key);
            return true;
        }
        catch (Exception error) when (error is CryptographicException or PlatformNotSupportedException)
        {
            Log.Warning($"This system has no DES of its own ({error.Message}); the game's own serves.");
            return false;
        }
    });
}
