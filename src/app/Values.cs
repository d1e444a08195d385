/*
 * Builds the commands' arguments and options, and parses their text. Each parser reads its token
 * through Text and returns the value, or calls Expected, which adds an error to the result and
 * returns default. The numeric parsers return nullable types, so that a command can tell an option
 * that was left out from a real value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vurn.Engine;

namespace Vurn.App;

/// <summary>Reads the options' values; a bad one is an error that says what was expected.</summary>
internal static class Values
{
    private const int LargestSide = 16384;

    public static Option<T> Option<T>(string name, string valueName, string description, Func<ArgumentResult, T> parse) =>
        new(name) { HelpName = valueName, Description = description, CustomParser = parse };

    /// <summary>An option that takes no value.</summary>
    public static Option<bool> Switch(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    /// <summary>
    /// Only the form of the path is checked here; whether the folder exists is left to the command.
    /// </summary>
    public static Argument<string?> Folder(string name, string description) =>
        new(name) { Description = description, CustomParser = FullPath };

    /// <summary>
    /// Needs exactly two parts around an x of either case: 800x600 passes, while 800, 0x600 and
    /// 20000x600 do not.
    /// </summary>
    public static Vector2Int? Size(ArgumentResult result)
    {
        if (Text(result).Split('x', 'X') is [var first, var second]
            && IsSide(first, out int width) && IsSide(second, out int height))
            return new Vector2Int(width, height);

        return Expected<Vector2Int?>(result, $"a width and a height from 1 to {LargestSide}, such as 1280x720");

        static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= 1 and <= LargestSide;
    }

    public static int? Count(ArgumentResult result) => AtLeast(1, result);

    public static int? Number(ArgumentResult result) => AtLeast(0, result);

    /// <summary>
    /// The invariant culture makes 0.02 read the same everywhere. The cast refuses a value that
    /// fits a double but overflows a float, such as 1e39.
    /// </summary>
    public static double? Seconds(ArgumentResult result) =>
        double.TryParse(Text(result), NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
        && seconds > 0 && float.IsFinite((float)seconds)
            ? seconds
            : Expected<double?>(result, "a number of seconds above 0, such as 0.02");

    /// <summary>A full path without a closing separator.</summary>
    public static string? FullPath(ArgumentResult result) => Text(result).Length > 0
        ? Path.TrimEndingDirectorySeparator(Path.GetFullPath(Text(result)))
        : Expected<string>(result, "a path");

    private static int? AtLeast(int least, ArgumentResult result) => int.TryParse(Text(result), out int number) && number >= least
        ? number
        : Expected<int?>(result, $"a whole number of at least {least}");

    /// <summary>
    /// Throws if there is no token, so a parser may call it only for a value that was given.
    /// </summary>
    private static string Text(ArgumentResult result) => result.Tokens[0].Value;

    /// <summary>
    /// Names the option if the value belongs to one, and otherwise the argument, as in: --frames
    /// needs a whole number of at least 1, not '0'.
    /// </summary>
    private static T? Expected<T>(ArgumentResult result, string what)
    {
        string name = (result.Parent as OptionResult)?.Option.Name ?? result.Argument.Name;
        result.AddError($"{name} needs {what}, not '{Text(result)}'.");
        return default;
    }
}
