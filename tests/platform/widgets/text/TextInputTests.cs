/*
 * A text input of 100 by 40 units, ten characters by two lines, is edited with simulated keys,
 * text and pointer. The constructor records each announced change as the full text and each submit
 * by name, in order. Play turns a short script of key names and text into input events; keys reach
 * the input only while it has the focus, so tests request that or click first. Caret positions are
 * checked through CaretPosition or by inserting a bar at that index.
 */
namespace Vurn.Widgets.Tests;

public sealed class TextInputTests : TextFixture
{
    private readonly TextInputWidget m_Input;
    private readonly List<string> m_Events = [];

    public TextInputTests()
    {
        m_Input = Add(new TextInputWidget { SelectionColor = Pixels.Blue }, 100, 40);
        m_Input.OnChanged.Add(_ => m_Events.Add(m_Input.Text));
        m_Input.OnSubmit.Add(_ => m_Events.Add("submit"));
    }

    /// <param name="keys">"^" holds Control and "+" Shift; what is no key's name is typed.</param>
    [Theory]
    [InlineData("ab", "LeftArrow 你好", "a你好|b")]
    [InlineData("a😀e\u0301", "Backspace LeftArrow Delete Delete", "a|")]
    [InlineData("ab", "Home Backspace LeftArrow RightArrow", "a|b")]
    [InlineData("one two", "^LeftArrow +End 2", "one 2|")]
    [InlineData("one, two", "^Backspace ^Backspace", "|")]
    [InlineData("abc", "+LeftArrow +LeftArrow LeftArrow", "a|bc")]
    [InlineData("ab", "^A ^C End ^C ^V +LeftArrow ^X Home ^V", "b|aba")]
    [InlineData("abcd\ne\nfghi", "LeftArrow UpArrow UpArrow", "abc|d\ne\nfghi")]
    [InlineData("ab\ncd", "^Home End Return DownArrow", "ab\n\n|cd")]
    [InlineData("ab", "Escape c", "ab|")]
    public void Keys_move_select_and_edit_whole_characters(string text, string keys, string expected)
    {
        m_Input.SingleLine = false;
        m_Input.Text = text;
        // Focusing from code leaves the caret at the end of the text, which is where the scripts
        // start.
        m_Input.RequestFocus();
        Play(keys);
        // The emoji row shows whole characters at work: Backspace removes the letter with its
        // accent, then Delete removes both halves of the emoji. In the three-line row the caret
        // passes the short line and still returns to column 3.
        Assert.Equal(expected, m_Input.Text.Insert(m_Input.CaretPosition, "|"));
    }

