using System.Globalization;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>The sample's road from the boot screen to its first screen.</summary>
public sealed class FirstScreenTests : IDisposable
{
    private readonly SampleGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void It_boots_patches_hears_from_the_server_and_remembers_the_visit()
    {
        string bundle = SampleGame.DeliveredFile("/assets/title_");
        var deliverManifest = m_Game.Withhold(SampleGame.DeliveredFile("/patch/1/reslist_"));
        var window = m_Game.Open();
        window.WaitForPicture("sample-boot", AssertBootScreenAwaitsTheManifest);
        Assert.Equal((1, 1, 0), (Count(window.Process, "[VurnPub] Init Web Config Procedure Complete."),
            Count(window.Process, "[VurnPub] Init Resource Procedure"),
            Count(window.Process, "[VurnPub] Init Resource Procedure Complete.")));

        deliverManifest();
        window.Process.WaitForLine("Use Encrypt Serializer!");
        window.Process.WaitForLine("Use Encrypted Lua Pack.");
        window.Process.WaitForLine("This is visit 1.");
        window.Process.WaitForLine("The server says: Welcome to the frontier, Ranger.");
        var first = window.WaitForPicture("sample-title", TitlePicture.AssertDrawn);
        SampleGame.Quit(window);

        window = m_Game.Open();
        window.Process.WaitForLine("This is visit 2.");
        window.Process.WaitForLine("The server says: Welcome back, Ranger.");
        var second = window.WaitForPicture("sample-title-again", TitlePicture.AssertDrawn);
        Assert.NotEqual(TitlePicture.Greeting(first).EncodeToPng(), TitlePicture.Greeting(second).EncodeToPng());
        Assert.NotEqual(TitlePicture.Visits(first).EncodeToPng(), TitlePicture.Visits(second).EncodeToPng());
        Assert.Single(m_Game.Delivery.Requests, request => request.Path == bundle);
    }

    [Fact]
    public void The_first_screen_can_be_entered_again_and_fills_a_window_of_any_shape()
    {
        var window = m_Game.OpenAt("title", "F5");
        foreach (var (width, height) in new[] { (1500, 420), (540, 900) })
        {
            window.Resize(width, height);
            window.WaitForPicture($"sample-title-{width}x{height}", TitlePicture.AssertDrawn);
        }

        SampleGame.Quit(window);
    }

    [Fact]
    public void It_asks_again_for_a_failed_download_and_goes_on_without_its_game_server()
    {
        m_Game.Delivery.ServeNext(SampleGame.DeliveredFile("/assets/title_"), new HttpReply(503));
        m_Game.Server.Dispose();

        var client = m_Game.StartHeadless();

        client.WaitForLine("Title.scene did not load");
        SampleGame.WaitForScreen(client, "title");

        // The console counts an error that comes again, and the log file holds each.
        client.WaitUntil(() => m_Game.LoggedLines().Count(line => line.Contains("Client Socket Error")) > 1, "a second try");
    }

    [Fact]
    public void While_the_delivery_server_is_down_the_boot_retries_every_three_seconds_and_goes_on_once_it_is_up()
    {
        const string Failure = "[VurnPub] Init Web Config Procedure Error! Error Message: ";
        int port = new Uri(m_Game.Delivery.Url).Port;
        m_Game.Delivery.Dispose();
        var client = m_Game.StartHeadless();

        // Each request names its own time, so the console prints every one.
        client.WaitUntil(() => Count(client, "[VurnPub] Web Request Get ") == 3, "the third failure");

        // Up well before the third retry.
        using var delivery = new LoopbackServer(SampleGame.Build.DeliveryFolder, port: port);
        client.WaitForLine("[VurnPub] Init Web Config Procedure Complete.");
        SampleGame.WaitForScreen(client, "title");
        client.Signal("TERM");
        client.AssertExits();

        // Timed by the client's own log, since a busy machine may let the test notice a line late. A frame that comes late
        // makes a wait longer, never shorter.
        var failures = m_Game.LoggedLines().Where(line => line.Contains(Failure)).Select(LoggedAt).ToArray();
        Assert.Equal(3, failures.Length);
        var gaps = failures.Zip(failures[1..], (before, after) => (after - before).TotalSeconds);
        Assert.All(gaps, gap => Assert.InRange(gap, 2.9, 5));
        Assert.Equal(3, Count(client, "[VurnPub] Retry Init Web Config Procedure"));
        Assert.Equal(2, client.Repeats($"[Error] {Failure}"));
    }

    /// <summary>The time before an entry of the client's log file, as in "[2026-12-29 09:08:57.7986] Text".</summary>
    private static DateTime LoggedAt(string line) =>
        DateTime.ParseExact(line[1..line.IndexOf(']')], "yyyy-MM-dd HH:mm:ss.ffff", CultureInfo.InvariantCulture);

    private static int Count(ChildProcess client, string text) => client.Lines.Count(line => line.Contains(text));

    private static void AssertBootScreenAwaitsTheManifest(ImageData picture)
    {
        // The bar is 1,152 pixels long, and stands at 0.24 while the manifest loads. Its ends are rounded.
        var bar = picture.Crop(new RectInt(0, 56, 1280, 1)).BoundsOf(new Color32(0xFF, 0xC8, 0x60));
        Assert.InRange(bar.X, 64, 66);
        Assert.InRange(bar.Width, 272, 277);

        // Five characters, each as wide as high. A font without Chinese would draw the same box five times.
        var ink = new Color32(0xF5, 0xEA, 0xD6);
        var characters = Enumerable.Range(0, 5).Select(index => picture.Crop(new RectInt(64 + 22 * index, 72, 22, 32))).ToArray();
        Assert.All(characters, character => Assert.InRange(character.BoundsOf(ink, tolerance: 90).Width, 17, 22));
        Assert.Equal(5, characters.DistinctBy(character => Convert.ToHexString(character.EncodeToPng())).Count());

        // "1.0.9.1", against the bar's right end.
        var version = picture.Crop(new RectInt(0, 18, 1280, 24)).BoundsOf(new Color32(0x9A, 0x9F, 0xC0), tolerance: 60);
        Assert.InRange(version.X + version.Width, 1208, 1216);
        Assert.InRange(version.Width, 42, 54);
    }
}
