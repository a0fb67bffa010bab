/*
 * Finds serializable partial classes and structs and generates source for them in two outputs. The
 * first handles one type at a time: it reports the type's problems, or writes its member code when
 * there are none. The second gathers the types without problems into one catalogue for the
 * assembly. RecordModelBuilder turns symbols into models, and the two writers turn models into
 * text.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Nrbf.Generators;

/// <summary>
/// Gives every <c>[Serializable] partial</c> type of a compilation its member table (fields in
/// declaration order) and typed member accessors, and the assembly a catalogue that registers them.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RecordGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The syntax test runs before any model is built. Record declarations have their own
        // syntax class, so neither they nor interfaces pass it.
        var records = context.SyntaxProvider.ForAttributeWithMetadataName(
            "System.SerializableAttribute",
            static (node, _) => node is TypeDeclarationSyntax declaration
                && declaration.Modifiers.Any(m => m.Text == "partial")
                && (node is ClassDeclarationSyntax || node is StructDeclarationSyntax),
            static (attributed, _) => RecordModelBuilder.Build((INamedTypeSymbol)attributed.TargetSymbol));

        context.RegisterSourceOutput(records, static (output, record) =>
        {
            foreach (var problem in record.Problems)
                output.ReportDiagnostic(problem.ToDiagnostic());
            // One problem is enough to withhold the source. The catalogue applies the same test,
            // so it does not name a type that has no generated code.
            if (record.Problems.Count == 0)
                output.AddSource(record.HintName, SourceText.From(RecordSourceWriter.Write(record), Encoding.UTF8));
        });

        var catalogue = records.Collect().Combine(context.CompilationProvider.Select(static (c, _) => c.AssemblyName ?? "Records"));
        context.RegisterSourceOutput(catalogue, static (output, pair) =>
        {
            // Distinct keeps a type from being registered twice, and the ordinal sort makes the
            // text independent of discovery order and culture.
            var registrable = pair.Left.Where(r => r.Problems.Count == 0).Select(r => r.FullyQualifiedName).Distinct().OrderBy(n => n, System.StringComparer.Ordinal).ToImmutableArray();
            output.AddSource("NrbfRecordCatalog.g.cs", SourceText.From(CatalogueSourceWriter.Write(pair.Right, registrable), Encoding.UTF8));
        });
    }
}
