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
            // By default the compiler does not load what other assemblies keep to themselves, and so hides marks on it.
            var options = compilation.Options.WithMetadataImportOptions(MetadataImportOptions.All);
            var api = new ApiReader(compilation.WithOptions(options), output.ReportDiagnostic).Read();
            output.AddSource("ScriptBindings.g.cs", BindingsWriter.Write(api, compilation.AssemblyName!));
        });
}
