using System.Security.Cryptography;
using System.Text;

namespace Vurn.Engine;

/// <summary>Where games keep their files when the player names no folder.</summary>
public static class UserData
{
    /// <param name="identity">What tells this game from others of its name.</param>
    public static string FolderFor(string gameName, string identity)
    {
        string root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)), 0, 4);
        return Path.Combine(root, "vurn", $"{Path.GetFileName(gameName)}-{hash}");
    }
}
