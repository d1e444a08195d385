using System.Globalization;
using System.Text.RegularExpressions;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// The sample's battle, fought with the keys and the mouse. The camera keeps the hero in the middle of the window, 32 pixels to
/// a unit, until a wall stops it; the hero starts on the road at (-6, -11.5), below a horde on the meadow.
/// </summary>
public sealed class BattleTests : IDisposable
{
    private const int UnitPixels = 32;

    // The pixels of the glyphs of a number of two digits, grown to half its size or more.
    private const int NumberPixels = 60;

    private static readonly Vector2Int s_Middle = new(640, 360);
    private static readonly Color s_Cloak = new Color32(0xD1, 0x4C, 0x43);

    // PopNumber.prefab's colour, which the scripts give the numbers of the monsters' wounds.
    private static readonly Color s_Wound = new Color32(0xFF, 0xE4, 0x5C);

    // A number of two digits at most, as it pops up: its box at the peak of its growth.
    private static readonly Vector2Int s_NumberSize = new(36, 26);

    // Inside the mini-map's frame, below the player's plate.
    private static readonly RectInt s_MiniMap = new(30, 470, 250, 140);

    // Left of the window's middle, between the chat and the mini-map, where no part of the HUD lies.
    private static readonly RectInt s_LeftEdge = new(0, 250, 12, 180);

    private readonly SampleGame m_Game = new();
    private LiveWindow m_Window = null!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_hero_slays_monsters_picks_up_their_coins_and_lives_under_fog_beams_and_a_camera_that_stops_at_the_walls()
    {
        m_Window = m_Game.OpenAt("battle", "F9");
        m_Window.Process.WaitForLine("The battle begins with 300 monsters, whose skeletons move every 4 frames.");
        var start = m_Window.WaitForPicture("battle-start", picture =>
        {
            // Clear around the hero, dark ten units above him and fourteen to his left; the mini-map films the field.
            Assert.InRange(Brightness(picture, new RectInt(s_Middle.X + 130, s_Middle.Y - 10, 40, 30)), 90, 255);
            Assert.InRange(Brightness(picture, new RectInt(s_Middle.X - 20, s_Middle.Y + 300, 40, 30)), 0, 40);
            Assert.InRange(Brightness(picture, new RectInt(s_Middle.X - 460, s_Middle.Y - 20, 40, 40)), 0, 40);
            var miniMap = picture.Crop(s_MiniMap);
            Assert.InRange(Brightness(miniMap, new RectInt(0, 0, miniMap.Width, miniMap.Height)), 80, 255);
            Assert.InRange(Count(miniMap, pixel => pixel.G > pixel.R + 10 && pixel.G > pixel.B + 10), miniMap.Width * miniMap.Height / 3, int.MaxValue);
            Assert.NotEqual(0, picture.Crop(new RectInt(s_Middle.X - 24, s_Middle.Y - 20, 48, 100)).BoundsOf(s_Cloak, tolerance: 1).Width);
        });

        // The monsters that see the hero come for him. Each blow that lands pops up its number, and those of a blow that
        // lands on several at once stand apart, so that each can be read.
        bool hasSeenWounds = false;
        for (int swing = 0; swing < 60 && !m_Window.Process.Lines.Any(line => line.StartsWith("A monster is slain, 6 so far", StringComparison.Ordinal)); swing++)
        {
            m_Window.Process.WaitForNewLine("The hero swings", after: () => m_Window.Press("space"));
            string struck = m_Window.Process.Lines.Last(line => line.StartsWith("The hero swings", StringComparison.Ordinal));
            int wounds = int.Parse(Regex.Match(struck, @"strikes (\d+)\.").Groups[1].Value, CultureInfo.InvariantCulture);
            if (!hasSeenWounds && wounds >= 2)
            {
                var picture = m_Window.WaitForPicture("battle-wounds", picture =>
                    Assert.InRange(Count(Around(picture, 400, 300), IsWound), wounds * NumberPixels, int.MaxValue));
                var numbers = Clusters(Around(picture, 400, 300), IsWound);
                Assert.All(numbers, number => Assert.True(
                    number.Width <= s_NumberSize.X && number.Height <= s_NumberSize.Y,
                    $"Numbers run into each other: {string.Join(", ", numbers)}."));
                hasSeenWounds = true;
            }
        }

        Assert.True(hasSeenWounds);
        m_Window.Process.WaitForLine("A coin is picked up, 1 so far.");

        // Each beam from the hero to the nearest monster, in its own colours.
        Cast("1", "lightning", pixel => pixel.B >= 230 && pixel.G >= 200 && pixel.R < pixel.B - 20);
        Cast("2", "ray", pixel => pixel.R >= 200 && pixel.B >= 200 && pixel.G < Math.Min(pixel.R, pixel.B) - 40);
        Cast("3", "holy light", pixel => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) >= 235);

