/*
 * Checks the U functions that give scripts digests, stored preferences, textures from bytes,
 * folders, URLs and the head version. Most tests run one Lua script against the fixture's game and
 * assert inside it. Where the outcome lies outside Lua, the script's return values or the game's
 * log are examined in C# afterwards.
 */
namespace Vurn.Client.Tests;

public sealed class UnityUtilServiceTests : UnityUtilFixture
{
    // The digests are those of md5sum.
    [Fact]
    public void The_digest_is_that_of_the_texts_utf8_bytes() => Game.Run("""
        expect('d41d8cd98f00b204e9800998ecf8427e')(U.MD5(''))
        expect('0cc175b9c0f1b6a831c399e269772661')(U.MD5('a'))
        expect('dd9cbf2ab912eed4f9fcddaf2134bfa8')(U.MD5('é城堡'))
        assert(not pcall(U.MD5, nil))
        """);

    /// <summary>
    /// A nil value is stored as empty text, so 'cleared' gives '' and not the default. Writes under
    /// an empty or nil key are dropped, and reads under them fall back to the default. A missing
    /// default turns into '', so scripts can join the result to other text without a nil check.
    /// </summary>
    [Fact]
    public void Preferences_ignore_an_empty_key_and_never_give_nil() => Game.Run("""
        U.SetPlayerPrefsString('server', 'north')
        U.SetPlayerPrefsString('cleared', nil)
        U.SetPlayerPrefsString('', 'lost')
        U.SetPlayerPrefsString(nil, 'lost')

        expect('north')(U.GetPlayerPrefsString('server', 'south'))
        expect('')(U.GetPlayerPrefsString('cleared', 'default'))
        expect('default')(U.GetPlayerPrefsString('', 'default'))
        expect('default')(U.GetPlayerPrefsString('unknown', 'default'))
        expect('')(U.GetPlayerPrefsString('unknown'))
        expect('')(U.GetPlayerPrefsString(nil, nil))
        """);

    [Fact]
    public void A_loaded_texture_takes_the_pictures_size_whatever_was_asked_and_other_bytes_leave_it_as_created()
    {
        // A picture 2 wide and 1 high, with blue at x = 1, so that both size and content can be
        // told from a blank texture.
        Game.Lua.SetGlobal("png", Pixels.CreateTexture(2, Pixels.Red, Pixels.Blue).EncodeToPng());
        // Decoding replaces the requested size, even 0 or -3. If decoding fails, the created
        // texture stays: 8 by 4 as asked, or 1 by 1 where the request was below one.
        Game.Run("""
            for _, size in ipairs({ { 8, 4 }, { 1, 1 }, { 0, 0 }, { -3, 0 } }) do
                local picture = U.GetTexture2DLoadImage(size[1], size[2], png)
                expect(2, 1, Engine.Color(0, 0, 1, 1))(picture.Width, picture.Height, picture:GetPixel(1, 0))
            end
            local blank = U.GetTexture2DLoadImage(8, 4, 'not a picture')
            expect(8, 4)(blank.Width, blank.Height)
            local empty = U.GetTexture2DLoadImage(0, -3, 'not a picture')
            expect(1, 1)(empty.Width, empty.Height)
            expect(2)(Engine.EngineObject.FromInstanceId(Vurn.FairyGUIUtil.CreateTextureReturnInstanceID(0, 0, png)).Width)
            """);
    }

    [Fact]
    public void Scripts_fill_colours_open_urls_and_learn_the_games_folders()
    {
        object?[] paths = Game.Run("""
            expect(Engine.Color(0.25, 0.5, 0.75, 0))(U.SetColor(Engine.Color.White, 0.25, 0.5, 0.75, 0))
            U.OpenURL('https://example.com/help')
            return U.GetApplicationPath(), U.GetPersistentDataPath()
            """);

        Assert.Equal([Game.Files.Root, Game.PersistentFiles.Root], paths);
        // Opening a URL shows up as a log message here, and Assert.Single also demands that
        // nothing else was logged.
        Assert.Contains("https://example.com/help", Assert.Single(Game.Messages));
    }

    /// <summary>
    /// Case does not matter and trunk may stand anywhere in the branch name; it also wins over
    /// beta, as beta-trunk gives 9.
    /// </summary>
    [Theory]
    [InlineData("Trunk-Dev", "9")]
    [InlineData("beta-trunk", "9")]
    [InlineData("beta2", "0")]
    [InlineData("stable", "1")]
    public void The_head_version_follows_the_branch(string branch, string expected)
    {
        // The branch has to be in the configuration before the game starts.
        Game.WithConfig("ProjectEnv.txt", $"[Env]\nBranch={branch}\n").Start();

        Game.Run($"expect('{expected}')(U.GetHeadVersion())");
    }
}
