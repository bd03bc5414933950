using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Game;

/// <summary>The parameters of the byte cipher.</summary>
public sealed class AesModel
{
    public byte[]? Data { get; set; }

    /// <summary>Padded with blanks; its first 32 bytes are the key.</summary>
    public string? Key { get; set; }

    /// <summary>Padded with blanks; its first 16 bytes are the initial vector.</summary>
    public string? IV { get; set; }

    public CipherMode Mode { get; set; } = CipherMode.CBC;
    public PaddingMode Padding { get; set; } = PaddingMode.PKCS7;
}

// These are formats that peers rely on, not advice: ECB, DES and a key that is its own vector protect little.
public sealed partial class Util
{
    public static string md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string md5Get(string text) => md5(text);

    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string md5file(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception failure)
        {
            throw new IOException("md5file() fail, error:" + failure.Message, failure);
        }
    }

    /// <returns>None on any error.</returns>
    public static byte[]? Encrypt(AesModel model) => Transform(model, aes => aes.CreateEncryptor());

    /// <returns>None on any error.</returns>
    public static byte[]? Decrypt(AesModel model) => Transform(model, aes => aes.CreateDecryptor());

    /// <summary>AES in CBC mode, as Base64; "" on an error.</summary>
    public static string Encrypt(string data, string key, string iv) =>
        Convert.ToBase64String(Encrypt(ModelOf(Encoding.UTF8.GetBytes(data), key, iv)) ?? []);

    /// <exception cref="FormatException">The data is not Base64. Any other error gives "".</exception>
    public static string Decrypt(string data, string key, string iv) =>
        Encoding.UTF8.GetString(Decrypt(ModelOf(Convert.FromBase64String(data), key, iv)) ?? []);

    /// <summary>AES in ECB mode with a key of 16, 24 or 32 bytes, as Base64; none for an empty text.</summary>
    public string? AesEncrypt(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        using var aes = Keyed(Aes.Create(), Encoding.UTF8.GetBytes(key));
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public string? AesDecrypt(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        using var aes = Keyed(Aes.Create(), Encoding.UTF8.GetBytes(key));
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
    }

    /// <summary>Despite its name DES in CBC mode, as hexadecimal. The key's eight letters are the vector too.</summary>
    public static string MD5Encrypt(string text, string key)
    {
        using var des = Keyed(DES.Create(), Encoding.ASCII.GetBytes(key));
        return Convert.ToHexString(des.EncryptCbc(Encoding.Default.GetBytes(text), des.Key));
    }

    public static string MD5Decrypt(string hex, string key)
    {
        using var des = Keyed(DES.Create(), Encoding.ASCII.GetBytes(key));
        return Encoding.Default.GetString(des.DecryptCbc(Convert.FromHexString(hex[..(hex.Length & ~1)]), des.Key));
    }

    static AesModel ModelOf(byte[] data, string key, string iv) =>
        new()
        {
            Data = data,
            Key = key,
            IV = iv,
        };

    static SymmetricAlgorithm Keyed(SymmetricAlgorithm cipher, byte[] key)
    {
        cipher.Key = key;
        return cipher;
    }

    static byte[]? Transform(AesModel model, Func<SymmetricAlgorithm, ICryptoTransform> direction)
    {
        try
        {
            using var aes = Keyed(Aes.Create(), Padded(model.Key!, 32));
            (aes.IV, aes.Mode, aes.Padding) = (Padded(model.IV!, 16), model.Mode, model.Padding);
            using var transform = direction(aes);
            return transform.TransformFinalBlock(model.Data!, 0, model.Data!.Length);
        }
        catch (Exception)
        {
            return null;
        }

        static byte[] Padded(string text, int size) => Encoding.UTF8.GetBytes(text.PadRight(size))[..size];
    }
}