        // The crown of the tree at (-9, -8.6) hides the hero until he stands under it; then it fades.
        var crownAtStart = new RectInt(s_Middle.X - 3 * UnitPixels - 30, s_Middle.Y + (int)(5.9f * UnitPixels) - 15, 60, 30);
        int fullCrown = Brightness(start, crownAtStart);
        m_Window.Process.WaitForNewLine("The hero walks under a tree.", after: () => m_Window.Click(s_Middle.X - 3 * UnitPixels, s_Middle.Y + 4 * UnitPixels));
        m_Window.Process.WaitForLine("The hero stands at -9.0, -7.5.");
        m_Window.WaitForPicture("battle-under-a-tree", picture =>
            Assert.InRange(Brightness(picture, new RectInt(s_Middle.X - 30, s_Middle.Y + (int)(1.9f * UnitPixels) - 15, 60, 30)), fullCrown + 30, 255));

        // A drag moves the view the other way, and the wheel zooms in and out again.
        m_Window.Process.WaitForNewLine("The view is moved to ", after: () => m_Window.Drag(new(800, 300), new(760, 320), new(700, 350), new(600, 400)));
        var moved = Numbers(m_Window.Process.Lines.Last(line => line.StartsWith("The view is moved to ", StringComparison.Ordinal)));
        Assert.InRange(moved.X, -9 + 5.5f, -9 + 7);
        m_Window.Process.WaitForNewLine("The view is zoomed to 16.9 units high.", after: () => m_Window.Click(s_Middle.X, s_Middle.Y, 4, times: 3));
        m_Window.Process.WaitForNewLine("The view is zoomed to 22.5 units high.", after: () => m_Window.Click(s_Middle.X, s_Middle.Y, 5, times: 3));

        // South, out of the horde's sight, which would crowd round him at the wall and hide him; the monsters that chase him
        // are outrun. The camera stops 12.75 units below the origin, half a view short of the south wall, so he stands below
        // the middle of the window.
        m_Window.Process.WaitForNewLine("The hero stands at -9.0, -16.0.", after: () => m_Window.Click(s_Middle.X, s_Middle.Y - (int)(8.5f * UnitPixels)));
        int belowMiddle = (int)((16 - 12.75f) * UnitPixels);

        // West to the wall: the camera stops a half view short of it, so the window shows nothing beyond the field.
        m_Window.Process.WaitForNewLine("The hero stands at -39.5, -16.0.", after: () => m_Window.Hold("a", () =>
            m_Window.WaitForPicture("battle-at-the-wall", picture =>
            {
                // The fog's clearing cannot reach past the wall, so its soft edge dims the cloak there.
                var heroAtTheEdge = new RectInt(0, s_Middle.Y - belowMiddle - 40, 60, 110);
                Assert.InRange(Count(picture.Crop(heroAtTheEdge), pixel => pixel.R >= 120 && pixel.R > 2 * pixel.G && pixel.R > 2 * pixel.B), 40, int.MaxValue);
                Assert.Equal(0, picture.Crop(s_LeftEdge).Count(Color.Black, tolerance: 4));
            })));

