using System.Security.Cryptography;
using System.Text;

namespace Vurn.Packer;

/// <summary>The private RSA key, in a PEM file, that signs a game's bundles.</summary>
internal static class SigningKey
{
    public const string FileName = "signing.key";

    private const int Bits = 2048;

    /// <param name="warn">Hears of a key that had to be made.</param>
    /// <exception cref="AssetException">The file holds no private RSA key, or cannot be read or written.</exception>
    public static RSA ReadOrMake(string path, Action<string> warn)
    {
        if (!Path.Exists(path))
        {
            Disk.Try("written", path, () => Make(Path.GetFullPath(path)));
            warn($"{path}: A new signing key was made. Keep it safe and secret: every later patch must be signed with it.");
        }

        var key = RSA.Create();
        try
        {
            key.ImportFromPem(Encoding.UTF8.GetString(Disk.Read(path)));

            // A public key is imported as readily, and would only fail once the writing has begun.
            key.ExportParameters(includePrivateParameters: true);
            return key;
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            key.Dispose();
            throw new AssetException(
                path, "The file holds no private RSA key in PEM form. Restore it, or name another with --key.");
        }
    }

    private static void Make(string path)
    {
        using var key = RSA.Create(Bits);
        string pem = key.ExportPkcs8PrivateKeyPem();

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = new StreamWriter(path, options);
        file.WriteLine(pem);
    }
}
