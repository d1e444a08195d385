namespace Vurn.Packer;

/// <summary>What a pack wrote.</summary>
/// <param name="Files">In the order of their writing.</param>
/// <param name="Warnings">What did not stop the pack, but its author should know; one line each.</param>
public sealed record PackReport(
    int Patch, IReadOnlyList<PackedFile> Files, IReadOnlyList<PackedBundle> Bundles, IReadOnlyList<string> Warnings);

/// <summary>A file of the output folder.</summary>
/// <param name="Path">From the output folder, with '/'.</param>
/// <param name="Size">In bytes.</param>
/// <param name="IsUnchanged">Whether an earlier pack had already delivered these bytes under this name.</param>
public sealed record PackedFile(string Path, long Size, bool IsUnchanged = false);

/// <summary>A bundle and the assets in it.</summary>
/// <param name="FileName">The name with the hash of the content, as the manifest lists it.</param>
public sealed record PackedBundle(string Name, string FileName, IReadOnlyList<string> Assets);
