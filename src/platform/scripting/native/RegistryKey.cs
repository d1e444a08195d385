namespace Vurn.Scripting;

/// <summary>The light userdata under which the binding keeps its own values in Lua's registry.</summary>
internal static class RegistryKey
{
    /// <summary>The metatable whose <c>__close</c> raises an error.</summary>
    public const nint PendingError = 1;

    /// <summary>The message handler of protected calls.</summary>
    public const nint AddTraceback = 2;

    /// <summary>A weak table from an object's slot to its userdata.</summary>
    public const nint Objects = 3;

    /// <summary>A table from a class table to its class's id.</summary>
    public const nint ClassIds = 4;

    /// <summary>The table that Prelude.lua returns.</summary>
    public const nint Helpers = 5;
}
