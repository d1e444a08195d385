using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>
/// The interface package that the guide to the file formats shows, and pictures for it in colours that tell its parts apart.
/// </summary>
public static class DocumentedMenu
{
    public static readonly Color Sky = new(0, 0.2f, 0.4f);

    /// <summary>The panel's nine-slice margins; its middle is black.</summary>
    public static readonly Color Frame = new(1, 0.8f, 0);

    public static readonly Color Spark = new(1, 0, 1);

    /// <summary>The logo is red, and the one of the branch "zh" green; the buttons are blue.</summary>
    public static (string Name, ImageData Pixels)[] Pictures() =>
    [
        ("sky", TestPackages.Picture(2, 2, Sky)),
        ("panel", TestPackages.Picture(40, 48, (x, y) => x is < 8 or >= 32 || y is < 20 or >= 40 ? Frame : Color.Black)),
        ("button", TestPackages.Picture(20, 20, Pixels.Blue)),
        ("logo", TestPackages.Picture(300, 100, Pixels.Red)),
        ("logo_zh", TestPackages.Picture(200, 100, Pixels.Green)),
        .. Enumerable.Range(0, 3).Select(i => ($"spark{i}", TestPackages.Picture(16, 16, Spark))),
    ];

    /// <summary>The package's source as the page shows it, beginning with a comment that names its file.</summary>
    public static string Source(string formatsPage) =>
        formatsPage.Split("## Interface packages")[1].Split("```")[1]["jsonc\n".Length..];
}
