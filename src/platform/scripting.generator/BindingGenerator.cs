using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>
/// Writes <c>ScriptBindings</c>: the Lua wrappers of everything that is marked scriptable, in the project being compiled
/// and in the assemblies that it references.
/// </summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, static (output, compilation) =>
        {
            var api = new ApiReader(compilation, output.ReportDiagnostic).Read();
            output.AddSource("ScriptBindings.g.cs", BindingsWriter.Write(api, compilation.AssemblyName!));
        });
}
