namespace Vurn.Client.Core;

/// <summary>
/// Says what makes a web update config that cannot be had, since the start-up waits for it for ever and the error of each
/// try names only the request.
/// </summary>
internal static class WebUpdateConfigHint
{
    private const string CdnFolder = "cdn";

    /// <param name="rootUrl">MajorCdnKeyRootUrl, without a closing '/'.</param>
    /// <param name="path">WebUpdateIniPath, which begins with '/'.</param>
    /// <param name="errorMessage">Why the request failed.</param>
    /// <returns>Null when the error says all that there is to say.</returns>
    public static string? For(string rootUrl, string path, string? errorMessage)
    {
        string retry = $"The start-up tries again every {ProcedureBase.RetryIntervalSec:0} s.";
        if (FileUrl.Is(rootUrl))
        {
            if (FileUrl.ToPath(rootUrl + path) is not { } file || File.Exists(file))
                return null;

            return $"[VurnPub] There is no web update config at {file}: {PackCommand(FileUrl.ToPath(rootUrl))}. {retry}";
        }

        // The web requests name the status first when the server answered, and then the error says enough.
        return errorMessage?.StartsWith("HTTP ", StringComparison.Ordinal) == false
            ? $"[VurnPub] The server of {rootUrl + path} does not answer, so the web update config cannot be fetched. {retry}"
            : null;
    }

    private static string PackCommand(string? rootFolder)
    {
        var options = Game.Current.Options;
        string game = options.IsEditor ? Quoted(options.DataPath) : "GAME";
        return Path.GetFileName(rootFolder) == CdnFolder && Path.GetDirectoryName(rootFolder) is { } output
            ? $"`vurn pack {game} {Quoted(output)}` writes it"
            : $"`vurn pack {game} OUT` writes it into OUT/{CdnFolder}";
    }

    private static string Quoted(string path) => path.Contains(' ', StringComparison.Ordinal) ? $"'{path}'" : path;
}