        SampleGame.GoTo(m_Window, "title", "F5");
        var outcome = Regex.Match(
            m_Window.Process.Lines.Last(line => line.StartsWith("The battle ends: ", StringComparison.Ordinal)),
            @"(\d+) slain, (\d+) coins, (\d+) health").Groups;
        Assert.InRange(int.Parse(outcome[1].Value, CultureInfo.InvariantCulture), 6, 300);
        Assert.InRange(int.Parse(outcome[2].Value, CultureInfo.InvariantCulture), 1, 300);
        Assert.InRange(int.Parse(outcome[3].Value, CultureInfo.InvariantCulture), 1, 500);
        SampleGame.Quit(m_Window);
    }

    /// <summary>
    /// Waits until the beam is seen: pixels of its colours that were not there just before, when the earlier beams had gone.
    /// </summary>
    private void Cast(string key, string beam, Func<Color32, bool> isOfBeam)
    {
        int before = Count(Around(m_Window.WaitForPicture($"battle-before-{key}", picture =>
            Assert.InRange(Count(Around(picture, 700, 500), isOfBeam), 0, 150)), 700, 500), isOfBeam);
        m_Window.Process.WaitForNewLine($"The hero casts the {beam}.", after: () => m_Window.Press(key));
        m_Window.WaitForPicture($"battle-beam-{key}", picture =>
            Assert.InRange(Count(Around(picture, 700, 500), isOfBeam), before + 60, int.MaxValue));
    }

    private static bool IsWound(Color32 pixel) => IsNear(pixel, s_Wound, 24);

    /// <summary>The boxes around groups of wanted pixels, in which each is at most a few pixels from another.</summary>
    private static List<RectInt> Clusters(ImageData picture, Func<Color32, bool> isWanted)
    {
        const int Reach = 3;
        var isLeft = new bool[picture.Width, picture.Height];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
                isLeft[x, y] = isWanted(picture[x, y]);
        }

        var clusters = new List<RectInt>();
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (!isLeft[x, y])
                    continue;

                var box = new RectInt(x, y, 1, 1);
                var toVisit = new Stack<Vector2Int>([new(x, y)]);
                isLeft[x, y] = false;
                while (toVisit.TryPop(out var pixel))
                {
                    box = box.Union(new RectInt(pixel.X, pixel.Y, 1, 1));
                    for (int ny = Math.Max(0, pixel.Y - Reach); ny <= Math.Min(picture.Height - 1, pixel.Y + Reach); ny++)
                    {
                        for (int nx = Math.Max(0, pixel.X - Reach); nx <= Math.Min(picture.Width - 1, pixel.X + Reach); nx++)
                        {
                            if (isLeft[nx, ny])
                            {
                                isLeft[nx, ny] = false;
                                toVisit.Push(new(nx, ny));
                            }
                        }
                    }
                }

                clusters.Add(box);
            }
        }

        return clusters;
    }

    private static ImageData Around(ImageData picture, int width, int height) =>
        picture.Crop(new RectInt(s_Middle.X - width / 2, s_Middle.Y - height / 2 + 60, width, height));

    private static int Count(ImageData picture, Func<Color32, bool> isWanted)
    {
        int count = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
                count += isWanted(picture[x, y]) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The mean of the three channels over the area, from 0 to 255.</summary>
    private static int Brightness(ImageData picture, RectInt area)
    {
        long sum = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
        {
            for (int x = area.X; x < area.X + area.Width; x++)
            {
                Color32 pixel = picture[x, y];
                sum += pixel.R + pixel.G + pixel.B;
            }
        }

        return (int)(sum / (3L * area.Width * area.Height));
    }

    private static bool IsNear(Color32 pixel, Color32 color, int tolerance) =>
        Math.Abs(pixel.R - color.R) <= tolerance && Math.Abs(pixel.G - color.G) <= tolerance && Math.Abs(pixel.B - color.B) <= tolerance;

    private static Vector2 Numbers(string line)
    {
        var numbers = Regex.Match(line, @"(-?[0-9.]+), (-?[0-9.]+)\.").Groups;
        return new(float.Parse(numbers[1].Value, CultureInfo.InvariantCulture), float.Parse(numbers[2].Value, CultureInfo.InvariantCulture));
    }
}
