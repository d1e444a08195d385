using System.Text;
using Vurn.Engine;
using Vurn.Widgets;

namespace Vurn.Testing;

/// <summary>Interface packages made from a source text and generated pictures, by the compiler that packs games.</summary>
public static class TestPackages
{
    public const string Folder = "Assets/UI";

    public static ImageData Picture(int width, int height, Color color) => Picture(width, height, (_, _) => color);

    /// <param name="colorAt">Given x from the left and y from the top.</param>
    public static ImageData Picture(int width, int height, Func<int, int, Color> colorAt)
    {
        var picture = new ImageData(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                picture[x, height - 1 - y] = colorAt(x, y);
        }

        return picture;
    }

    /// <param name="path">The source's, without its extension; the last part is the package's name.</param>
    public static CompiledPackage Compile(string path, string json, params (string Name, ImageData Pixels)[] images)
    {
        var source = new PackageSource(path + PackageSource.Extension, Encoding.UTF8.GetBytes(json));
        return source.Compile(images.ToDictionary(image => $"{source.ImageFolder}{image.Name}.png", image => image.Pixels));
    }

    /// <summary>Adds the package to the running game. Its atlases are filled as soon as they are asked for.</summary>
    public static UIPackage Add(string name, string json, params (string Name, ImageData Pixels)[] images)
    {
        var compiled = Compile($"{Folder}/{name}", json, images);
        return UIPackage.AddPackage(compiled.Description, $"{Folder}/{name}", (_, _, _, atlas) => Fill(atlas, compiled));
    }

    /// <summary>Makes a widget of one component's description, in a package "Test" that also has the images.</summary>
    public static T Create<T>(string component, params (string Name, ImageData Pixels)[] images) where T : Widget
    {
        Add("Test", """{"components": {"Main": """ + component + "}}", images);
        return Assert.IsAssignableFrom<T>(UIPackage.CreateObject("Test", "Main"));
    }

    /// <summary>Answers the loader of a package whose prefix is its source's path without the extension.</summary>
    public static void Fill(PackageItem atlas, CompiledPackage compiled) =>
        atlas.Owner.SetItemAsset(atlas, new Texture2D(compiled.Atlases[atlas.File]));

    /// <summary>Writes the description and the atlases where a game that runs from these files finds them.</summary>
    public static void WriteTo(this CompiledPackage compiled, TempFolder game)
    {
        game.Write(compiled.Source.DescriptionPath, compiled.Description);
        foreach (var (path, atlas) in compiled.Atlases)
            game.Write(path, atlas.EncodeToPng());
    }
}
