namespace Vurn.Widgets;

/// <summary>Hears of a widget that was asked for on an earlier frame.</summary>
/// <param name="name">The item's name as it was asked for.</param>
/// <param name="widget">Null if it could not be made.</param>
public delegate void CreateObjectCallback(string name, Widget? widget);

public sealed partial class UIPackage
{
    /// <summary>
    /// Makes the widget of an image, a movie clip or a component; null, with the reason in the log, if it cannot.
    /// </summary>
    public static Widget? CreateObject(string? packageName, string? itemName) =>
        CreateObjectFromUrl(new PackageUrl(packageName ?? "", itemName ?? "").ToString());

    /// <inheritdoc cref="CreateObject"/>
    public static Widget? CreateObjectFromUrl(string? url)
    {
        if (GetItemByUrl(url) is { } item)
            return Game.Module<WidgetBuilder>().TryBuild(item);

        EngineLog.Warning($"No widget can be made of \"{url}\": no package that has been added has such an item.");
        return null;
    }

    /// <summary>
    /// Makes the widget on a later frame, from the packages that there are then. The callback always runs, once.
    /// </summary>
    public static void CreateObjectAsync(string? packageName, string? itemName, CreateObjectCallback callback) =>
        CreateObjectFromUrlAsync(new PackageUrl(packageName ?? "", itemName ?? "").ToString(), callback);

    /// <inheritdoc cref="CreateObjectAsync"/>
    public static void CreateObjectFromUrlAsync(string? url, CreateObjectCallback callback) =>
        Game.Module<CreationQueue>().Add(url, callback);
}