    [Fact]
    public void Only_the_players_changes_are_announced_and_they_keep_to_the_length_and_the_line()
    {
        m_Input.MaxLength = 5;
        // Set from code, so no change is announced. The text typed next is lost because the input
        // has no focus yet.
        m_Input.Text = "a";
        Player.Type("unfocused");
        Player.Click(90, 10);
        // Pasted into a single line, the line break becomes one space and the null character is
        // dropped. The limit of 5 counts an emoji as one, so the "x" no longer fits.
        Game.Current.Host.ClipboardText = "\r\n😀\0文😀x";
        // The "y" finds the text full and is not announced. The selected emoji then makes room for
        // one "z" of the two.
        Play("^V y +LeftArrow zz Return");
        m_Input.SingleLine = false;
        // With several lines allowed, Return breaks the line and only Control with Return submits.
        Play("Backspace Return ^Return");
        Assert.Equal(["a 😀文😀", "a 😀文z", "submit", "a 😀文", "a 😀文\n", "submit"], m_Events);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects()
    {
        m_Input.Text = "ab cde fg";
        // The caret goes to the nearest gap between characters: 11 gives 1 and 49 gives 5, so four
        // characters are selected and highlighted from 10 to 50.
        Player.Drag(11, 10, 49, 10);
        Assert.Equal("b cd", m_Input.SelectedText);
        Assert.Equal(new RectInt(10, 0, 40, 20), Player.Render().BoundsOf(Pixels.Blue));

        Player.Click(38, 10);
        Assert.Equal((4, ""), (m_Input.CaretPosition, m_Input.SelectedText));
        // The second click at the same place makes a double click, which selects the word.
        Player.Click(38, 10);
        Assert.Equal("cde", m_Input.SelectedText);

        Player.Click(150, 150);
        Assert.Equal(0, Player.Render().Count(Pixels.Blue));
    }

    [Fact]
    public void Selecting_does_not_scroll_the_pane_around_it_but_the_wheel_and_a_drag_beside_it_do()
    {
        var form = Player.Add(new ComponentWidget { Scroll = ScrollDirection.Both, Inertia = false }, 0, 0, 150, 100);
        Player.Add(new Swatch(Color.Black), 0, 0, 400, 400, form);
        form.AddChild(m_Input);
        m_Input.Text = "ab cde fg";
        var pane = form.ScrollPane!;

        // Dragging backwards selects the same text, and neither axis of the pane may move although
        // it could scroll both ways.
        Player.Drag(49, 18, 11, 2);
        Assert.Equal(("b cd", 0f, 0f), (m_Input.SelectedText, pane.PosX, pane.PosY));

        Player.Drag(120, 80, 100, 80);
        // The pointer is over the input, but its single line has nothing to scroll for the wheel,
        // so the notch moves the pane by 64.
        Player.Wheel(30, 10, -1);
        Player.Step(64);
        Assert.Equal((20f, 64f), (pane.PosX, pane.PosY));
    }

    [Fact]
    public void The_prompt_gives_way_to_text_and_the_caret_blinks_while_it_has_the_focus()
    {
        m_Input.Prompt = "ab";
        m_Input.PromptColor = Pixels.Red;
        Assert.Equal((168, 0), CountInk());
        Player.Click(15, 10);
        // The focused input still shows the prompt while it is empty. The 20 white pixels are the
        // caret, one wide and a line high.
        Assert.Equal((168, 20), CountInk());

        Player.Type("a");
        // Typing shows the caret at once at its new place; 32 frames later it has blinked off and
        // only the 84 pixels of the letter remain.
        Player.Render().AssertPixel(10, 0, Color.White);
        Player.Step(32);
        Assert.Equal((0, 84), CountInk());

        (int Prompt, int Text) CountInk()
        {
            var screen = Player.Render();
            return (screen.Count(Pixels.Red), screen.Count(Color.White));
        }
    }

    [Fact]
    public void Long_text_scrolls_with_the_caret_and_the_wheel_and_stays_in_the_box()
    {
        m_Input.RequestFocus();
        Player.Type(new string('a', 30));
        Assert.InRange(Player.Render().BoundsOf(Color.White).XMax, 98, 100);
        Player.Click(0, 10);
        // The last ten of 30 characters are visible, so the left edge of the box is index 20.
        Assert.Equal(20, m_Input.CaretPosition);

        m_Input.SingleLine = false;
        m_Input.Text = "a\nb\nc\nd";
        Assert.Equal(40, Player.Render().BoundsOf(Color.White).YMax);
        Player.Click(90, 10);
        // The view has followed the caret to the last two lines, so the top row is "c", which ends
        // at index 5. After the wheel it is "a", which ends at 1.
        Assert.Equal(5, m_Input.CaretPosition);
        Player.Wheel(50, 10, 5);
        Player.Click(50, 10);
        Assert.Equal(1, m_Input.CaretPosition);
    }

    private void Play(string keys)
    {
        foreach (string word in keys.Split(' '))
        {
            var modifier = word[0] switch { '^' => KeyCode.LeftControl, '+' => KeyCode.LeftShift, _ => KeyCode.None };
            string name = word.TrimStart('^', '+');
            // Names are compared exactly, since parsing would accept a digit such as "2" as a
            // numeric key value. Case matters too: "A" is a key, "a" is text.
            if (!Enum.GetNames<KeyCode>().Contains(name))
            {
                Player.Type(word);
                continue;
            }

            // The modifier is held around this one key only and does not carry over to the next
            // word. Without a mark it is KeyCode.None.
            Player.Play(InputEvent.KeyDown(modifier));
            Player.Key(Enum.Parse<KeyCode>(name));
            Player.Play(InputEvent.KeyUp(modifier));
        }

        // Listener exceptions are collected by the game rather than thrown, so they are checked
        // here.
        Assert.Empty(Player.Errors);
    }
}
