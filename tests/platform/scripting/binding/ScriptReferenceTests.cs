/*
 * Compares the stored Lua reference with the text that the bindings produce now, leaving out the
 * part for this assembly, and then runs that text. The path of the file comes from the assembly's
 * metadata.
 */
using System.Reflection;

namespace Vurn.Scripting.Tests;

public sealed class ScriptReferenceTests
{
    // The reference covers every scriptable assembly that this project references, and leaves out its own fixtures.
    [Fact]
    public void TheScriptReferenceIsUpToDate()
    {
        var self = typeof(ScriptReferenceTests).Assembly;
        string path = self.GetCustomAttributes<AssemblyMetadataAttribute>().Single(item => item.Key == "ScriptReference").Value!;
        var parts = ScriptBindings.Reference.Where(part => part.Assembly != self.GetName().Name);
        string current = string.Join('\n', parts.Select(part => part.Text));
        // With the variable set to 1 the file is rewritten first, so the comparison below then
        // succeeds.
        if (Environment.GetEnvironmentVariable("UPDATE_SCRIPT_API") == "1")
            File.WriteAllText(path, current);

        Assert.True(File.ReadAllText(path) == current, "docs/script-api.lua is stale: run docs/update-script-api.sh.");

        // No bindings are passed in: the reference must run as plain Lua.
        using var env = new LuaEnv();
        env.DoString(current, "script-api.lua");
    }
}
