using System.Reflection;

namespace Outpost.Art;

/// <summary>Writes every art set into a game folder.</summary>
public static class ArtBuilder
{
    /// <summary>Holds the version of the program that made the files, and then their paths. The packer ignores it.</summary>
    public const string RecordFile = ".art";

    private static IArtSet[] Sets =>
    [
        new TitleLandscape(),
        new KingdomMap(),
        new InterfaceSkin(),
        new HudPictures(),
        new InterfaceSounds(),
        new Town(),
        new TownPeople(),
        new BattleArt(),
        new Battlefield(),
        new StartupScene(),
    ];

    /// <summary>Gives the files' asset paths. Nothing is made if this very program has already made them all.</summary>
    public static IReadOnlyList<string> Build(string gameFolder)
    {
        string record = Path.Join(gameFolder, RecordFile);
        string version = VersionOfProgram();
        if (File.Exists(record) && File.ReadAllLines(record) is [var madeBy, .. var made]
            && madeBy == version && made.All(path => File.Exists(Path.Join(gameFolder, path))))
        {
            return made;
        }

        // The record goes first and comes back last, so that an interrupted run is never taken for a whole one.
        Directory.CreateDirectory(gameFolder);
        File.Delete(record);

        ArtFile[] files = [.. Sets.AsParallel().AsOrdered().SelectMany(set => set.Files)];
        Parallel.ForEach(files, file => Write(Path.Join(gameFolder, file.Path), file.Make()));

        string[] paths = [.. files.Select(file => file.Path)];
        File.WriteAllLines(record, [version, .. paths]);
        return paths;
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    // Builds are deterministic, so a module's id changes only with its code. The libraries that write the files count too.
    private static string VersionOfProgram()
    {
        var program = typeof(ArtBuilder).Assembly;
        var modules = program.GetReferencedAssemblies().Select(Assembly.Load).Prepend(program);
        return string.Join(' ', modules.Select(assembly => assembly.ManifestModule.ModuleVersionId));
    }
}
