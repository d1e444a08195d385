/*
 * Checks progress bars and sliders, which share the helper Create. It builds a 120 by 120 control
 * whose red bar lies at (10, 10) and measures 100 by 100, so a percent of the range is one pixel
 * and the bounds of the red pixels show the value. Tweens and pointer drags are checked by the
 * events they raise.
 */
namespace Vurn.Widgets.Tests;

public sealed class RangeTests : IDisposable
{
    private readonly WidgetGame m_Game = new(draws: true);

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(""" "Value": 25""", "", 10, 10, 25, 100)]
    [InlineData(""" "Value": 25, "Reverse": true""", "", 85, 10, 25, 100)]
    [InlineData(""" "Value": 25, "Vertical": true""", "", 10, 85, 100, 25)]
    [InlineData(""" "Value": 500, "Min": 400, "Max": 600""", "", 10, 10, 50, 100)]
    [InlineData(""" "Value": 500""", "", 10, 10, 100, 100)]
    [InlineData(""" "Value": 5, "Max": 0""", "", 0, 0, 0, 0)]
    [InlineData(""" "Value": 25, "Reverse": true""", """, "FillMethod": "Vertical" """, 10, 10, 100, 25)]
    public void The_bar_shows_the_share_by_its_size_or_its_fill(string own, string bar, int x, int y, int width, int height)
    {
        Create<ProgressBarWidget>("ProgressBar", own, bar);
        Assert.Equal(new RectInt(x, y, width, height), m_Game.Render().BoundsOf(Pixels.Red));
    }

    [Theory]
    [InlineData(RangeTitleType.Percent, 29, 100, "29%")]
    [InlineData(RangeTitleType.Percent, 999, 1000, "99%")]
    [InlineData(RangeTitleType.ValueAndMax, 12.3, 50, "12/50")]
    [InlineData(RangeTitleType.Value, 0.25, 1, "0.25")]
    [InlineData(RangeTitleType.Max, 1, 3e9, "3000000000")]
    public void The_title_has_the_chosen_format(RangeTitleType type, double value, double max, string expected)
    {
        // The value is set before the maximum, so 999 must outlive the moment when it is still
        // above the old limit.
        var bar = Create<ProgressBarWidget>("ProgressBar", """ "Value": 0""");
        (bar.Value, bar.Max, bar.TitleType) = (value, max, type);
        Assert.Equal(expected, ((TextFieldWidget)bar.GetChild("title")!).Text);
    }

    [Fact]
    public void A_tween_arrives_exactly_and_gives_way_to_a_value_that_is_set()
    {
        var bar = Create<ProgressBarWidget>("ProgressBar", """ "Value": 0""");
        List<double> values = [];
        bar.OnValueChanged.Add(_ => values.Add(bar.Value));
        // This number needs doubles: a float cannot hold 100,000,001.
        bar.TweenValue(100_000_001, 1);
        m_Game.Step(3, seconds: 0.25);
        // Replaces the running tween and goes on from 75,000,000.75, arriving after one frame; the
        // next frame adds no event.
        bar.TweenValue(100_000_001, 0.25f);
        m_Game.Step(2, seconds: 0.25);
        Assert.Equal([25_000_000.25, 50_000_000.5, 75_000_000.75, 100_000_001], values);

        bar.TweenValue(0, 1);
        bar.Value = 50;
        bar.Width = 180;
        // The control grew by 60, so the full bar is 160 wide and half of it is 80.
        Assert.Equal(80, m_Game.Render().BoundsOf(Pixels.Red).Width);
        Assert.Equal(50, bar.Value);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_and_follows_its_grip_within_the_limits()
    {
        var slider = Create<SliderWidget>("Slider", """ "Max": 10, "WholeNumbers": true""");
        List<string> events = [];
        slider.OnChanged.Add(_ => events.Add($"{slider.Value}"));
        slider.OnGripTouchEnd.Add(_ => events.Add("end"));

        m_Game.Click(42, 50);
        // 42 is 3.2 on the scale of 10 and rounds to 3. The bar then ends at 40, where the 20 wide
        // grip is centred.
        Assert.Equal(30, slider.GetChild("grip")!.X);
        // Starts on the grip but off its centre, which must not make the value jump; 10 pixels are
        // one unit.
        m_Game.Drag(49, 5, 69, 5, steps: 2);
        m_Game.Drag(60, 5, 190, 150, steps: 1);
        // Starts outside the slider, so it must raise nothing.
        m_Game.Drag(190, 150, 60, 50);
        slider.Value = -3;
        Assert.Equal(["3", "end", "4", "5", "end", "10", "end"], events);
        Assert.Equal(0, slider.Value);
    }

    /// <summary>
    /// Both texts are pasted into the JSON as they are: own must hold at least one property, and
    /// bar must begin with a comma.
    /// </summary>
    private T Create<T>(string kind, string own, string bar = "") where T : RangeWidget =>
        m_Game.Root.AddChild(TestPackages.Create<T>($$"""
            {"type": "{{kind}}", "Size": [120, 120], {{own}}, "children": [
                {"type": "ui://Test/red", "Name": "bar", "Position": [10, 10], "Size": [100, 100] {{bar}}},
                {"type": "TextField", "Name": "title", "Visible": false},
                {"type": "Graph", "Name": "grip", "Size": [20, 10]}]}
            """, ("red", TestPackages.Picture(4, 4, Pixels.Red))));
}
