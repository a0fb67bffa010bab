/*
 * Runs the record generator in memory on short source strings and checks the diagnostics it
 * reports and the member table it emits. Run builds a compilation from the strings, lets the
 * generator extend it and returns both results. The generator assembly is referenced under an
 * alias, which must be declared before the using directives.
 */
extern alias generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using RecordGenerator = generator::Nrbf.Generators.RecordGenerator;

namespace Nrbf.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// The sources show, in order, a readonly field, an auto-property, a record inside a type that
    /// is not partial, a generic record and a record with a base class.
    /// </summary>
    [Theory]
    [InlineData("[System.Serializable] public sealed partial class R { public readonly int a; }", "NRBF001")]
    [InlineData("[System.Serializable] public sealed partial class R { public int A { get; set; } }", "NRBF002")]
    [InlineData("public class Outer { [System.Serializable] public partial struct R { public int a; } }", "NRBF003")]
    [InlineData("[System.Serializable] public sealed partial class R<T> { public T a; }", "NRBF004")]
    [InlineData("public class B { } [System.Serializable] public sealed partial class R : B { public int a; }", "NRBF004")]
    public void ARecordShapeThatCannotTravelFaithfullyIsABuildError(string source, string diagnostic)
    {
        var (_, diagnostics) = Run(source);

        Assert.Contains(diagnostics, d => d.Id == diagnostic && d.Severity == DiagnosticSeverity.Error);
    }

    [Fact]
    public void FieldsAreListedInDeclarationOrderAcrossPartialDeclarations()
    {
        // Two strings become two syntax trees. The expected order is z, m, a; the static s and the
        // non-serialized n must be left out.
        var (output, diagnostics) = Run(
            "[System.Serializable] public partial struct R { public int z; private string m; public static int s; [System.NonSerialized] public int n; }",
            "public partial struct R { public long a; const int C = 1; }");

        Assert.Empty(diagnostics);
        var table = output.SyntaxTrees.Single(t => t.FilePath.EndsWith("R.Nrbf.g.cs")).ToString();
        var positions = new[] { "\"z\"", "\"m\"", "\"a\"" }.Select(name => table.IndexOf(name, StringComparison.Ordinal)).ToArray();
        // Must precede the order check: IndexOf gives -1 for a missing name, and a missing "z"
        // would still sort first.
        Assert.All(positions, p => Assert.True(p > 0));
        Assert.Equal(positions.Order(), positions);
        Assert.DoesNotContain("\"s\"", table);
        Assert.DoesNotContain("\"n\"", table);
    }

    private static (Compilation Output, IReadOnlyList<Diagnostic> Diagnostics) Run(params string[] sources)
    {
        // Dynamic assemblies and those without a location have no file to make a reference from.
        var references = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && a.Location.Length > 0)
            .Select(a => MetadataReference.CreateFromFile(a.Location));
        var compilation = CSharpCompilation.Create("Probe", sources.Select(s => CSharpSyntaxTree.ParseText(s)), references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // The diagnostics returned here are the generator's own; compile errors in the source
        // strings are not among them.
        CSharpGeneratorDriver.Create(new RecordGenerator()).RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return (output, diagnostics);
    }
}
