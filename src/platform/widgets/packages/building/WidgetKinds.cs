namespace Vurn.Widgets;

/// <summary>The toolkit's widget classes, under the names that descriptions use: "Button" for the class ButtonWidget.</summary>
internal static class WidgetKinds
{
    private static readonly SortedDictionary<string, Type> s_ByName = new(
        typeof(Widget).Assembly.GetExportedTypes().Where(CanBeDescribed).ToDictionary(NameOf), StringComparer.Ordinal);

    public static Type Read(DataNode name) => s_ByName.GetValueOrDefault(name.AsString())
        ?? throw name.Expected($"the URL of an item, or a kind of widget ({string.Join(", ", s_ByName.Keys)})");

    public static string NameOf(Type kind) =>
        kind.Name.EndsWith(nameof(Widget), StringComparison.Ordinal) ? kind.Name[..^nameof(Widget).Length] : kind.Name;

    /// <summary>The kind that shows an image or a movie clip.</summary>
    public static Type Showing(PackageItem item) =>
        item.Type == PackageItemType.MovieClip ? typeof(MovieClipWidget) : typeof(ImageWidget);

    private static bool CanBeDescribed(Type type) =>
        type.IsSubclassOf(typeof(Widget)) && !type.IsAbstract && type != typeof(RootWidget)
        && type.GetConstructor([]) is not null;
}
