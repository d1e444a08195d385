using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>The sample's menu, HUD and dialogs, used with the mouse and the keyboard.</summary>
public sealed class InterfaceTests : IDisposable
{
    private const int WheelBack = 5;

    // A tolerance: small letters seldom cover a whole pixel.
    private const int ThinStrokes = 50;

    // In units: narrower than this, the chat box and the screens' buttons do not fit side by side, and the buttons stand above
    // the box.
    private const float RoomBesideChat = 1356;

    private static readonly Color s_Gold = new Color32(0xFF, 0xC3, 0x5C);
    private static readonly Color s_Parchment = new Color32(0xF4, 0xE6, 0xD0);
    private static readonly Color s_Link = new Color32(0x8F, 0xD0, 0xE8);
    private static readonly Color s_Plum = new Color32(0x4B, 0x30, 0x65);
    private static readonly Color s_OwnRow = new Color32(0xAE, 0x4B, 0x6E);

    private static readonly Spot s_GameName = new(Spot.Top, 400, 70, 1120, 170);
    private static readonly Spot s_Play = new(Spot.Bottom, 784, 890);
    private static readonly Spot s_TitleSettings = new(Spot.Bottom, 1136, 890);
    private static readonly Spot s_GoldAmount = new(Spot.TopRight, 1790, 42, 92, 32);
    private static readonly Spot s_RankingButton = new(Spot.TopRight, 1840, 174);
    private static readonly Spot s_CardButton = new(Spot.TopRight, 1840, 326);
    private static readonly Spot s_SettingsButton = new(Spot.TopRight, 1840, 478);
    private static readonly Spot s_LastScreenButton = new(Spot.BottomRight, 1782, 920, 116, 116);
    private static readonly Spot s_LastLiftedScreenButton = s_LastScreenButton with { Y = 612 };
    private static readonly Spot s_ChatLines = new(Spot.BottomLeft, 44, 790, 570, 186);
    private static readonly Spot s_ChatTopEdge = new(Spot.BottomLeft, 44, 790, 570, 4);
    private static readonly Spot s_ScreenNames = new(Spot.BottomRight, 1000, 1036, 904, 20);
    private static readonly Spot s_ChatInput = new(Spot.BottomLeft, 280, 1014);
    private static readonly Spot s_Send = new(Spot.BottomLeft, 514, 986, 116, 58);
    private static readonly Spot s_Rows = new(Spot.Middle, 560, 228, 400, 634);
    private static readonly Spot s_TopPower = new(Spot.Middle, 1220, 228, 200, 68);
    private static readonly Spot s_FindMe = new(Spot.Middle, 1100, 924);
    private static readonly Spot s_CloseRanking = new(Spot.Middle, 1478, 112);
    private static readonly Spot s_Card = new(Spot.Middle, 680, 383, 560, 320);
    private static readonly Spot s_Collect = new(Spot.Middle, 960, 790);
    private static readonly Spot s_LanguageLabel = new(Spot.Middle, 590, 366, 300, 68);
    private static readonly Spot s_Language = new(Spot.Middle, 1120, 400);
    private static readonly Spot s_English = new(Spot.Middle, 930, 450, 380, 50);
    private static readonly Spot s_Chinese = new(Spot.Middle, 930, 510, 380, 50);
    private static readonly Spot s_VolumeBar = new(Spot.Middle, 924, 496, 392, 12);
    private static readonly Spot s_ShowChat = new(Spot.Middle, 920, 570, 60, 60);
    private static readonly Spot s_Done = new(Spot.Middle, 960, 750);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window;

