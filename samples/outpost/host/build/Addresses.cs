using System.Net;

namespace Outpost.Host;

/// <summary>Where the client finds its two servers.</summary>
public sealed record Addresses(string DeliveryUrl, IPEndPoint GameServer)
{
    /// <summary>Writes them into the config of a game folder or an application package.</summary>
    public void WriteTo(string folder)
    {
        ConfigFile.Set(folder, "UpdateConfig.txt", "MajorCdnKeyRootUrl", DeliveryUrl);
        ConfigFile.Set(folder, "Server.txt", "Address", $"{GameServer.Address}");
        ConfigFile.Set(folder, "Server.txt", "Port", $"{GameServer.Port}");
    }
}
