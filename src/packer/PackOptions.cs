namespace Vurn.Packer;

/// <summary>What to pack, and where to.</summary>
/// <param name="OutputFolder">Gets "app", the application package, and "cdn", what a web server serves.</param>
public sealed record PackOptions(string GameFolder, string OutputFolder)
{
    /// <summary>Null for the branch's PatchVersion in UpdateConfig.txt, or for 1 if that is not a whole number.</summary>
    public int? Patch { get; init; }

    /// <summary>The private key, which is made if the file is missing. Null for the game folder's "signing.key".</summary>
    public string? KeyFile { get; init; }
}
