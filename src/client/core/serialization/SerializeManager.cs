/*
 * Chooses at setup, from Crypto.txt, whether containers are read as plain or encrypted, and tunes
 * that serializer from Game.txt. Both read methods then wrap the caller's array in a read-only
 * stream and pass it on, so InitResourseSerializer has to run first. Without a serializer,
 * Deserialize logs an error and gives null, while GetAsyncDeserializer gives null without a log.
 */
namespace Vurn.Client.Core;

/// <summary>Holds the serializer of the one kind of container that the game's config files choose.</summary>
internal sealed class SerializeManager
{
    // Stays null when the key is unusable, and then no container can be read.
    private IResourceSerializer? m_ResourceSerializer;

    public void InitResourseSerializer()
    {
        var config = GameEntry.Require<ConfigComponent>();
        var encryption = AESEncryption.FromConfig(key => config.LoadGameConfig("Crypto.txt", "Crypto", key));
        ResourceSerializerBase serializer = encryption is null ? new DefaultSerializer() : new EncryptSerializer(encryption);
        ApplySetting(config, "BufferSize", serializer.SetReadBufferSize);
        ApplySetting(config, "ReadLoopTimes", serializer.SetReadLoopTimes);
        if (serializer is EncryptSerializer encryptSerializer)
            ApplySetting(config, "CopyLoopTimes", encryptSerializer.SetCopyLoopTimes);

        // Assigned last, so an exception from the key or a setting leaves no half-configured
        // serializer in use.
        m_ResourceSerializer = serializer;
        Log.Info(encryption is null ? "[VurnPub] Use Default Serializer!" : "[VurnPub] Use Encrypt Serializer!");
    }

    public byte[]? Deserialize(byte[] data)
    {
        try
        {
            // Thrown inside the try, so a missing serializer ends like a damaged container:
            // logged, then null.
            var serializer = m_ResourceSerializer ?? throw new VurnException("No serializer could be set up; see Crypto.txt.");
            using var stream = new MemoryStream(data, writable: false);
            return serializer.Deserialize(stream);
        }
        catch (Exception error)
        {
            Log.Error("[VurnPub] Deserialize Error: {0}", error);
            return null;
        }
    }

    public AsyncDeserializerBase? GetAsyncDeserializer(byte[] data) =>
        m_ResourceSerializer?.GetAsyncDeserializer(new MemoryStream(data, writable: false));

    /// <summary>
    /// Missing or empty text, zero and negative numbers keep the default silently; "abc" keeps it
    /// with an error, and "64" is applied.
    /// </summary>
    private static void ApplySetting(ConfigComponent config, string key, Action<int> apply)
    {
        string? text = config.LoadGameConfig("Game.txt", "Serialize", key);
        if (string.IsNullOrEmpty(text))
            return;

        // With less than 1 of anything, a reader would never finish.
        if (!int.TryParse(text, out int value))
            Log.Error("[VurnPub] Game.txt [Serialize] {0} is not an integer: \"{1}\". The default is used.", key, text);
        else if (value > 0)
            apply(value);
    }
}
