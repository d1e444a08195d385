using System.Security.Cryptography;
using System.Text;

namespace Vurn.Engine;

/// <summary>Where games keep their files when the player names no folder.</summary>
public static class UserData
{
    /// <summary>Many games' folders share a name, so the whole path tells them apart.</summary>
    public static string FolderFor(string fullGamePath)
    {
        string root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(fullGamePath)), 0, 4);
        return Path.Combine(root, "vurn", $"{Path.GetFileName(fullGamePath)}-{hash}");
    }
}
