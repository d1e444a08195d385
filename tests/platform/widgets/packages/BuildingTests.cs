/*
 * Builds widgets from packages and checks what comes out: components nested across packages, texts
 * and variants by language, empty places for missing items, faults that show only when packages
 * meet, and requests answered in a later frame. The tests add small packages through TestPackages,
 * create an item by its name and read the resulting tree. The game made for each test also
 * collects the warnings and errors that they check.
 */
namespace Vurn.Widgets.Tests;

public sealed class BuildingTests : IDisposable
{
    private readonly WidgetGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_component_of_another_package_is_built_whole_and_then_takes_what_is_written_on_top()
    {
        // The two packages use each other, and this one is added while Common is still missing, so
        // the URLs can only be resolved when the widget is made.
        TestPackages.Add("Menu", """
            {"components": {
              "Dot": {"Size": [10, 10]},
              "Screen": {"children": [
                {"type": "ui://Common/Card", "Name": "card", "Width": 300, "group": "all", "children": [{"Name": "extra"}]},
                {"type": "Group", "Name": "all", "Visible": false},
              ]},
            }}
            """);
        TestPackages.Add("Common", """
            {"components": {"Card": {"Size": [100, 40], "Alpha": 0.5, "children": [
              {"type": "ui://Menu/Dot", "Name": "dot", "X": 90, "HorizontalAnchor": "Right"},
            ]}}}
            """);

        var screen = (ComponentWidget)UIPackage.CreateObject("Menu", "Screen")!;

        var card = (ComponentWidget)screen.GetChild("card")!;
        Assert.Equal((new Vector2(300, 40), 0.5f, "Card"), (card.Size, card.Alpha, card.PackageItem!.Name));
        Assert.Equal(["dot", "extra"], card.Children.Select(child => child.Name));
        // The dot is at 90 in a card 100 wide and anchored to the right, so widening the card to
        // 300 moves it by 200, to 290.
        Assert.Equal(new Rect(290, 0, 10, 10), card.GetChild("dot")!.Box);
        // The group stands after the card in the list of children, so its name has to be resolved
        // once both exist. The hidden group then hides the card's display object.
        Assert.Same(screen.GetChild("all"), card.Group);
        Assert.False(card.DisplayObject.Visible);
        Assert.Empty(m_Game.Messages);
    }

    [Fact]
    public void Texts_and_variants_follow_the_language_in_force_when_a_widget_is_made()
    {
        TestPackages.Add("P", """
            {
              "strings": {"play": "Play", "quit": "Quit"},
              "branches": {"zh": {"Logo": "LogoZh"}},
              "components": {
                "Logo": {"Name": "logo"},
                "LogoZh": {"Name": "标志"},
                "Main": {"children": [{"Name": "@play"}, {"Name": "@quit"}, {"Name": "@@me"}, {"type": "ui://P/Logo"}]},
              },
            }
            """);
        // One "@" looks up a string of the package, while a doubled one stands for a plain "@".
        Assert.Equal(["Play", "Quit", "@me", "logo"], NamesInMain());

        // Only "play" is translated, so "quit" falls back to the package's own text. A branch that
        // the package doesn't list, such as "fr" below, likewise gives the unchanged item.
        Translation.Strings = StringsSource.Parse("""<resources><string name="P/play">开始</string></resources>""");
        Translation.Branch = "zh";
        Assert.Equal(["开始", "Quit", "@me", "标志"], NamesInMain());

        Translation.Strings = StringsSource.Empty;
        Translation.Branch = "fr";
        Assert.Equal(["Play", "Quit", "@me", "logo"], NamesInMain());

        // The widgets are built when this is called, under the language then in force; only the
        // reading of the names is deferred.
        static IEnumerable<string> NamesInMain() =>
            ((ComponentWidget)UIPackage.CreateObject("P", "Main")!).Children.Select(child => child.Name);
    }

    [Fact]
    public void An_item_whose_package_is_missing_leaves_an_empty_place_and_a_warning()
    {
        // The empty place keeps its name and position, so its sibling stays second. The title,
        // which belongs to the missing button, adds no second warning.
        var main = TestPackages.Create<ComponentWidget>(
            """{"children": [{"type": "ui://Gone/Button", "Name": "ok", "X": 5, "Title": "OK"}, {"Name": "next"}]}""");

        Assert.Equal([("ok", 5f), ("next", 0f)], main.Children.Select(child => (child.Name, child.X)));
        Assert.Contains("children[0].type: ui://Gone/Button is not in any package", Assert.Single(m_Game.Warnings));
    }

    /// <summary>
    /// In the first case Part leads back to the Main that holds it. In the second, Part is a kind
    /// without the key that Main writes on top. Neither package shows the fault alone, so both are
    /// added without error and the creation fails.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "ui://A/Main"}""", "components.Part.type: The component ui://A/Main contains itself.")]
    [InlineData("""{"type": "Group"}""", "components.Main.children[1].Opaque: Group has no key")]
    public void A_fault_between_two_packages_is_one_error_and_leaves_no_widget_behind(string part, string expected)
    {
        TestPackages.Add(
            "A", """{"components": {"Main": {"children": [{"Name": "made"}, {"type": "ui://B/Part", "Opaque": true}]}}}""");
        TestPackages.Add("B", """{"components": {"Part": """ + part + "}}");

        Assert.Null(UIPackage.CreateObject("A", "Main"));

        m_Game.Step();
        Assert.Contains(expected, Assert.Single(m_Game.Errors));
        // The first child comes before the faulty one in the list, so this shows that a failed
        // creation leaves no half-built tree.
        Assert.Null(GameObject.Find("made"));
        // Asking a faulty item for its size gives zero and doesn't throw.
        Assert.Equal(Vector2.Zero, UIPackage.GetItemByUrl("ui://B/Part")!.Size);
    }

    [Fact]
    public void Every_request_for_a_later_frame_is_answered_in_order_whatever_the_others_do()
    {
        TestPackages.Add("P", """{"components": {"A": {}, "B": {}}}""");
        List<(string, bool)> answers = [];
        void Record(string name, Widget? widget) => answers.Add((name, widget is not null));

        // The first callback makes a new request and then throws. The new request waits for the
        // next frame, and the exception doesn't keep the two behind it from being answered.
        UIPackage.CreateObjectAsync("P", "A", (_, _) =>
        {
            UIPackage.CreateObjectAsync("P", "A", Record);
            throw new InvalidOperationException("From a callback.");
        });
        UIPackage.CreateObjectAsync("P", "Unknown", Record);
        UIPackage.CreateObjectFromUrlAsync("ui://P/B", Record);
        Assert.Empty(answers);

        m_Game.Step();
        Assert.Equal([("Unknown", false), ("B", true)], answers);
        m_Game.Step();
        Assert.Equal([("Unknown", false), ("B", true), ("A", true)], answers);
    }
}
