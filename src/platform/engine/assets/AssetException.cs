namespace Vurn.Engine;

/// <summary>A game's file is missing or wrong. The message is one line for its author, and begins with the place.</summary>
public sealed class AssetException(AssetPlace place, string problem) : Exception($"{place}: {problem}".ReplaceLineEndings(" "))
{
    public AssetException(string path, string problem) : this(new AssetPlace(path), problem)
    {
    }
}

/// <summary>A place in a file.</summary>
/// <param name="Line">Counted from 1; 0 stands for the file as a whole.</param>
/// <param name="Keys">The way from the top of the file, such as "objects[0].name".</param>
public readonly record struct AssetPlace(string Path, int Line = 0, string Keys = "")
{
    public override string ToString() => Path + (Line > 0 ? $":{Line}" : "") + (Keys.Length > 0 ? $": {Keys}" : "");
}

/// <summary>One file's use of another: which it names, what it needs it to be, and where it says so.</summary>
public sealed record AssetReference(string Path, Type Type, AssetPlace Place);
