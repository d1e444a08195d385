namespace Vurn.Engine;

/// <summary>The rules for asset paths, which give every file exactly one spelling and cannot lead out of the game.</summary>
public static class AssetPaths
{
    public const string Root = "Assets/";
    public const string ResourceRoot = "Assets/Resources/";
    public const string Settings = "Assets/Settings.asset";
    public const string SceneExtension = ".scene";

    internal const string Rule = "it begins \"Assets/\", uses '/' and has no empty, \".\" or \"..\" part";

    public static bool IsValid(string path) =>
        path.StartsWith(Root, StringComparison.Ordinal)
        && !path.AsSpan().ContainsAny('\\', '\0')
        && !path.Split('/').Any(part => part is "" or "." or "..");

    public static bool IsScene(string path) => path.EndsWith(SceneExtension, StringComparison.Ordinal);
}
