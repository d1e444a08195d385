namespace Vurn.Widgets.Tests;

public sealed class ExampleTests
{
    [Fact]
    public void The_documented_package_draws_once_its_atlases_arrive_and_no_image_bleeds_into_another()
    {
        string page = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "formats.md"));
        string example = page.Split("## Interface packages")[1].Split("```")[1]["jsonc".Length..];
        Color sky = new(0, 0.2f, 0.4f), frame = new(1, 0.8f, 0), spark = new(1, 0, 1);
        var panel = TestPackages.Picture(40, 48, (x, y) => x is < 8 or >= 32 || y is < 20 or >= 40 ? frame : Color.Black);
        var compiled = TestPackages.Compile(
            "Assets/Menu",
            example,
            [
                ("sky", TestPackages.Picture(2, 2, sky)),
                ("panel", panel),
                ("button", TestPackages.Picture(20, 20, Pixels.Blue)),
                ("logo", TestPackages.Picture(300, 100, Pixels.Red)),
                ("logo_zh", TestPackages.Picture(200, 100, Pixels.Green)),
                .. Enumerable.Range(0, 3).Select(i => ($"spark{i}", TestPackages.Picture(16, 16, spark))),
            ]);

        using var game = new WidgetGame(1280, 720, draws: true);
        List<PackageItem> requested = [];
        UIPackage.AddPackage(compiled.Description, "Assets/Menu", (_, _, _, atlas) => requested.Add(atlas));
        Translation.Branch = "zh";
        Translation.Strings = StringsSource.Parse("""<resources><string name="Menu/play">开始</string></resources>""");
        var title = (ComponentWidget)game.Root.AddChild(UIPackage.CreateObject("Menu", "Title")!);
        Assert.Equal(0, game.Render().Count(sky));

        requested.ForEach(atlas => TestPackages.Fill(atlas, compiled));
        var screen = game.Render();

        Assert.Equal(["own-sky", "atlas0"], requested.Select(atlas => atlas.Name));
        screen.AssertFills(new RectInt(440, 80, 200, 100), Pixels.Green);
        screen.AssertFills(new RectInt(800, 70, 16, 16), spark);
        Assert.Equal(new RectInt(520, 380, 240, 180), screen.BoundsOf(frame));
        Assert.Equal(new RectInt(528, 400, 224, 152), screen.BoundsOf(Color.Black));
        Assert.Equal(new RectInt(540, 412, 200, 128), screen.BoundsOf(Pixels.Blue));
        var menu = (ComponentWidget)title.GetChild("menu")!;
        Assert.Equal(["开始", "Quit"], menu.Children.OfType<ButtonWidget>().Select(button => button.Title));
    }
}
