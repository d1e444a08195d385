/*
 * Defines the `pack` subcommand. The constructor registers two folder arguments and three options
 * and names Run as the action. Run turns the parsed values into PackOptions, lets GamePacker do
 * the work and hands its report to Print. An AssetException ends as one line on standard error and
 * a refusal code, while other exceptions pass through.
 */
using System.CommandLine;
using Vurn.Engine;
using Vurn.Packer;

namespace Vurn.App;

/// <summary>The arguments of `vurn pack`, and its report.</summary>
internal sealed class PackCommand : Command
{
    private readonly Argument<string?> m_Game = Values.Folder("GAME", "The game's folder, which holds Assets");

    private readonly Argument<string?> m_Output =
        Values.Folder("OUT", "Gets app (the application package) and cdn (what a web server serves)");

    private readonly Option<int?> m_Patch =
        Values.Option("--patch", "N", "The patch's number (default: PatchVersion of UpdateConfig.txt, or 1)", Values.Number);

    private readonly Option<string?> m_Key =
        Values.Option("--key", "FILE", "The signing key, which is made if missing (default: GAME/signing.key)", Values.FullPath);

    private readonly Option<bool> m_List =
        Values.Switch("--list", "Prints every file that it wrote, with its size, before the summary");

    public PackCommand() : base("pack", "Packs a game folder for shipping")
    {
        Add(m_Game);
        Add(m_Output);
        Add(m_Patch);
        Add(m_Key);
        Add(m_List);
        SetAction(Run);
    }

    // A game has hundreds of files, and a list of them all would push the summary and the notes out of sight.
    private static void Print(PackReport report, string outputFolder, bool isListed)
    {
        var listed = isListed ? report.Files : [];
        foreach (var file in listed.OrderBy(file => file.Path, StringComparer.Ordinal))
            Console.WriteLine($"{Size(file.Size),10}  {file.Path}{(file.IsUnchanged ? " (unchanged)" : "")}");

        Console.WriteLine($"Packed patch {report.Patch} into {outputFolder}:");
        // Groups by the first segment of the path, so app/x and cdn/y count towards separate
        // lines.
        foreach (var part in report.Files.GroupBy(file => file.Path.Split('/')[0]))
        {
            var written = part.Where(file => !file.IsUnchanged).ToArray();
            // Stays empty when the whole part was written. With 3 of 10 files written, it adds
            // that 3 are new, and their total size.
            string news = written.Length < part.Count() ? $", of which {written.Length} new with {Total(written)}" : "";
            Console.WriteLine($"{Total(part),10}  {part.Key}, {part.Count()} files{news}");
        }

        foreach (string warning in report.Warnings)
            Console.WriteLine($"Note: {warning}");
    }

    private static string Total(IEnumerable<PackedFile> files) => Size(files.Sum(file => file.Size));

    /// <summary>
    /// The first limit that the size is below picks the unit: 1023 gives 1023 B and 1536 gives 1.5
    /// KB. Nothing lies above MB, so larger sizes stay in it.
    /// </summary>
    private static string Size(long bytes) => bytes switch
    {
        < 1024 => $"{bytes} B",
        < 1024 * 1024 => $"{bytes / 1024.0:F1} KB",
        _ => $"{bytes / (1024.0 * 1024):F1} MB",
    };

    private int Run(ParseResult parsed)
    {
        // A missing or bad folder is a parse error, at which Program stops before this action
        // runs, so neither argument is null here.
        var options = new PackOptions(parsed.GetValue(m_Game)!, parsed.GetValue(m_Output)!)
        {
            Patch = parsed.GetValue(m_Patch),
            KeyFile = parsed.GetValue(m_Key),
        };

        try
        {
            Print(GamePacker.Pack(options), options.OutputFolder, parsed.GetValue(m_List));
            return ExitCode.Success;
        }
        catch (AssetException exception)
        {
            return ExitCode.Refuse(exception.Message);
        }
    }
}
