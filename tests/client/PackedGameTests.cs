/*
 * Packs three texts, one each in a local bundle, a remote bundle and the built-in resources, and
 * reads them back through a booted client. It then changes the local text, packs again and
 * restarts on the same installed package.
 */
namespace Vurn.Client.Tests;

/// <summary>The packer and the client agree, from the first install through a patch.</summary>
public sealed class PackedGameTests
{
    /// <summary>
    /// The space, #, % and non-ASCII letters need escaping in a URL, so these names also test the
    /// download paths.
    /// </summary>
    private const string Local = "Assets/Data/local one#.txt";
    private const string Remote = "Assets/Far/地图 100%.txt";
    private const string BuiltIn = "Assets/Resources/note.txt";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_is_packed_is_loaded_and_a_patch_reaches_the_installed_package(bool isProtected)
    {
        using var game = new PackedGame();
        if (isProtected)
            game.WithEncryption().WithSetting("Crypto.txt", "Obscure", "IsObscure", "true");
        game.With(Local, "local").With(Remote, "remote").With(BuiltIn, "built in");
        game.WithBundle("far", "Assets/Far/**", remote: true, each: true).Boot();

        Assert.Equal(["local", "remote", "built in"], LoadAll(game));
        Assert.Equal([TestConfig.WebConfigPath, game.ManifestUrlPath, game.UrlPathOf(Remote)], game.Downloads);

        // The second pack leaves the installed package alone, so the new text can arrive only as a
        // download.
        game.With(Local, "patched").Pack().Restart();

        Assert.Equal(["patched", "remote", "built in"], LoadAll(game));
        Assert.Contains(game.UrlPathOf(Local), game.Downloads);
        Assert.Empty(game.Errors);
    }

    private static string[] LoadAll(PackedGame game) => Array.ConvertAll([Local, Remote, BuiltIn], game.LoadText);
}
