using System.Text.Json;
using Vurn.Client.Resource;
using Vurn.Client.UI;
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

/// <summary>A packed game with small UI packages in bundles, which notes every answer that the UI component gives.</summary>
internal sealed class UIGame : PackedGame
{
    private const string Root = "Assets/Resources/FairyGui";

    public UIGame(IHost? host = null) : base(host) => WithBundle("ui", $"{Root}/**", each: true);

    public UIComponent UI => GameEntry.Require<UIComponent>();

    /// <summary>The events so far, each as its user data and then "ok" or the error.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The assets on which references are held.</summary>
    public string[] HeldAssets =>
        [.. GameEntry.Require<ResourceComponent>().GetAllAssetRefCnts().Where(pair => pair.Value > 0).Select(pair => pair.Key)];

    public static string PathOf(string package) => $"{StemOf(package)}_fui.bytes";

    public static string AtlasOf(string package, int number) => $"{StemOf(package)}_atlas{number}.png";

    public static string Failed(string package, string image) =>
        $"Load NTexture Errro: {PathOf(package)} Load NTexture {image} Failed!";

    /// <summary>Its atlas0 holds "a" (16 by 8, red over blue) and "b" (green); "early" lies in the preloaded atlas10.</summary>
    public UIGame WithPackage(string name, params string[] dependencies)
    {
        string source = $$"""
            {
              "dependencies": {{JsonSerializer.Serialize(dependencies)}},
              "images": { "early": { "atlas": "atlas10" } },
              "components": { "View": {} },
            }
            """;
        var a = TestPackages.Picture(16, 8, (_, y) => y < 4 ? Pixels.Red : Pixels.Blue);
        var green = TestPackages.Picture(4, 4, Pixels.Green);
        TestPackages.Compile(StemOf(name), source, ("a", a), ("b", green), ("early", green)).WriteTo(Files);
        return this;
    }

    public UIGame Without(string assetPath)
    {
        File.Delete(Files[assetPath]);
        return this;
    }

    public new UIGame Boot()
    {
        base.Boot();
        ClearLog();
        UI.LoadUIPackageSuccess += (_, args) => Events.Add($"package {args.UserData}: ok");
        UI.LoadUIPackageFailure += (_, args) => Events.Add($"package {args.UserData}: {args.ErrorMessage}");
        UI.LoadUISpriteSuccess += (_, args) => Events.Add($"sprite {args.UserData}: ok");
        UI.LoadUISpriteFailure += (_, args) => Events.Add($"sprite {args.UserData}: {args.ErrorMessage}");
        UI.LoadUITextureSuccess += (_, args) => Events.Add($"texture {args.UserData}: ok");
        UI.LoadUITextureFailure += (_, args) => Events.Add($"texture {args.UserData}: {args.ErrorMessage}");
        return this;
    }

    /// <summary>Takes a reference on the package, and leaves no event behind.</summary>
    public void Load(string package)
    {
        UI.AddPackageAsync(PathOf(package));
        Assert.Equal(["package : ok"], TakeEvents(1));
    }

    /// <summary>Waits for at least so many events, and forgets them.</summary>
    public string[] TakeEvents(int count)
    {
        StepUntil(() => Events.Count >= count);
        string[] taken = [.. Events];
        Events.Clear();
        return taken;
    }

    /// <summary>The outer references of a registered package; null for any other.</summary>
    public int? CountOf(string package) =>
        UI.UIManager.UIContext.UIPackageReference.GetUIPackageObject(PathOf(package))?.OuterReferenceCnt;

    /// <summary>A recycle pass leaves none of the packages and no asset held, and no count was ever out of balance.</summary>
    public void AssertRecycles(params string[] packages)
    {
        UI.GC();
        Assert.All(packages, package => Assert.True(CountOf(package) is null && UIPackage.GetByName(package) is null, package));
        Assert.Empty(HeldAssets);
        Assert.DoesNotContain(Warnings, warning => warning.Contains("Reference Error") || warning.Contains("Material Error"));
        Assert.DoesNotContain(Errors, error => error.Contains("Exception") || error.Contains("UIPackage"));
    }

    private static string StemOf(string package) => $"{Root}/{package.Replace('_', '/')}/{package}";
}
