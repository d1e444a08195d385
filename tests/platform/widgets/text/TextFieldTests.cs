/*
 * Text fields are laid out and drawn in the block font, so sizes and pixel positions can be worked
 * out by hand from a fixed character cell. The inherited Add gives a field that font and size, and
 * Player renders frames and feeds clicks. Some tests read layout results straight after a change,
 * without a frame between, while others count pixels of one colour on the rendered screen.
 */
namespace Vurn.Widgets.Tests;

public sealed class TextFieldTests : TextFixture
{
    [Fact]
    public void A_text_without_a_font_is_drawn_in_the_default_one_also_when_that_is_set_later()
    {
        // Added through Player directly, since the fixture's Add would set a font and hide the
        // default one.
        var early = Player.Add(new TextFieldWidget { Text = "ab", FontSize = 20, Color = Pixels.Red }, 0, 0, 100, 20);
        early.AutoSize = TextAutoSize.Both;
        Player.Add(new TextInputWidget { Text = "a", FontSize = 20, Color = Pixels.Green }, 0, 40, 100, 20);
        // Drawing once without any font makes sure that the later default reaches fields that have
        // already been through a frame.
        Player.Render();

        Player.Stage.DefaultFont = Font.FromBytes(BlockFont.Bytes());
        Player.Add(new TextFieldWidget { Text = "a", FontSize = 20, Color = Pixels.Blue }, 0, 80, 100, 20);

        var screen = Player.Render();
        screen.AssertFills(new RectInt(2, 82, 6, 14), Pixels.Blue);
        screen.AssertFills(new RectInt(2, 42, 6, 14), Pixels.Green);
        // Two characters with 6 by 14 pixels of ink each give 168, and the automatic size has
        // followed the new font to 2 * 10 by 20.
        Assert.Equal((168, new Vector2(20, 20)), (screen.Count(Pixels.Red), early.Size));
    }

    [Fact]
    public void Text_wraps_aligns_and_takes_a_stroke()
    {
        var field = Add(new TextFieldWidget { Text = "aaa bb", Color = Pixels.Red }, 50, 100);
        // Six characters need 60 units, so at width 50 the text breaks into two lines: ink from 2
        // to 28 across and from 2 to 36 down.
        Assert.Equal(new RectInt(2, 2, 26, 34), Player.Render().BoundsOf(Pixels.Red));

        field.Width = 100;
        field.Alignment = TextAlignment.Right;
        field.VerticalAlignment = TextVerticalAlignment.Bottom;
        field.StrokeWidth = 2;
        field.StrokeColor = Pixels.Blue;
        var screen = Player.Render();
        // One line of 60 units, pushed right and down, starts at (40, 80), and its ink 2 units
        // further in. The stroke then adds 2 units on each side.
        Assert.Equal(new RectInt(42, 82, 56, 14), screen.BoundsOf(Pixels.Red));
        Assert.Equal(new RectInt(40, 80, 60, 18), screen.BoundsOf(Pixels.Blue, tolerance: 100));
    }

    [Fact]
    public void Scaled_content_gets_glyphs_of_its_own_size_and_an_idle_frame_redoes_nothing()
    {
        var field = Add(new TextFieldWidget { Text = "a", Color = Pixels.Red }, 50, 50);
        Player.Render();
        Player.Root.SetContentScaleFactor(100, 100);
        // The scale is now 2, so this moves the field by 0.4 pixels. The glyph must still fill
        // whole pixels, at twice the size.
        field.X = 0.2f;
        Player.Render().AssertFills(new RectInt(4, 4, 12, 28), Pixels.Red);

        long layouts = Player.Stage.LayoutCount;
        // Setting an equal text must not count as a change, or each idle frame of a caller doing
        // so would cost a layout.
        field.Text = "a";
        Player.Step(3);
        Assert.Equal(layouts, Player.Stage.LayoutCount);
    }

