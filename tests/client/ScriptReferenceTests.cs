/*
 * Compares the stored Lua reference, whose path the build puts into the assembly's metadata, with
 * the text generated from the script bindings, and then runs that text to prove it valid Lua. With
 * UPDATE_SCRIPT_API set to 1 the file is rewritten first.
 */
using System.Reflection;
using Vurn.Scripting;

namespace Vurn.Client.Tests;

public sealed class ScriptReferenceTests
{
    [Fact]
    public void The_script_reference_is_up_to_date()
    {
        string path = typeof(ScriptReferenceTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(item => item.Key == "ScriptReference").Value!;
        string current = string.Join('\n', ScriptBindings.Reference.Select(part => part.Text));
        if (Environment.GetEnvironmentVariable("UPDATE_SCRIPT_API") == "1")
            File.WriteAllText(path, current);

        Assert.True(File.ReadAllText(path) == current, "docs/script-api.lua is stale: run docs/update-script-api.sh.");

        using var env = new LuaEnv();
        env.DoString(current, "script-api.lua");
    }
}
