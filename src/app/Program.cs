/*
 * Parses the command line, then either refuses it with the last parse error or returns the chosen
 * command's exit code.
 */
using System.CommandLine;
using Vurn.App;

var root = new RootCommand("Packs and plays Lua-scripted strategy games.") { new PackCommand(), new RunCommand() };
// Without a token replacer, an argument that starts with @ is taken literally and not as a
// response file.
var parsed = root.Parse(args.Length == 0 ? ["--help"] : args, new ParserConfiguration { ResponseFileTokenReplacer = null });
if (parsed.Errors is [.., var error])
{
    string command = parsed.CommandResult.Command == root ? "vurn" : $"vurn {parsed.CommandResult.Command.Name}";
    return ExitCode.Refuse($"{error.Message} See '{command} --help'.");
}

return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
