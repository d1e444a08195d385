namespace Vurn.Scripting.Tests;

/// <summary>A Lua state with the module as <c>pb</c> and the helpers of check.lua.</summary>
internal sealed class ProtobufScript : IDisposable
{
    /// <param name="files">The fixtures to load, in this order.</param>
    public unsafe ProtobufScript(params string[] files)
    {
        Env.AddBuiltInModule(ProtobufModule.Name, ProtobufModule.Opener);
        Env.DoString(File.ReadAllText(Path.Combine(Protoc.Fixtures, "check.lua")));
        foreach (string file in files)
            Load(Protoc.Compile(file));
    }

    public LuaEnv Env { get; } = new();

    /// <summary>A Lua expression for some bytes.</summary>
    public static string Literal(byte[] bytes) => $"unhex('{Convert.ToHexString(bytes)}')";

    public void Load(byte[] descriptorSet) => Env.DoString($"assert(pb.load({Literal(descriptorSet)}))");

    public byte[] Encode(string type, string table) => Convert.FromHexString(Text($"hex(pb.encode('{type}', {table}))"));

    /// <summary>Asserts that two Lua expressions have the same value, at every depth.</summary>
    public void AssertSame(string expected, string actual) => Assert.Equal(Show(expected), Show(actual));

    /// <summary>The message of the error that a chunk raises.</summary>
    public string ErrorOf(string chunk) => Text($"failure(function() {chunk} end)");

    public void Dispose() => Env.Dispose();

    private string Show(string expression) =>
        Text($"(show({expression}):gsub('[\\x80-\\xFF]', function(byte) return '\\\\x' .. hex(byte) end))");

    private string Text(string expression) => (string)Env.DoString($"return {expression}")[0]!;
}
