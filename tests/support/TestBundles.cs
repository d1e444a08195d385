using System.Security.Cryptography;
using System.Text;
using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>Signs bundles with one key for the whole run, since making a key is slow.</summary>
public static class TestBundles
{
    public static RSA Key { get; } = RSA.Create(2048);

    public static string PublicKey { get; } = Key.ExportSubjectPublicKeyInfoPem();

    /// <summary>A signed payload of text files.</summary>
    public static byte[] Payload(params (string Path, string Text)[] files) =>
        BundlePayload.Write(files.Select(file => KeyValuePair.Create(file.Path, Encoding.UTF8.GetBytes(file.Text))), Key);

    /// <summary>Makes a game accept these bundles.</summary>
    public static GameOptions Trust(GameOptions options) => options with { BundlePublicKey = PublicKey };
}