    public InterfaceTests()
    {
        m_Game.Machine.ConnectDisplay().AddKeys("你好");
        m_Window = m_Game.Open();
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_player_chats_reads_the_ranking_scratches_a_card_and_keeps_their_settings()
    {
        m_Window.WaitForPicture("interface-title", TitlePicture.AssertDrawn);
        Click(s_Play, "Showing the town screen.");
        SampleGame.GoTo(m_Window, "lookout", "F12");
        var hud = m_Window.WaitForPicture("interface-hud", AssertHudDrawn);
        AssertScreenNamesApart(hud);

        Chat();
        ReadRanking();
        ScratchCard(hud);
        ChangeSettings();
        UseOtherWindowShapes();
        SampleGame.Quit(m_Window);

        m_Window = m_Game.Open();
        m_Window.Process.WaitForLine("The language is now zh.");
        m_Window.Process.WaitForLine("The server says: 欢迎回来");
        SampleGame.WaitForScreen(m_Window.Process, "title");
        m_Window.WaitForPicture("interface-title-zh", picture => AssertCharacters(3, size: 174, s_GameName, picture));

        // The names on the kingdom's map are in Chinese too.
        SampleGame.GoTo(m_Window, "kingdom", "F7");
        m_Window.WaitForPicture("interface-kingdom-zh", picture => Assert.InRange(KingdomTests.CapitalNameWidth(picture), 40, 62));
        SampleGame.GoTo(m_Window, "title", "F5");
        Click(s_TitleSettings, "Opened Common/Settings.");
        m_Window.WaitForPicture("interface-settings-kept", AssertVolumeIsLow);

        Click(s_Language);
        Click(s_English, "The language is now en.");
        m_Window.Process.WaitForNewLine("Closed Common/Settings.", after: () => m_Window.Press("Escape"));
        m_Window.WaitForPicture("interface-title-en", picture => Assert.InRange(UnitsOf(s_GameName, picture), 780, 900));
        SampleGame.Quit(m_Window);
    }

    internal static void AssertHudDrawn(ImageData picture)
    {
        Assert.True(s_GoldAmount.CutFrom(picture).BoundsOf(s_Parchment, ThinStrokes).Width > 20, "There is no amount of gold.");
        var button = LastScreenButton(new Vector2Int(picture.Width, picture.Height));
        Assert.True(button.CutFrom(picture).Count(s_Gold, tolerance: 20) > 10, "There is no screen's button.");
        Assert.True(s_ChatLines.CutFrom(picture).Count(s_Link, ThinStrokes) > 10, "There is no link in the chat.");
    }

    private static Spot LastScreenButton(Vector2Int window) =>
        Spot.Room(window).X < RoomBesideChat ? s_LastLiftedScreenButton : s_LastScreenButton;

    /// <summary>Between the names under the screens' buttons there is room to tell where one ends and the next begins.</summary>
    private static void AssertScreenNamesApart(ImageData picture)
    {
        var names = s_ScreenNames.CutFrom(picture);
        bool[] isInked = [.. Enumerable.Range(0, names.Width).Select(x =>
            names.Crop(new RectInt(x, 0, 1, names.Height)).Count(s_Parchment, ThinStrokes) > 0)];
        var gaps = new List<int>();
        int gap = 0;
        for (int x = Array.IndexOf(isInked, true); x <= Array.LastIndexOf(isInked, true); x++)
        {
            if (!isInked[x])
            {
                gap++;
                continue;
            }

            if (gap > 0)
                gaps.Add(gap);
            gap = 0;
        }

        // Wider than the space between two letters: between two names. There are five, for the screens but the lookout.
        var between = gaps.Where(gap => gap > 5).ToList();
        Assert.Equal(4, between.Count);
        Assert.True(between.Min() * 1080f / picture.Height >= 24, $"Names nearly touch: {string.Join(", ", between)} pixels apart.");
    }

    private static void AssertVolumeIsLow(ImageData picture)
    {
        var bar = s_VolumeBar.CutFrom(picture);
        Assert.InRange(bar.BoundsOf(s_Gold, ThinStrokes).XMax / (float)bar.Width, 0.25f, 0.35f);
    }

    /// <summary>The words are as wide as so many Chinese characters, each of that many design units.</summary>
    private static void AssertCharacters(int count, float size, Spot spot, ImageData picture) =>
        Assert.InRange(UnitsOf(spot, picture) / size, count - 0.5f, count + 0.1f);

    /// <summary>How wide the words there are, in design units.</summary>
    private static float UnitsOf(Spot spot, ImageData picture)
    {
        var words = spot.CutFrom(picture);
        return words.BoundsOf(s_Parchment, tolerance: 30).Width * spot.Width / words.Width;
    }

    private void Chat()
    {
        const string Words = "<font color='#0f0'>你好</font>";
        var before = m_Window.WaitForPicture("interface-chat", AssertHudDrawn);
        Click(s_ChatInput);
        m_Window.Type(Words + "x");
        m_Window.Press("BackSpace");
        m_Window.Process.WaitForNewLine($"Chat: Ranger: {Words}", after: () => m_Window.Press("Return"));
        Assert.EndsWith(Words, m_Window.Process.WaitForLine("Chat: Ranger:"));

        // The new line's words are the lowest in the box, and the tags in them have coloured nothing.
        int formerBottom = s_ChatLines.CutFrom(before).BoundsOf(s_Link, ThinStrokes).Y;
        m_Window.WaitForPicture("interface-chat", picture =>
            Assert.True(s_ChatLines.CutFrom(picture).BoundsOf(s_Gold, ThinStrokes).Y < formerBottom, "There is no new line."));

        // That picture may have been half of one frame and half of the next.
        var shown = m_Window.WaitForPicture("interface-chat", AssertHudDrawn);
        var lines = s_ChatLines.CutFrom(shown);
        Assert.Equal(0, lines.Count(new Color32(0, 0xFF, 0), tolerance: 100));

        // With five messages the box is full. The top line is whole, below the edge of the lines' room, not cut in half there.
        var topEdge = s_ChatTopEdge.CutFrom(shown);
        Assert.Equal(0, topEdge.Count(s_Parchment, ThinStrokes) + topEdge.Count(s_Gold, ThinStrokes));

        var (box, link) = (s_ChatLines.In(m_Window.Size), lines.BoundsOf(s_Link, ThinStrokes));
        m_Window.Click(box.X + link.X + link.Width / 2, box.Y + link.Y + link.Height / 2);
        m_Window.Process.WaitForLine("Opened Hud/Ranking.");
    }

    private void ReadRanking()
    {
        m_Window.WaitForPicture("interface-ranking", picture => Assert.True(CountIn(picture, s_Plum) > 10_000, "No leaders."));
        Assert.Single(m_Window.Process.Lines, line => line.Contains("The ranking has its page"));

        for (int notch = 0; notch < 6; notch++)
            Click(s_Rows, button: WheelBack);
        m_Window.WaitForPicture("interface-ranking-scrolled", picture => Assert.True(CountIn(picture, s_Plum) < 1_000));

        // The rows come into view before their page does, and are filled again when it comes.
        Click(s_FindMe, "The ranking has its page from rank 4201.");
        m_Window.WaitForPicture("interface-ranking-own", picture =>
        {
            Assert.True(CountIn(picture, s_OwnRow) > 5_000);
            Assert.True(s_TopPower.CutFrom(picture).Count(s_Gold, ThinStrokes) > 50, "The rows are not filled.");
        });
        Click(s_CloseRanking, "Closed Hud/Ranking.");

        static int CountIn(ImageData picture, Color color) => s_Rows.CutFrom(picture).Count(color);
    }

    private void ScratchCard(ImageData hud)
    {
        Click(s_CardButton, "Opened Hud/ScratchCard.");
        m_Window.Process.WaitForLine("A card is dealt.");
        m_Window.WaitForPicture("interface-card", picture => Assert.Equal(0, s_Card.CutFrom(picture).Count(s_Plum)));

        // Dab by dab, since a busy machine may join the moves of a stroke into one.
        var card = s_Card.In(m_Window.Size);
        foreach (int row in new[] { 1, 3, 5 })
        {
            for (int column = 1; column < 14; column += 2)
                m_Window.Click(card.X + card.Width * column / 14, card.Y + card.Height * row / 8);
        }

        m_Window.Process.WaitForLine("The card is scratched.");
        m_Window.WaitForPicture("interface-card-won", picture => Assert.True(s_Card.CutFrom(picture).Count(s_Plum) > 500));
        Click(s_Collect, "Closed Hud/ScratchCard.");
        m_Window.Process.WaitForLine("1875 gold.");
        m_Window.WaitForPicture("interface-prize", picture =>
        {
            AssertHudDrawn(picture);
            Assert.NotEqual(s_GoldAmount.CutFrom(hud).EncodeToPng(), s_GoldAmount.CutFrom(picture).EncodeToPng());
        });
    }

    private void ChangeSettings()
    {
        Click(s_SettingsButton, "Opened Common/Settings.");
        var bar = s_VolumeBar.In(m_Window.Size);
        m_Window.Drag(new(bar.X + bar.Width * 4 / 5, bar.Y), new(bar.X + bar.Width / 4, bar.Y));
        m_Window.Process.WaitForLine("The setting volume is now 2");
        Click(s_ShowChat, "The setting showChat is now false.");
        m_Window.WaitForPicture("interface-settings", picture =>
        {
            AssertVolumeIsLow(picture);
            Assert.Equal(0, s_ShowChat.CutFrom(picture).Count(s_Gold, ThinStrokes));
        });
        Click(s_ShowChat, "The setting showChat is now true.");

        Click(s_Language);
        m_Window.WaitForPicture(
            "interface-languages", picture => Assert.Equal(0, s_Chinese.CutFrom(picture).Count(s_Gold, ThinStrokes)));
        Click(s_Chinese, "The language is now zh.");
        m_Window.WaitForPicture("interface-settings-zh", picture =>
        {
            AssertVolumeIsLow(picture);
            AssertCharacters(2, size: 32, s_LanguageLabel, picture);
        });
        Click(s_Done, "Closed Common/Settings.");
    }

    private void UseOtherWindowShapes()
    {
        foreach (var (width, height) in new[] { (1500, 600), (700, 940) })
        {
            m_Window.Resize(width, height);
            m_Window.WaitForPicture($"interface-hud-{width}x{height}", AssertHudDrawn);
            Click(s_RankingButton, "Opened Hud/Ranking.");
            m_Window.WaitForPicture(
                $"interface-ranking-{width}x{height}", picture => Assert.True(s_Rows.CutFrom(picture).Count(s_Plum) > 10_000));
            // Escape closes a dialog as its × does.
            if (width > height)
                m_Window.Process.WaitForNewLine("Closed Hud/Ranking.", after: () => m_Window.Press("Escape"));
            else
                Click(s_CloseRanking, "Closed Hud/Ranking.");
        }

        // In the narrowest window, last, as the lines sent push the others out of the chat box.
        SendFromEachCorner();
        m_Window.Process.WaitForNewLine("Showing the ", after: () => Click(LastScreenButton(m_Window.Size)));
    }

    /// <summary>Nothing lies over the chat's Send button: a click near any of its corners sends what was typed.</summary>
    private void SendFromEachCorner()
    {
        // Clear of the corners, which the button rounds off, and of the edges that it draws in as it is pressed.
        var send = s_Send.In(m_Window.Size);
        int inset = send.Height / 5;
        var (left, right, bottom, top) = (send.X + inset, send.XMax - inset, send.Y + inset, send.YMax - inset);
        foreach (var (x, y) in new[] { (left, top), (right, top), (left, bottom), (right, bottom) })
        {
            string words = $"Sent from {x}, {y}";
            Click(s_ChatInput);
            m_Window.Type(words);
            m_Window.Process.WaitForNewLine($"Chat: Ranger: {words}", after: () => m_Window.Click(x, y));
        }
    }

    private void Click(Spot spot, int button = 1)
    {
        var point = spot.MiddleIn(m_Window.Size);
        m_Window.Click(point.X, point.Y, button);
    }

    private void Click(Spot spot, string logged) => m_Window.Process.WaitForNewLine(logged, after: () => Click(spot));
}
