using System.Security.Cryptography;
using System.Text.Json;

namespace Vurn.Packer;

/// <summary>What an application package says about itself.</summary>
/// <param name="Name">The name of the folder that was packed.</param>
/// <param name="PublicKey">In PEM form. Every bundle's signature is checked against it.</param>
public sealed record AppPackage(string Name, string PublicKey)
{
    private static readonly JsonSerializerOptions s_Json =
        new(JsonSerializerDefaults.Web) { WriteIndented = true, NewLine = "\n" };

    public static bool IsIn(string folder) => File.Exists(Path.Join(folder, PackageLayout.DescriptionFile));

    /// <exception cref="AssetException">The package's description is missing, unreadable or damaged.</exception>
    public static AppPackage Read(string folder)
    {
        string path = Path.Join(folder, PackageLayout.DescriptionFile);
        var description = DataNode.Parse(path, Disk.Read(path));
        var package = new AppPackage(Text("name"), Text("publicKey"));
        return IsKey(package.PublicKey)
            ? package
            : throw description["publicKey"]!.Error("The key is damaged, so no bundle could be loaded; pack or install again.");

        string Text(string key) => description[key]?.AsString() ?? throw description.Error($"\"{key}\" is missing.");
    }

    internal byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, s_Json);

    private static bool IsKey(string pem)
    {
        using var key = RSA.Create();
        try
        {
            key.ImportFromPem(pem);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            return false;
        }
    }
}
