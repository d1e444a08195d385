/*
 * Checks how the UI component answers requests for single sprites and textures of a package, and
 * how a successful answer counts as a reference to that package. A test adjusts the game's files
 * where needed, boots it, makes requests and compares the event lines, which hold the kind, the
 * user data and the outcome, as in `sprite 1: ok`. CountOf then shows how many references are
 * held. Events read straight after a call must have come inside that call, while TakeEvents serves
 * where answers may come later.
 */
using Vurn.Client.UI;
using Vurn.Widgets;
using static Vurn.Client.Tests.UI.UIGame;

namespace Vurn.Client.Tests.UI;

public sealed class ImageLoadTests : IDisposable
{
    private static readonly string s_Path = PathOf("A");

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no count or event carries over.
    /// The game is not booted here because some tests first take atlases away or add files.
    /// </summary>
    private readonly UIGame m_Game = new UIGame().WithPackage("A");

    private UIComponent UI => m_Game.UI;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Every_caller_gets_a_sprite_of_its_own_which_holds_the_package_until_it_is_given_back()
    {
        m_Game.Boot();
        List<Sprite> sprites = [];
        var callbacks = new LoadUISpriteCallbacks((_, _, sprite, _, _) => sprites.Add(sprite), null);
        UI.LoadPackageSprite(s_Path, "a", callbacks, 1);
        UI.LoadPackageSprite(s_Path, "a", callbacks, 2);
        Assert.Equal(["package : ok", "sprite 1: ok", "sprite 2: ok"], m_Game.TakeEvents(3));
        // Package and atlas are loaded by now, so the third answer comes inside the call and its
        // sprite is in the list without another step.
        UI.LoadPackageSprite(s_Path, "a", callbacks, 3);
        Assert.Equal(3, sprites.Distinct().Count());

        var (rect, atlas) = (sprites[0].Rect, sprites[0].Texture!);
        Assert.Equal(new Vector2(16, 8), rect.Size);
        Assert.Equal(Pixels.Blue, atlas.GetPixel((int)rect.Min.X, (int)rect.Min.Y));
        Assert.Equal(Pixels.Red, atlas.GetPixel((int)rect.Max.X - 1, (int)rect.Max.Y - 1));

        // Neither call may lower the count: the first names another image than the one the sprite
        // came from, the second hands in a sprite that no request gave out.
        UI.UnloadPackageSprite(s_Path, "b", sprites[0]);
        UI.UnloadPackageSprite(s_Path, "a", new Sprite(atlas));
        Assert.Equal(3, m_Game.CountOf("A"));
        // Each sprite is returned twice, six calls for three references, and the repeats must not
        // upset the count.
        foreach (var sprite in sprites.Concat(sprites))
            UI.UnloadPackageSprite(s_Path, "a", sprite);
        m_Game.Step();
        Assert.All(sprites, sprite => Assert.True(sprite.IsDestroyed));
        m_Game.AssertRecycles("A");
    }

    [Fact]
    public void An_image_of_a_preloaded_atlas_comes_before_the_event_of_the_package_that_its_request_loaded()
    {
        m_Game.Boot();
        UI.LoadPackageSprite(s_Path, "early", 1);

        // The image lies in an atlas that is loaded along with the package, so it is ready before
        // the package's own event goes out. The package line shows no number because the image
        // request's user data is not passed on to it.
        Assert.Equal(["sprite 1: ok", "package : ok"], m_Game.TakeEvents(2));
        Assert.Equal(1, m_Game.CountOf("A"));
    }

    [Fact]
    public void Callers_share_a_texture_and_each_holds_the_package()
    {
        m_Game.Boot().Load("A");
        List<UITexture> textures = [];
        var callbacks = new LoadUITextureCallbacks((_, _, texture, _, _) => textures.Add(texture), null);
        UI.LoadPackageTexture(s_Path, "a", callbacks, 1);
        UI.LoadPackageTexture(s_Path, "a", callbacks, 2);

        Assert.Equal(["texture 1: ok", "texture 2: ok"], m_Game.TakeEvents(2));
        Assert.Same(textures[0], textures[1]);
        Assert.NotNull(textures[0].Texture);
        // One reference from Load and one for each request make three, although both callers hold
        // the same texture object.
        Assert.Equal(3, m_Game.CountOf("A"));
    }

    [Fact]
    public void A_caller_that_gives_its_image_back_and_recycles_from_its_own_callback_leaves_the_others_theirs()
    {
        m_Game.Boot();
        Sprite? kept = null;
        var sprites = new LoadUISpriteCallbacks((path, name, sprite, _, userData) =>
        {
            // Request 2 keeps its sprite, while request 1 returns its own and recycles at once,
            // when others may still be waiting for their answers.
            if (userData is 2)
            {
                kept = sprite;
                return;
            }

            UI.UnloadPackageSprite(path, name, sprite);
            UI.GC();
        }, null);
        var textures = new LoadUITextureCallbacks((path, name, _, _, _) =>
        {
            UI.UnloadPackageTexture(path, name);
            UI.GC();
        }, null);
        UI.LoadPackageSprite(s_Path, "a", sprites, 1);
        UI.LoadPackageSprite(s_Path, "a", sprites, 2);
        UI.LoadPackageTexture(s_Path, "b", textures, 3);
        UI.LoadPackageTexture(s_Path, "b", 4);

        Assert.Equal(
            ["package : ok", "package : ok", "sprite 1: ok", "sprite 2: ok", "texture 3: ok", "texture 4: ok"],
            m_Game.TakeEvents(6).Order());
        // What is left is sprite 2, kept by its callback, and texture 4, which has no callback to
        // return it.
        Assert.Equal(2, m_Game.CountOf("A"));
        Assert.False(kept!.IsDestroyed);
        UI.UnloadPackageTexture(s_Path, "b");
        UI.UnloadPackageSprite(s_Path, "a", kept);
        m_Game.AssertRecycles("A");
    }

