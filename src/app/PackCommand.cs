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

    public PackCommand() : base("pack", "Packs a game folder for shipping")
    {
        Add(m_Game);
        Add(m_Output);
        Add(m_Patch);
        Add(m_Key);
        SetAction(Run);
    }

    private static void Print(PackReport report, string outputFolder)
    {
        foreach (var file in report.Files.OrderBy(file => file.Path, StringComparer.Ordinal))
            Console.WriteLine($"{Size(file.Size),10}  {file.Path}{(file.IsUnchanged ? " (unchanged)" : "")}");

        Console.WriteLine($"Packed patch {report.Patch} into {outputFolder}:");
        foreach (var part in report.Files.GroupBy(file => file.Path.Split('/')[0]))
        {
            var written = part.Where(file => !file.IsUnchanged).ToArray();
            string news = written.Length < part.Count() ? $", of which {written.Length} new with {Total(written)}" : "";
            Console.WriteLine($"{Total(part),10}  {part.Key}, {part.Count()} files{news}");
        }

        foreach (string warning in report.Warnings)
            Console.WriteLine($"Note: {warning}");
    }

    private static string Total(IEnumerable<PackedFile> files) => Size(files.Sum(file => file.Size));

    private static string Size(long bytes) => bytes switch
    {
        < 1024 => $"{bytes} B",
        < 1024 * 1024 => $"{bytes / 1024.0:F1} KB",
        _ => $"{bytes / (1024.0 * 1024):F1} MB",
    };

    private int Run(ParseResult parsed)
    {
        var options = new PackOptions(parsed.GetValue(m_Game)!, parsed.GetValue(m_Output)!)
        {
            Patch = parsed.GetValue(m_Patch),
            KeyFile = parsed.GetValue(m_Key),
        };

        try
        {
            Print(GamePacker.Pack(options), options.OutputFolder);
            return ExitCode.Success;
        }
        catch (AssetException exception)
        {
            return ExitCode.Refuse(exception.Message);
        }
    }
}
