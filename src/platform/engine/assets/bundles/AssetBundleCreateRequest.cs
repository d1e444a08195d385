namespace Vurn.Engine;

/// <summary>The load of a bundle from its payload.</summary>
public sealed class AssetBundleCreateRequest : PolledOperation
{
    private readonly string m_Name;
    private ReadOnlyMemory<byte> m_Payload;

    internal AssetBundleCreateRequest(ReadOnlyMemory<byte> payload, string name)
    {
        m_Payload = payload;
        m_Name = name;
    }

    /// <summary>Null until the load is done, and for good when it failed; the reason has then been logged.</summary>
    public AssetBundle? AssetBundle { get; private set; }

    private protected override IEnumerable<WorkerJob> Steps()
    {
        // Let go of, so that a request that its caller keeps does not keep the bytes.
        (var payload, m_Payload) = (m_Payload, default);
        string? publicKey = Game.Current.Options.BundlePublicKey;
        var opening = new WorkerJob<BundlePayload>(() => Open(payload, publicKey));
        yield return opening;

        AssetBundle = new AssetBundle(m_Name, opening.Result);
    }

    private BundlePayload Open(ReadOnlyMemory<byte> payload, string? publicKey)
    {
        try
        {
            return BundlePayload.Open(payload, publicKey);
        }
        catch (InvalidDataException exception)
        {
            throw new AssetException(m_Name, exception.Message);
        }
    }
}
