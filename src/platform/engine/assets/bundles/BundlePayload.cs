/*
 * Packs files into one signed run of bytes, and opens such bytes again as a source of assets. The
 * layout is the magic, a file count, a length-prefixed path and content for each file, then the
 * signature and its two-byte length. Write builds this; Open works back from the end to find the
 * signature, verifies it over all that precedes it, and only then parses the files.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vurn.Engine;

/// <summary>The signed form of a bundle's files (see docs/formats.md). It needs no game and is safe on any thread.</summary>
public sealed class BundlePayload : IAssetSource
{
    private const int SignatureLengthSize = sizeof(ushort);

    /// <summary>
    /// Each value is a slice of the memory given to Open, so the whole payload stays alive with
    /// this dictionary.
    /// </summary>
    private readonly Dictionary<string, ReadOnlyMemory<byte>> m_Files;

    private BundlePayload(string id, Dictionary<string, ReadOnlyMemory<byte>> files)
    {
        Id = id;
        m_Files = files;
        ScenePaths = [.. files.Keys.Where(AssetPaths.IsScene)];
        AssetNames = [.. files.Keys.Where(path => !AssetPaths.IsScene(path))];
    }

    public IReadOnlyList<string> ScenePaths { get; }

    /// <summary>The paths of the files that are not scenes.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>Equal for two payloads exactly when they hold the same files.</summary>
    internal string Id { get; }

    /// <summary>Of all its files together.</summary>
    internal long SizeInBytes => m_Files.Values.Sum(file => (long)file.Length);

    private static ReadOnlySpan<byte> Magic => "VBN1"u8;

    /// <summary>The same files and key always give the same bytes, in whatever order the files come.</summary>
    /// <param name="files">Contents by asset path.</param>
    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> files, RSA signingKey)
    {
        // Ordinal order makes the bytes, and with them Id, independent of input order and culture.
        // A path given twice makes ToDictionary throw.
        var sorted = new SortedDictionary<string, byte[]>(files.ToDictionary(), StringComparer.Ordinal);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Magic);
        writer.Write(sorted.Count);
        foreach (var (path, content) in sorted)
        {
            if (!AssetPaths.IsValid(path))
                throw new ArgumentException($"\"{path}\" is not an asset path: {AssetPaths.Rule}.", nameof(files));

            WriteBlock(writer, Encoding.UTF8.GetBytes(path));
            WriteBlock(writer, content);
        }

        // A view of the stream's own buffer, so it has to be signed before the writes below, which
        // may replace that buffer.
        var body = stream.GetBuffer().AsSpan(0, (int)stream.Length);
        byte[] signature = signingKey.SignData(body, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        writer.Write(signature);
        writer.Write((ushort)signature.Length);
        return stream.ToArray();
    }

    /// <summary>Checks the signature and then reads the index. The bytes are kept, not copied, and must not change.</summary>
    /// <param name="publicKey">In PEM form.</param>
    /// <exception cref="InvalidDataException">The payload is refused; the message says why.</exception>
    public static BundlePayload Open(ReadOnlyMemory<byte> payload, string? publicKey)
    {
        if (!payload.Span.StartsWith(Magic))
            throw new InvalidDataException("The data is not an asset bundle.");

        // The magic has matched, so there are at least four bytes and the last two can be read.
        // One file with a 5-byte path and 3 bytes of content makes a body of 4 + 4 + 9 + 7 = 24;
        // with a 256-byte signature the payload has 282 bytes, and 282 - 2 - 256 gives 24 again.
        int signatureLength = BinaryPrimitives.ReadUInt16LittleEndian(payload.Span[^SignatureLengthSize..]);
        int bodyLength = payload.Length - SignatureLengthSize - signatureLength;
        // A stated signature length beyond the payload makes this negative, which must be refused
        // before the slicing below.
        if (bodyLength < Magic.Length)
            throw new InvalidDataException("The bundle has been cut short: it has no signature.");

        var body = payload[..bodyLength];
        byte[] digest = SHA256.HashData(body.Span);
        Verify(digest, payload.Span.Slice(bodyLength, signatureLength), publicKey);
        return new BundlePayload(Convert.ToHexString(digest), ReadFiles(body[Magic.Length..]));
    }

    public bool Contains(string path) => m_Files.ContainsKey(path);

    /// <summary>
    /// The copy gives each caller an array of its own, so changing it cannot alter the signed
    /// bytes.
    /// </summary>
    public byte[]? Read(string path) => m_Files.TryGetValue(path, out var content) ? content.ToArray() : null;

    private static void WriteBlock(BinaryWriter writer, byte[] bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static void Verify(byte[] digest, ReadOnlySpan<byte> signature, string? publicKey)
    {
        if (publicKey is null)
            throw new InvalidDataException("The bundle's signature cannot be checked: the package has no public key.");

        using var key = RSA.Create();
        try
        {
            key.ImportFromPem(publicKey);
        }
        catch (Exception exception) when (exception is ArgumentException or CryptographicException)
        {
            throw new InvalidDataException("The bundle's signature cannot be checked: the package's public key is damaged.");
        }

        // Write signs the body with the same hash and padding, so the ready digest can be verified
        // without hashing the body again; Open also uses it for Id.
        if (!key.VerifyHash(digest, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1))
            throw new InvalidDataException("The bundle's signature is wrong: it is damaged, or was packed with another key.");
    }

    /// <summary>
    /// The parameter doubles as the read position: each Take cuts its bytes off the front, so the
    /// calls must follow the order in which Write wrote.
    /// </summary>
    private static Dictionary<string, ReadOnlyMemory<byte>> ReadFiles(ReadOnlyMemory<byte> rest)
    {
        Dictionary<string, ReadOnlyMemory<byte>> files = [];
        for (int count = ReadNumber(); count > 0; count--)
        {
            string path = Encoding.UTF8.GetString(Take(ReadNumber()).Span);
            files[path] = Take(ReadNumber());
        }

        return files;

        int ReadNumber() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)).Span);

        ReadOnlyMemory<byte> Take(int length)
        {
            // As unsigned, a negative length becomes huge (-1 is 4294967295), so one test refuses
            // both negative and overlong lengths.
            if ((uint)length > rest.Length)
                throw new InvalidDataException("A file reaches beyond the end of the bundle.");

            var taken = rest[..length];
            rest = rest[length..];
            return taken;
        }
    }
}
