using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Game.Framework.Utils;

/// <summary>Secrets, each in an encrypted file of its own, under a random key that only the files' owner can read.</summary>
sealed class CredentialStore(string folder)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;

    string KeyFile => Path.Combine(folder, "owner.key");

    public void Set(string name, string secret)
    {
        if (ReadKey() is not { } key)
            WriteForOwner(KeyFile, key = RandomNumberGenerator.GetBytes(KeySize));
        byte[] nonce = RandomNumberGenerator.GetBytes(NonceSize);
        byte[] tag = new byte[TagSize];
        byte[] body = Encoding.UTF8.GetBytes(secret);
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(nonce, body, body, tag);
        WriteForOwner(FileOf(name), [.. nonce, .. tag, .. body]);
    }

    /// <returns>None for a secret that is absent, was tampered with, or has lost its key.</returns>
    public string? Get(string name)
    {
        if (ReadKey() is not { } key || Read(FileOf(name)) is not { Length: >= NonceSize + TagSize } stored)
            return null;
        var body = stored.AsSpan(NonceSize + TagSize);
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(stored.AsSpan(0, NonceSize), body, stored.AsSpan(NonceSize, TagSize), body);
            return Encoding.UTF8.GetString(body);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    static byte[]? Read(string file) => File.Exists(file) ? File.ReadAllBytes(file) : null;

    byte[]? ReadKey() => Read(KeyFile) is { Length: KeySize } key ? key : null;

    string FileOf(string name) => Path.Combine(folder, name + ".secret");

    void WriteForOwner(string file, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // On Windows the user's own data folder already keeps the others out.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(file + ".new", options))
            stream.Write(bytes);
        File.Move(file + ".new", file, overwrite: true);
    }
}
