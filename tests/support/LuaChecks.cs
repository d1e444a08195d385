namespace Vurn.Testing;

/// <summary>Assertions for tests that are written in Lua.</summary>
public static class LuaChecks
{
    /// <summary>A script that defines the globals <c>expect</c>, <c>near</c> and <c>fails</c>.</summary>
    public static string Script { get; } = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "check.lua"));
}