    [Fact]
    public void A_request_without_a_package_is_refused_and_leaves_nothing_in_the_way()
    {
        m_Game.Boot();
        Assert.Throws<ArgumentNullException>(() => UI.LoadPackageSprite(null!, "a", 1));
        Assert.Throws<ArgumentNullException>(() => UI.LoadPackageTexture(null!, "a", 2));

        // An empty path, unlike null, is accepted and answered through events. Only kind and
        // number are compared, so a line is cut at its colon to `sprite 3`, and a leftover of the
        // refused requests 1 or 2 would break the match.
        UI.LoadPackageSprite("", "a", 3);
        UI.LoadPackageTexture("", "a", 4);
        var answers = m_Game.TakeEvents(4).Where(line => !line.StartsWith("package"));
        Assert.Equal(["sprite 3", "texture 4"], answers.Select(line => line[..line.IndexOf(':')]));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("View")]
    public void A_name_that_is_not_an_image_fails_inside_the_call(string name)
    {
        m_Game.Boot().Load("A");
        // No step follows, so both failures must be in Events when the calls return. `View` is in
        // the package, but as an object to create and not as an image.
        UI.LoadPackageSprite(s_Path, name, 1);
        UI.LoadPackageTexture(s_Path, name, 2);

        string error = $"Load NTexture Errro: {s_Path} No Such NTexture {name}!";
        Assert.Equal([$"sprite 1: {error}", $"texture 2: {error}"], m_Game.Events);
        Assert.Equal(
            new[] { "UISprite", "UITexture" }.Select(
                kind => $"[Warning] [VurnPub] Load {kind} NTexture Error: {s_Path}, {name}, Error Message: {error}"),
            m_Game.Warnings);
        Assert.Equal(1, m_Game.CountOf("A"));
    }

    [Fact]
    public void A_missing_atlas_fails_present_and_later_requests_for_its_images_and_spares_the_package()
    {
        m_Game.Without(AtlasOf("A", 0)).Without(AtlasOf("A", 10)).Boot().Load("A");
        UI.LoadPackageSprite(s_Path, "a", 1);
        UI.LoadPackageSprite(s_Path, "a", 2);
        UI.LoadPackageTexture(s_Path, "b", 3);
        Assert.Equal(
            [$"sprite 1: {Failed("A", "a")}", $"sprite 2: {Failed("A", "a")}", $"texture 3: {Failed("A", "b")}"],
            m_Game.TakeEvents(3));

        // Both atlases have failed by now, the preloaded one of `early` too, so these requests
        // fail inside the call. Five failed requests leave two warnings, one for each atlas.
        UI.LoadPackageTexture(s_Path, "a", 4);
        UI.LoadPackageTexture(s_Path, "early", 5);
        Assert.Equal([$"texture 4: {Failed("A", "a")}", $"texture 5: {Failed("A", "early")}"], m_Game.Events);
        Assert.Equal(2, m_Game.Warnings.Count(warning => warning.Contains("Load UIPackage Item Failed!")));

        UI.RemovePackage(s_Path);
        m_Game.AssertRecycles("A");
    }

    [Fact]
    public void An_atlas_that_fails_inside_the_request_fails_the_request()
    {
        // A text in the atlas's place that is loaded already is refused for its type at once.
        m_Game.Without(AtlasOf("A", 0)).With("Assets/Resources/FairyGui/A/A_atlas0.txt", "not a picture").With("pack.json", "{}");
        m_Game.Boot().Load("A");
        m_Game.LoadText(AtlasOf("A", 0));

        UI.LoadPackageSprite(s_Path, "a", 1);

        Assert.Equal([$"sprite 1: {Failed("A", "a")}"], m_Game.Events);
        Assert.Equal(1, m_Game.CountOf("A"));
    }

    [Fact]
    public void A_package_recycled_under_waiting_requests_fails_them_and_their_callbacks_may_ask_again()
    {
        m_Game.Boot().Load("A");
        var askAgain = new LoadUITextureCallbacks(null, (_, _, _, _) =>
        {
            UI.LoadPackageTexture(s_Path, "a", 3);
            UI.LoadPackageTexture(s_Path, "b", 4);
        });
        UI.LoadPackageTexture(s_Path, "a", askAgain, 1);
        UI.LoadPackageTexture(s_Path, "b", 2);
        // Three references go back, the one from Load and those of the two waiting requests, so
        // the count is zero and GC can recycle the package under them.
        for (int i = 0; i < 3; i++)
            UI.RemovePackage(s_Path);

        UI.GC();

        // Asking again for `a` loads the package anew and succeeds, while request 4 fails like
        // request 2, which waited for the same image. The fifth event is the package's, which the
        // filter drops.
        Assert.Equal(
            [
                $"texture 1: {Failed("A", "a")}", $"texture 2: {Failed("A", "b")}",
                "texture 3: ok", $"texture 4: {Failed("A", "b")}",
            ],
            m_Game.TakeEvents(5).Where(line => line.StartsWith("texture")).Order());
        UI.UnloadPackageTexture(s_Path, "a");
        m_Game.AssertRecycles("A");
    }
}
