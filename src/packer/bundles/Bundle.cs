namespace Vurn.Packer;

/// <summary>Assets that are stored, downloaded and loaded together.</summary>
/// <param name="Name">Unique in its game. The file's name adds the hash of the content.</param>
/// <param name="IsRemote">Whether it is left out of the package.</param>
internal sealed record Bundle(string Name, bool IsRemote, string[] Assets)
{
    /// <summary>The client puts a bundle's name into URLs and file paths as it stands.</summary>
    public static bool IsSafeInName(char character) => char.IsLetterOrDigit(character) || character is '.' or '-' or '_' or '/';
}
