/*
 * Checks how a controller's selected page sets properties of a view and its children, at once or
 * by a tween. Add describes a controller with pages a, b and c from JSON drives, where a drive
 * names a target, a property and values by page. The tests then select pages, step time in quarter
 * seconds and read Box or View. m_Stops counts the arrivals that Box reports.
 */
namespace Vurn.Widgets.Tests;

public sealed class ControllerTests : MotionFixture
{
    /// <summary>
    /// Pages a and c have no value here and fall back to the X that Box had when described. At 80
    /// in one second, a quarter moves it by 20.
    /// </summary>
    private const string Slide = """{"target": "box", "property": "X", "values": {"b": 80}, "duration": 1, "ease": "Linear"}""";

    private int m_Stops;

    [Fact]
    public void Pages_give_their_values_and_the_others_the_default_or_the_described_one()
    {
        // Set before the description, so 7 becomes the default for pages without a Y.
        Box.Y = 7;
        var controller = Add("""
            {"target": "box", "property": "Y", "values": {"b": 50}},
            {"property": "Visible", "values": {"c": true}, "default": false}
            """);
        List<string> changes = [];
        controller.Changed += changed => changes.Add($"{changed.PreviousIndex} {changed.SelectedPage} {Box.Y} {View.Visible}");
        Assert.False(View.Visible);

        controller.SelectedPage = "b";
        // Page b is already selected, so this must not raise Changed; the two refused selections
        // below must not either.
        controller.SelectedIndex = 1;
        controller.SelectedIndex = 2;
        Assert.Throws<ArgumentOutOfRangeException>(() => controller.SelectedIndex = 3);
        Assert.Throws<ArgumentException>(() => controller.SelectedPage = "d");
        // The handler sees the new values, so they are applied before Changed is raised.
        Assert.Equal(["0 b 50 False", "1 c 7 True"], changes);
    }

    /// <summary>
    /// Turning back at 40 starts a fresh second towards 0, hence 10 a quarter instead of 20. The
    /// interrupted tween reports no stop.
    /// </summary>
    [Fact]
    public void A_tweened_change_turns_back_from_where_it_is_and_reports_its_arrival_once()
    {
        var controller = Add(Slide);
        controller.SelectedPage = "b";
        Assert.Equal([20, 40], Trace(2));

        controller.SelectedPage = "a";
        Assert.Equal([30, 20, 10], Trace(3));
        Assert.Equal(0, m_Stops);
        Assert.Equal([0, 0], Trace(2));
        Assert.Equal(1, m_Stops);
    }

    /// <summary>
    /// No time is stepped, so the value must be there when the setter returns.
    /// </summary>
    [Fact]
    public void Off_the_stage_a_page_shows_at_once()
    {
        var controller = Add(Slide);
        View.RemoveFromParent();
        controller.SelectedPage = "b";
        Assert.Equal(80, Box.X);
    }

    /// <summary>
    /// A flag has no values in between, so the old one stays for three quarters and flips with the
    /// last.
    /// </summary>
    [Fact]
    public void A_flag_with_a_duration_holds_until_the_end()
    {
        Add("""{"target": "box", "property": "Visible", "values": {"b": false}, "duration": 1}""").SelectedPage = "b";
        Quarters(3);
        Assert.True(Box.Visible);
        Quarters(1);
        Assert.False(Box.Visible);
    }

    /// <summary>
    /// Empty values are enough for some of these, as the target, property and duration are checked
    /// even when no page has a value.
    /// </summary>
    [Theory]
    [InlineData("""{"target": "box/lid", "property": "X", "values": {}}""", "has no child \"box/lid\"")]
    [InlineData("""{"property": "Colour", "values": {}}""", "a property of ComponentWidget")]
    [InlineData("""{"property": "X", "values": {"d": 1}}""", "has no key \"d\"")]
    [InlineData("""{"property": "X", "values": {"c": "far"}}""", "Expected a number")]
    [InlineData("""{"property": "Name", "values": {}, "duration": 1}""", "cannot have a duration")]
    public void A_fault_names_its_place(string drive, string problem)
    {
        string message = Assert.Throws<AssetException>(() => Add(drive)).Message;
        Assert.Contains("controllers.state.drives[0]", message);
        Assert.Contains(problem, message);
    }

    private Controller Add(string drives)
    {
        // With two dollar signs single braces stay JSON, and the doubled ones insert the drives.
        // Several drives are passed as one string, separated by commas.
        Describe($$""" "controllers": {"state": {"pages": ["a", "b", "c"], "drives": [{{drives}}]} } """);
        Box.OnGearStop.Add(_ => m_Stops++);
        return View.GetController("state")!;
    }
}
