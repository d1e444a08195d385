using Vurn.Widgets;

namespace Vurn.Packer;

/// <summary>Turns each interface package's source and loose pictures into its description file and its atlases.</summary>
internal static class UIPackageCompiler
{
    /// <exception cref="AssetException">A source or a picture is wrong, or packages do not agree with each other.</exception>
    public static void AddPackages(GameFolder game)
    {
        // Taken first: two packages may share a picture, and neither may take the other's atlas for one.
        string[] files = [.. game.Shipped];
        CompiledPackage[] packages = [.. files.Where(IsSource).Select(path => Compile(game, path, files))];
        CompiledPackage.CheckTogether(packages);

        foreach (var package in packages)
        {
            game.Add(package.Source.DescriptionPath, package.Description, origin: package.Source.Path);
            foreach (var (path, atlas) in package.Atlases)
                game.Add(path, atlas.EncodeToPng(), origin: package.Source.Path);
        }
    }

    private static bool IsSource(string path) => path.EndsWith(PackageSource.Extension, StringComparison.Ordinal);

    private static CompiledPackage Compile(GameFolder game, string path, string[] files)
    {
        var source = new PackageSource(path, game.Consume(path));
        var pictures = files.Where(
            file => file.StartsWith(source.ImageFolder, StringComparison.Ordinal) && Path.GetExtension(file) is ".png" or ".jpg");
        return source.Compile(pictures.ToDictionary(picture => picture, picture => Decode(game, picture)));
    }

    private static ImageData Decode(GameFolder game, string path)
    {
        try
        {
            return ImageData.Decode(game.Consume(path));
        }
        catch (InvalidDataException exception)
        {
            throw new AssetException(path, exception.Message);
        }
    }
}
