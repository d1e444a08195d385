/*
 * Takes the package from the formats document through compiling, adding, loading and drawing, and
 * so keeps the documented example working. The atlases are only noted when asked for and filled
 * after a first render, which shows the screen both without and with its pictures.
 */
namespace Vurn.Widgets.Tests;

public sealed class ExampleTests
{
    [Fact]
    public void The_documented_package_draws_once_its_atlases_arrive_and_no_image_bleeds_into_another()
    {
        // The document is read from the folder of the test binaries, so the build has to copy it
        // there.
        string example = DocumentedMenu.Source(File.ReadAllText(Path.Join(AppContext.BaseDirectory, "formats.md")));
        var compiled = TestPackages.Compile("Assets/Menu", example, DocumentedMenu.Pictures());

        using var game = new WidgetGame(1280, 720, draws: true);
        List<PackageItem> requested = [];
        UIPackage.AddPackage(compiled.Description, "Assets/Menu", (_, _, _, atlas) => requested.Add(atlas));
        Translation.Branch = "zh";
        Translation.Strings = StringsSource.Parse("""<resources><string name="Menu/play">开始</string></resources>""");
        var title = (ComponentWidget)game.Root.AddChild(UIPackage.CreateObject("Menu", "Title")!);
        // Drawing without the atlases has to work and shows nothing of the sky.
        Assert.Equal(0, game.Render().Count(DocumentedMenu.Sky));

        requested.ForEach(atlas => TestPackages.Fill(atlas, compiled));
        var screen = game.Render();

        Assert.Equal(["own-sky", "atlas0"], requested.Select(atlas => atlas.Name));
        screen.AssertFills(new RectInt(440, 80, 200, 100), Pixels.Green);
        screen.AssertFills(new RectInt(800, 70, 16, 16), DocumentedMenu.Spark);
        // The three areas nest: the black one lies 8 inside the frame but 20 at the top, and the
        // blue one 12 further in on each side. A black pixel elsewhere, such as a gap in the sky,
        // would widen the second bounds.
        Assert.Equal(new RectInt(520, 380, 240, 180), screen.BoundsOf(DocumentedMenu.Frame));
        Assert.Equal(new RectInt(528, 400, 224, 152), screen.BoundsOf(Color.Black));
        Assert.Equal(new RectInt(540, 412, 200, 128), screen.BoundsOf(Pixels.Blue));
        var menu = (ComponentWidget)title.GetChild("menu")!;
        Assert.Equal(["开始", "Quit"], menu.Children.OfType<ButtonWidget>().Select(button => button.Title));
    }
}
