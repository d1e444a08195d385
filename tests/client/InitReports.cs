namespace Vurn.Client.Tests;

/// <summary>What a start-up operation reported: its progress, and null for a success or else the error message.</summary>
internal sealed class InitReports
{
    public List<float> Progress { get; } = [];

    public List<string?> Results { get; } = [];

    /// <summary>Begins an operation with these reports' callbacks, and steps until it has ended.</summary>
    public static InitReports Await(TestGame game, Action<InitReports> begin)
    {
        var reports = new InitReports();
        begin(reports);
        game.StepUntil(() => reports.Results.Count > 0);
        return reports;
    }

    /// <summary>The only result.</summary>
    public string? Error => Assert.Single(Results);

    public void OnComplete(bool isSuccess, string? message) => Results.Add(isSuccess ? null : message ?? "No message.");
}
