namespace Vurn.Packer;

/// <summary>The files that are compiled from a game's sources, which a packed game and an unpacked one both need.</summary>
internal static class GeneratedFiles
{
    /// <summary>Runs every compiler. Each consumes its sources and adds what it makes of them.</summary>
    internal static void AddTo(GameFolder game)
    {
        ProtoCompiler.AddDescriptorSets(game);
        UIPackageCompiler.AddPackages(game);
    }
}
