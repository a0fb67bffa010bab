/*
 * Defines the build errors reported for serializable types whose member table can't be generated.
 * RecordModelBuilder picks a descriptor and supplies its arguments, and RecordGenerator reports
 * the result and writes no source for that type.
 */
using Microsoft.CodeAnalysis;

namespace Nrbf.Generators;

internal static class RecordDiagnostics
{
    private const string Category = "Nrbf";

    /// <summary>
    /// Arguments are positional: the member name first, then the type.
    /// </summary>
    public static readonly DiagnosticDescriptor ReadOnlyField = new(
        "NRBF001", "Serialized field is read-only",
        "Field '{0}' of serialized type '{1}' is read-only; the reader must be able to set every field",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor AutoProperty = new(
        "NRBF002", "Serialized type has an auto-property",
        "Auto-property '{0}' of serialized type '{1}' would travel under a compiler-made field name; declare a field",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor ContainerNotPartial = new(
        "NRBF003", "Containing type is not partial",
        "Serialized type '{0}' is nested in '{1}', which must be declared partial",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// The second argument is a phrase that completes the sentence, such as "is generic", so it
    /// must start with a verb.
    /// </summary>
    public static readonly DiagnosticDescriptor Unsupported = new(
        "NRBF004", "Serialized type shape is not supported",
        "Serialized type '{0}' {1}",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
