/*
 * Carries what the generator learned about one type from RecordModelBuilder to the code that
 * writes source. RecordModel ties together the type's names, its chain of enclosing types, its
 * fields in the order they travel and the problems found. The properties have no setters, so a
 * model is complete once constructed. A model with problems is still built in full;
 * RecordGenerator checks Problems before using the rest.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Nrbf.Generators;

/// <summary>
/// The named entries stand for types with a fixed primitive form. Value takes everything else,
/// including enums, arrays, collections and other records.
/// </summary>
internal enum FieldAccess
{
    Boolean, Byte, SByte, Int16, UInt16, Int32, UInt32, Int64, UInt64, Single, Double, Char, DateTime, String,
    Value,
}

internal sealed class FieldModel
{
    public FieldModel(string name, string typeName, FieldAccess access)
    {
        Name = name;
        TypeName = typeName;
        Access = access;
    }

    public string Name { get; }
    public string TypeName { get; }
    public FieldAccess Access { get; }
}

/// <summary>A containing or record type: its keyword and name as it must be redeclared.</summary>
internal sealed class TypeShell
{
    public TypeShell(string keyword, string name)
    {
        Keyword = keyword;
        Name = name;
    }

    public string Keyword { get; }
    public string Name { get; }
}

/// <summary>
/// Holds the parts of a diagnostic until the output step, where ToDiagnostic builds it. The
/// arguments must follow the order of the placeholders in the descriptor's message.
/// </summary>
internal sealed class Problem
{
    private readonly DiagnosticDescriptor descriptor;
    private readonly Location? location;
    private readonly object[] arguments;

    public Problem(DiagnosticDescriptor descriptor, Location? location, params object[] arguments)
    {
        this.descriptor = descriptor;
        this.location = location;
        this.arguments = arguments;
    }

    public Diagnostic ToDiagnostic() => Diagnostic.Create(descriptor, location, arguments);
}

internal sealed class RecordModel
{
    public RecordModel(string hintName, string? @namespace, string fullyQualifiedName, bool isValueType,
        IReadOnlyList<TypeShell> shells, IReadOnlyList<FieldModel> fields, IReadOnlyList<Problem> problems)
    {
        HintName = hintName;
        Namespace = @namespace;
        FullyQualifiedName = fullyQualifiedName;
        IsValueType = isValueType;
        Shells = shells;
        Fields = fields;
        Problems = problems;
    }

    public string HintName { get; }
    /// <summary>
    /// Null for a type in the global namespace, which needs no namespace declaration.
    /// </summary>
    public string? Namespace { get; }
    public string FullyQualifiedName { get; }
    public bool IsValueType { get; }
    /// <summary>Outermost first; the last one is the record type itself.</summary>
    public IReadOnlyList<TypeShell> Shells { get; }
    public IReadOnlyList<FieldModel> Fields { get; }
    public IReadOnlyList<Problem> Problems { get; }
}
