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
        using var des = Cipher(sKey);
        return Convert.ToHexString(des.EncryptCbc(Encoding.UTF8.GetBytes(Text), des.Key));
    }

    public static string Decrypt(string? Text) => string.IsNullOrEmpty(Text) ? "" : Decrypt(Text, DESKey);

    /// <exception cref="FormatException">The text is not hexadecimal.</exception>
    /// <exception cref="CryptographicException">It does not decipher.</exception>
    public static string Decrypt(string Text, string sKey)
    {
        using var des = Cipher(sKey);
        return Encoding.UTF8.GetString(
            des.DecryptCbc(Convert.FromHexString(Text.AsSpan(0, Text.Length / 2 * 2)), des.Key)
        );
    }

    // The same eight bytes serve as the key and as the initial vector.
    static DES Cipher(string sKey)
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(
            Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(sKey + KeySuffix)))[..8]
        );
        return des;
    }
}
