/*
 * Checks a button through real pointer input, simulated clicks and rendered pixels. The
 * constructor builds a 40 by 40 button at the top-left corner of the root, with a red face that
 * its "state" controller turns blue on the "disabled" page, and a green icon in the middle. Clicks
 * and selection changes go to m_Events in the order they are raised, and tests compare that list.
 * Since the button fills x and y from 0 to 40, the coordinates tell whether the pointer is over
 * it.
 */
namespace Vurn.Widgets.Tests;

public sealed class ButtonTests : IDisposable
{
    private readonly WidgetGame m_Game = new(draws: true);
    private readonly ButtonWidget m_Button;
    /// <summary>
    /// A "changed" entry carries the selection as it was when the event was raised.
    /// </summary>
    private readonly List<string> m_Events = [];

    public ButtonTests()
    {
        m_Button = TestPackages.Create<ButtonWidget>("""
            {"type": "Button", "Size": [40, 40], "Title": " ", "Icon": "ui://Test/dot",
             "children": [
                {"type": "Graph", "Name": "face", "Size": [40, 40], "Color": "#ff0000"},
                {"type": "TextField", "Name": "title", "Text": "described"},
                {"type": "Loader", "Name": "icon", "Position": [18, 18], "Size": [4, 4]}],
             "controllers": {"state": {"pages": ["up", "over", "down", "selected", "disabled"], "drives": [
                {"target": "face", "property": "Color", "values": {"disabled": "#0000ff"}}]}}}
            """, ("dot", TestPackages.Picture(4, 4, Pixels.Green)));
        m_Game.Root.AddChild(m_Button);
        m_Button.OnClick.Add(_ => m_Events.Add("click"));
        m_Button.OnChanged.Add(_ => m_Events.Add($"changed {m_Button.Selected}"));
    }

    private string Page => m_Button.GetController("state")!.SelectedPage;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Its_title_and_icon_go_to_its_parts_and_its_pages_follow_the_pointer()
    {
        // The button's own title wins over the text "described" that its title part was given.
        Assert.Equal(" ", m_Button.TitleField!.Text);
        m_Game.Render().AssertFills(new RectInt(18, 18, 4, 4), Pixels.Green);

        List<string> pages = [];
        m_Button.GetController("state")!.Changed += state => pages.Add(state.SelectedPage);
        m_Game.MoveTo(30, 30);
        m_Game.Press(30, 30);
        // Leaving the button while it is held shows "up", and coming back shows "down" again.
        m_Game.MoveTo(45, 30);
        m_Game.MoveTo(30, 30);
        m_Game.Release(30, 30);
        // The pointer is still over the button, so the page stays "over" and becomes "selected"
        // only when the pointer leaves.
        m_Button.Selected = true;
        m_Game.MoveTo(100, 100);
        Assert.Equal(["over", "down", "up", "down", "over", "selected"], pages);

        m_Button.Selected = false;
        m_Button.Enabled = false;
        m_Game.Click(30, 30);
        m_Game.Render().AssertPixel(5, 5, Pixels.Blue);
        // The disabled button ignored the second click, and selecting it from code raised no
        // change.
        Assert.Equal(["click"], m_Events);
    }

    [Fact]
    public void A_press_darkens_or_shrinks_it_without_touching_its_own_scale()
    {
        m_Button.DownEffect = DownEffect.Dark;
        m_Button.DownEffectValue = 0.5f;
        m_Game.Press(2, 2);
        m_Game.Render().AssertPixel(5, 5, new Color(0.5f, 0, 0));
        m_Game.Release(2, 2);

        m_Button.DownEffect = DownEffect.Scale;
        m_Game.Press(2, 2);
        // The effect value of 0.5 shrinks the face about its middle: 40 becomes 20, starting at
        // 10.
        Assert.Equal(new RectInt(10, 10, 20, 20), m_Game.Render().BoundsOf(Pixels.Red));
        Assert.Equal(Vector2.One, m_Button.Scale);
        m_Game.Release(2, 2);
        Assert.Equal(new RectInt(0, 0, 40, 40), m_Game.Render().BoundsOf(Pixels.Red));
        // The second click counts although the pointer at (2, 2) lay outside the shrunken face.
        Assert.Equal(["click", "click"], m_Events);
    }

    [Fact]
    public void Real_and_simulated_clicks_toggle_a_check_box()
    {
        m_Button.Mode = ButtonMode.Check;
        m_Game.Click(5, 5);
        // Takes the pointer away, or the button would return to "over" instead of "up" below.
        m_Game.MoveTo(100, 100);
        // Toggles the box but raises no click, hence the lone "changed False". The "down" page is
        // shown for a while and then goes by itself.
        m_Button.FireClick(showPress: true, raiseClick: false);
        Assert.Equal("down", Page);
        m_Game.Step(10);
        Assert.Equal("up", Page);
        m_Button.FireClick(showPress: false, raiseClick: true);
        Assert.Equal(["changed True", "click", "changed False", "changed True", "click"], m_Events);
    }

    [Fact]
    public void A_radio_button_unselects_the_others_of_its_group()
    {
        var rival = m_Game.Root.AddChild(new ButtonWidget { Mode = ButtonMode.Radio, Selected = true });
        var stranger = m_Game.Root.AddChild(new ButtonWidget { Mode = ButtonMode.Radio, RadioGroup = "b", Selected = true });
        m_Button.Mode = ButtonMode.Radio;
        m_Game.Click(5, 5);
        // A selected radio button stays selected when clicked again: it raises a click but no
        // change.
        m_Game.Click(5, 5);
        Assert.Equal(["changed True", "click", "click"], m_Events);
        // The rival shares the button's default group and loses its selection; the one in group
        // "b" keeps its own.
        Assert.Equal((false, true), (rival.Selected, stranger.Selected));
    }

    [Theory]
    [InlineData("held", "begin action action action end")]
    [InlineData("once", "begin action end")]
    [InlineData("off", "click")]
    [InlineData("strays", "click")]
    [InlineData("ended", "begin action end")]
    [InlineData("disabled", "begin action end")]
    [InlineData("disposed", "begin action end")]
    public void A_long_press_repeats_until_something_ends_it_and_is_no_click(string story, string expected)
    {
        // The press has to last 0.25 s before it begins, and actions then repeat every 0.125 s; a
        // flag of 1 allows a single action.
        m_Button.SetTriggerAndActionTime(0.25f, 0.125f, flag: story == "once" ? 1 : 0);
        m_Button.OnBegin.Add(_ => m_Events.Add("begin"));
        m_Button.OnAction.Add(_ => m_Events.Add("action"));
        m_Button.OnEnd.Add(_ => m_Events.Add("end"));
        m_Button.EnableLongPress(story != "off");

        m_Game.Press(5, 5);
        // At x = 30 the pointer is still on the button but too far from the press for a hold, so
        // the release is a plain click.
        m_Game.MoveTo(story == "strays" ? 30 : 6, 5);
        m_Game.Step(14);
        Assert.Empty(m_Events);
        m_Game.Step(2);
        if (story == "ended")
            m_Button.EndTouch();
        if (story == "disposed")
            m_Button.Dispose();
        // Also runs on the button that was just disposed, which must log no error.
        m_Button.Enabled = story != "disabled";
        m_Game.Step(16);
        m_Game.Release(6, 5);
        Assert.Equal(expected, string.Join(' ', m_Events));
        Assert.Empty(m_Game.Errors);
    }
}
