/*
 * Checks that controllers and transitions written in a package's source reach the widgets built
 * from it, and that faults in them stop the compiling. Both tests use one source text: the first
 * adds it and builds two widgets from the same component, the second spoils one spot of the text
 * by replacement.
 */
namespace Vurn.Widgets.Tests;

public sealed class PackagedMotionTests
{
    private const string Package = """
        {
          "strings": {"open": "Open"},
          "components": {
            "Chest": {"children": [{"Name": "lid"}]},
            "Main": {
              "children": [{"type": "ui://Test/Chest", "Name": "chest"}, {"Name": "tag"}],
              "controllers": {"state": {"pages": ["shut", "open"], "selected": "open", "drives": [
                {"target": "tag", "property": "Name", "values": {"open": "@open"}},
              ]}},
              "transitions": {"lift": {"autoPlay": true, "steps": [
                {"target": "chest/lid", "property": "Y", "to": -8, "duration": 1,
                 "ease": [{"Time": 0, "Value": 0}, {"Time": 1, "Value": 1}]},
              ]}},
            },
          },
        }
        """;

    [Fact]
    public void Each_widget_of_a_package_gets_its_own_controllers_and_transitions()
    {
        using var game = new WidgetGame();
        TestPackages.Add("Test", Package);
        var shown = (ComponentWidget)UIPackage.CreateObject("Test", "Main")!;
        var other = (ComponentWidget)UIPackage.CreateObject("Test", "Main")!;
        Assert.Empty(game.Errors);

        // Only this copy changes its page and only the other goes on the stage, so state shared
        // between the two would show below. The page "shut" has no value for the driven name,
        // which therefore goes back to "tag".
        other.GetController("state")!.SelectedPage = "shut";
        game.Root.AddChild(shown);
        // Half a second is half of the step, and the ease runs straight from 0 to 1, so the lid
        // stands at half of -8. The copy off the stage doesn't auto-play and keeps 0.
        game.Step(1, 0.5);

        Assert.Equal(("Open", "tag"), (shown.GetChildAt(1).Name, other.GetChildAt(1).Name));
        Assert.Equal(-4, ((ComponentWidget)shown.GetChild("chest")!).GetChild("lid")!.Y);
        Assert.Equal(0, ((ComponentWidget)other.GetChild("chest")!).GetChild("lid")!.Y);
    }

    [Theory]
    [InlineData("chest/lid", "chest/lock", "has no child \"chest/lock\"")]
    [InlineData("\"to\": -8", "\"to\": [0, -8]", "Expected a number")]
    public void Faults_are_found_when_the_package_is_compiled(string good, string bad, string problem)
    {
        var fault = Assert.Throws<AssetException>(() => TestPackages.Compile("Test", Package.Replace(good, bad)));
        Assert.Contains(problem, fault.Message);
    }
}
