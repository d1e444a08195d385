namespace Vurn.Client.Core;

/// <summary>The integer switches that scripts pass and get back, the same on every script-facing member.</summary>
internal static class ScriptFlag
{
    /// <summary>Only exactly this is on: scripts pass 0 and 1, and anything else is off rather than a guess.</summary>
    public const int On = 1;

    public static bool IsOn(int flag) => flag == On;

    public static int ToFlag(bool value) => value ? On : 0;
}
