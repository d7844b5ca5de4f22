using Microsoft.CodeAnalysis;

namespace Lua.Generator;

/// <summary>Writes <c>Lua.Generated.Bindings</c>: a direct stub for each member of the types that the assembly binds.</summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Any file can change a bound type, so the symbols are read on every build; that costs little, as no method body is.
        // Editors are spared even that: the stubs are an implementation detail, of which hand-written code sees only Register.
        context.RegisterPostInitializationOutput(output => output.AddSource("Bindings.g.cs", BindingsWriter.Declaration));
        context.RegisterImplementationSourceOutput(context.CompilationProvider, (output, compilation) =>
        {
            var api = new BoundApi(compilation);
            api.Problems.ForEach(output.ReportDiagnostic);
            foreach (var (name, source) in BindingsWriter.Write(api)) output.AddSource($"{name}.g.cs", source);
        });
    }
}
