using System.Text.RegularExpressions;

namespace Vurn.Widgets;

/// <summary>The address of a package's item, "ui://Package/item".</summary>
public readonly partial record struct PackageUrl(string Package, string Item)
{
    public const string Scheme = "ui://";

    private const string Name = @"[\w-]+";

    [GeneratedRegex($"{Scheme}({Name})/({Name})")]
    private static partial Regex UrlPattern { get; }

    [GeneratedRegex($@"^{Name}\z")]
    private static partial Regex NamePattern { get; }

    public static bool TryParse(string? text, out PackageUrl url)
    {
        int slash = text?.StartsWith(Scheme, StringComparison.Ordinal) == true ? text.IndexOf('/', Scheme.Length) : -1;
        url = slash < 0 ? default : new PackageUrl(text![Scheme.Length..slash], text[(slash + 1)..]);
        return slash >= 0;
    }

    public override string ToString() => $"{Scheme}{Package}/{Item}";

    /// <summary>Also finds those in the middle of a text, such as the pictures of a rich text.</summary>
    internal static IEnumerable<PackageUrl> FindIn(string text) =>
        UrlPattern.Matches(text).Select(match => new PackageUrl(match.Groups[1].Value, match.Groups[2].Value));

    /// <summary>Gives the name back if it can be a part of a URL, and of a file's name.</summary>
    internal static string RequireName(string name, AssetPlace place) => NamePattern.IsMatch(name)
        ? name
        : throw new AssetException(place, $"\"{name}\" cannot be a name: use only letters, digits, '_' and '-'.");
}