    [Fact]
    public void The_box_follows_the_text_at_once_or_the_text_shrinks_into_the_box()
    {
        var field = Add(new TextFieldWidget { AutoSize = TextAutoSize.Height }, 50, 5);
        field.Text = "aaa bb";
        // Read without a frame in between: the size is already right when the setter has returned.
        // Two lines make 40, and at width 70 the text fits on one.
        Assert.Equal(new Vector2(50, 40), field.Size);
        field.Width = 70;
        Assert.Equal(new Vector2(70, 20), field.Size);

        field.AutoSize = TextAutoSize.Both;
        field.Alignment = TextAlignment.Center;
        field.Text = "aaaa bbbb\nc";
        Assert.Equal(new Vector2(90, 40), field.Size);
        // The first line is as wide as the box, so centring leaves its ink at 2.
        Assert.Equal(2, Player.Render().BoundsOf(Color.White).X);

        field.AutoSize = TextAutoSize.Shrink;
        field.SetSize(45, 20);
        // The text needs 90 by 40, so it has to shrink to about half. In the larger box afterwards
        // it returns to 90 and does not grow beyond its own size.
        Assert.InRange(field.TextSize.X, 40, 45);
        field.SetSize(200, 200);
        Assert.Equal(90, field.TextSize.X, 0.01);
    }

    [Fact]
    public void Variables_fill_the_template_once_and_are_never_markup()
    {
        var field = Add(new RichTextWidget { Text = "<b>{who}</b> {other}" }, 200, 20);
        field.TemplateVariables = new() { ["who"] = "<i>{who}" };
        // The inserted value is shown literally: its tag is not parsed and its placeholder is not
        // filled again. A name without a value stays as written.
        Assert.Equal("<i>{who} {other}", Shown(field));

        field.TemplateVariables = null;
        Assert.Equal("{who} {other}", Shown(field));
    }

    [Fact]
    public void A_link_is_underlined_on_request_and_its_click_bubbles_with_the_address()
    {
        var field = Add(new RichTextWidget { Text = "aa<a href='hero:7'>bb</a>", LinkColor = Pixels.Red }, 100, 20);
        List<object?> links = [];
        Player.Root.OnClickLink.Add(context => links.Add(context.Data));
        // The three clicks hit the plain text, the link at 20 to 40, and the empty space after it;
        // only the second may report.
        Player.Click(5, 10);
        Player.Click(25, 10);
        Player.Click(80, 10);
        Assert.Equal(["hero:7"], links);

        // The underline spans the full 20 units of both characters. Without it only their ink is
        // red, from 22 to 38.
        Assert.Equal(20, Player.Render().BoundsOf(Pixels.Red).Width);
        field.LinkUnderline = false;
        Assert.Equal(new RectInt(22, 2, 16, 14), Player.Render().BoundsOf(Pixels.Red));

        // A field that is not opaque lets the pointer through except on its links.
        field.Opaque = false;
        Assert.Null(Player.Stage.HitTest(new Vector2(5, 10)));
        Assert.Same(field, Player.Stage.HitTest(new Vector2(25, 10)));
    }

    [Fact]
    public void Typing_uncovers_the_text_in_time_and_completes_once_unless_it_is_cancelled()
    {
        var field = Add(new TextFieldWidget { Text = "abc" }, 100, 20);
        int completions = 0;
        var first = Type();
        // The interval is two frames and each count renders one, so a character is added on every
        // second count.
        Assert.Equal([1, 2, 2, 3, 3], Enumerable.Range(0, 5).Select(_ => CountInk()));
        Assert.Equal(1, completions);

        var second = Type();
        // The first effect has already finished, so cancelling it must not disturb the second one
        // on the same field.
        first.Cancel();
        Assert.Equal(1, CountInk());
        // Cancelling shows the whole text at once but does not call the completion callback.
        second.Cancel();
        Assert.Equal(3, CountInk());

        Type();
        // A new text, like disposing the field, ends the effect without completing it, so the
        // count stays at 1.
        field.Text = "abcd";
        Assert.Equal(4, CountInk());
        Type();
        field.Dispose();
        Player.Step(20);
        Assert.Equal(1, completions);

        // Divides by the ink of one character, which gives the number of characters drawn.
        int CountInk() => Player.Render().Count(Color.White) / (6 * 14);

        TypingEffect Type()
        {
            var effect = new TypingEffect(field);
            effect.Start(() => completions++);
            effect.PrintAll((float)(2 * TestGame.FrameSeconds));
            return effect;
        }
    }

    /// <summary>
    /// Reads the characters that were laid out, after tags and variables have been dealt with,
    /// rather than the source text.
    /// </summary>
    private static string Shown(TextFieldWidget field) =>
        string.Concat(field.Layout.Characters.ToArray().Select(character => character.Rune));
}
