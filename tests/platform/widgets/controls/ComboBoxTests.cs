/*
 * Checks a combo box: where its list opens, what closes it, and how title, value and index stay
 * together. The constructor puts a 100 by 20 box into a clipped panel of the same size at (10,
 * 10), on a screen of 200 by 200. The menu is red and its texts are invisible, so red pixels in a
 * rendered frame show where the list is, and none means that it is closed.
 */
namespace Vurn.Widgets.Tests;

public sealed class ComboBoxTests : IDisposable
{
    private readonly WidgetGame m_Game = new(draws: true);
    private readonly ComponentWidget m_Panel;
    private readonly ComboBoxWidget m_Box;
    private int m_Changes;

    public ComboBoxTests()
    {
        TestPackages.Add("Test", """
            {"components": {
                "Row": {"type": "Button", "Size": [50, 20], "children": [{"type": "TextField", "Name": "title", "Alpha": 0}]},
                "Menu": {"Size": [50, 50], "children": [
                    {"type": "Graph", "Size": [50, 50], "Color": "#ff0000",
                     "HorizontalAnchor": "Stretch", "VerticalAnchor": "Stretch"},
                    {"type": "List", "Name": "list", "Position": [2, 2], "Size": [46, 46],
                     "DefaultItem": "ui://Test/Row", "ScrollBarColor": "#00000000"}]},
                "Box": {"type": "ComboBox", "Dropdown": "ui://Test/Menu", "VisibleItemCount": 3,
                    "Items": ["One", "Two", "Three", "Four"], "Values": ["a", "b", "c"],
                    "children": [{"type": "TextField", "Name": "title", "Alpha": 0}]}}}
            """);
        m_Panel = m_Game.Add(new ComponentWidget { Clipped = true }, 10, 10, 100, 20);
        m_Box = m_Game.Add((ComboBoxWidget)UIPackage.CreateObject("Test", "Box")!, 0, 0, 100, 20, m_Panel);
        m_Box.OnChanged.Add(_ => m_Changes++);
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_list_opens_over_everything_where_there_is_room_and_a_pick_closes_it()
    {
        m_Game.Click(20, 20);
        // Added to the root after the list opened, yet the list has to stay on top of it.
        m_Game.Add(new Swatch(Pixels.Blue), 0, 40, 200, 40);
        // Three rows of 20 and a margin of 2 above and below make 64. The width is the box's, and
        // the clipping panel does not cut the list off.
        m_Game.Render().AssertFills(new RectInt(10, 30, 100, 64), Pixels.Red);
        // Rows start at y = 32, so 60 falls into the second one, from 52 to 72.
        m_Game.Click(100, 60);
        Assert.Equal(("Two", "b", 1, false), (m_Box.Title, m_Box.SelectedValue, m_Changes, m_Box.IsOpen));

        // Only 10 pixels remain below the box now, so the list opens upwards: 170 - 64 = 106.
        m_Panel.Y = 170;
        m_Box.SelectedIndex = 3;
        m_Game.Click(20, 180);
        m_Game.Render().AssertFills(new RectInt(10, 106, 100, 64), Pixels.Red);
        m_Game.Click(20, 160);
        // The list had scrolled to the selected fourth row, and picking it again is no change. It
        // has no entry in "Values", so its text serves as the value.
        Assert.Equal(("Four", 1), (m_Box.SelectedValue, m_Changes));
        Assert.Equal(0, m_Game.Render().Count(Pixels.Red));
    }

    [Fact]
    public void The_list_closes_on_a_click_elsewhere_and_goes_with_its_box()
    {
        Action[] ways =
        [
            () => m_Game.Click(150, 150),
            () => m_Game.Click(20, 20),
            () => m_Box.Items = ["Only"],
            () => m_Panel.Visible = false,
            m_Panel.Dispose,
        ];
        foreach (var close in ways)
        {
            m_Panel.Visible = true;
            m_Game.Click(20, 20);
            Assert.True(m_Box.IsOpen);
            close();
            Assert.Equal(0, m_Game.Render().Count(Pixels.Red));
        }

        Assert.Equal(0, m_Changes);
    }

    [Fact]
    public void The_title_follows_the_selection_by_index_and_by_value()
    {
        Assert.Equal("One", m_Box.Title);
        m_Box.SelectedValue = "c";
        // The selected index, 2, survives the new items, and the title is taken from them.
        m_Box.Items = ["一", "二", "三"];
        Assert.Equal((2, "三"), (m_Box.SelectedIndex, m_Box.Title));
        m_Box.SelectedValue = "unknown";
        Assert.Equal((-1, "", ""), (m_Box.SelectedIndex, m_Box.Title, m_Box.SelectedValue));
    }
}
