/*
 * Runs `BindingGenerator` over tiny compilations built in memory and checks the errors it reports
 * for marks that it cannot honour. One test places a faulty member in the source being compiled.
 * The other compiles a library first and hands only its image to an empty game, so the marks are
 * found in metadata. Both compile against the references gathered in `s_References`.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Vurn.Scripting.Generator;

namespace Vurn.Scripting.Tests;

public sealed class GeneratorDiagnosticsTests
{
    /// <summary>
    /// The runtime lists the paths of its assemblies under this key. The filter keeps the System
    /// ones, the core library among them, and the engine, whose namespace the test sources import.
    /// </summary>
    private static readonly MetadataReference[] s_References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path).StartsWith("System.") || Path.GetFileName(path) == "Vurn.Engine.dll")
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>
    /// Each row declares something named `Member`, since the last assertion looks for that name at
    /// the reported location.
    /// </summary>
    [Theory]
    [InlineData("public void Member<T>(T value) { }", "it is generic")]
    [InlineData("public void Member(System.Span<int> values) { }", "Lua has no form for 'System.Span<int>'")]
    [InlineData("public int[,] Member;", "Lua has no form for 'int[*,*]'")]
    [InlineData("public event System.Action<(int, int)> Member;", "Lua has no form for '(int, int)'")]
    [InlineData("private void Member() { }", "it is neither public nor internal")]
    [InlineData("public delegate Member Member();", "takes or returns itself")]
    [InlineData("[GivesCopy] public string Member => \"\";", "only an array or a list, other than byte[], can be given")]
    [InlineData("[GivesCopy] public int[] Member { set { } }", "only a readable property of a class can give a copy")]
    [InlineData("[GivesCopy(ChangedBy = \"ToString\")] public int[] Member => [];", "'ToString', which takes its place, is no")]
    public void AMarkThatCannotBeHonouredIsAnErrorAtTheMember(string member, string reason)
    {
        // With two dollar signs, single braces stay literal and only the doubled ones are filled
        // in.
        var source = CSharpSyntaxTree.ParseText($$"""
            using Vurn.Engine;
            [assembly: ScriptableAssembly("Game")]
            public class Thing { [Scriptable] {{member}} }
            """);
        var compilation = CSharpCompilation.Create("Game", [source], s_References);

        var result = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(compilation).GetRunResult();

        // Single also fails on a second diagnostic, so one bad mark must not set off follow-up
        // errors.
        var problem = Assert.Single(result.Diagnostics);
        Assert.Equal(("VURN001", DiagnosticSeverity.Error), (problem.Id, problem.Severity));
        Assert.Contains(reason, problem.GetMessage());
        // The location has to cover the identifier alone, not the whole declaration.
        Assert.Equal("Member", source.GetText().ToString(problem.Location.SourceSpan));
    }

    [Theory]
    [InlineData("public class Thing { [Scriptable] internal void Member() { } }", "Thing.Member()")]
    [InlineData("internal class Thing { [Scriptable] public void Member() { } }", "Thing")]
    [InlineData("[Scriptable] internal class Thing; namespace Library { class ScriptBindings; }", null)]
    public void AnInternalMarkInALibraryIsAnErrorUnlessTheLibraryBindsItself(string code, string? culprit)
    {
        var source = CSharpSyntaxTree.ParseText($"""using Vurn.Engine; [assembly: ScriptableAssembly("Game")] {code}""");
        var library = CSharpCompilation.Create("Library", [source], s_References, new(OutputKind.DynamicallyLinkedLibrary));
        using var image = new MemoryStream();
        // If the library did not compile, the image would hold no marks and the test would say
        // nothing about them.
        Assert.True(library.Emit(image).Success);
        // The game has no source of its own, so whatever is reported stems from the library.
        var game = CSharpCompilation.Create("Game", [], [.. s_References, MetadataReference.CreateFromImage(image.ToArray())]);

        var result = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(game).GetRunResult();

        // A null culprit stands for the library that declares its own `Library.ScriptBindings`:
        // there the internal mark is accepted and no diagnostic may appear.
        string[] expected = culprit is null ? [] : [$"'{culprit}' cannot be exposed to scripts: it is not public in Library"];
        Assert.Equal(expected, result.Diagnostics.Select(problem => problem.GetMessage()));
    }
}
