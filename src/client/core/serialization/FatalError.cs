namespace Vurn.Client.Core;

internal static class FatalError
{
    /// <summary>For <c>throw FatalError.Log(...)</c>, which also stops a tool: without a game the log throws nothing.</summary>
    public static VurnException Log(string message)
    {
        Core.Log.Fatal(message);
        return new VurnException(message);
    }
}
