/*
 * Reads a type symbol and builds the RecordModel that the generator writes source from. Build
 * checks the shape of the type, walks outwards through its enclosing types, then walks its members
 * to collect the instance fields to serialize. Problems are gathered instead of stopping the work,
 * so one build can report several of them. The private helpers classify symbols and share no
 * state.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Nrbf.Generators;

internal static class RecordModelBuilder
{
    public static RecordModel Build(INamedTypeSymbol type)
    {
        var problems = new List<Problem>();
        var location = type.Locations.FirstOrDefault();
        var display = type.ToDisplayString();

        if (type.IsGenericType)
            problems.Add(new Problem(RecordDiagnostics.Unsupported, location, display, "is generic"));
        // Limited to classes because a struct's base is System.ValueType, which would otherwise
        // count as deriving from another class.
        if (type.TypeKind == TypeKind.Class && type.BaseType is { SpecialType: not SpecialType.System_Object })
            problems.Add(new Problem(RecordDiagnostics.Unsupported, location, display, "derives from another class"));

        var shells = new List<TypeShell>();
        for (var current = type; current is not null; current = current.ContainingType)
        {
            // The type itself is skipped here, as the generator's syntax test already requires it
            // to be partial. Enclosing types are not covered by that test, and generated code can
            // reopen them only if they are partial.
            if (!SymbolEqualityComparer.Default.Equals(current, type) && !IsPartial(current))
                problems.Add(new Problem(RecordDiagnostics.ContainerNotPartial, location, display, current.ToDisplayString()));
            // The walk goes from the inside out, so each type is put in front. For Inner nested in
            // Outer the list is first Inner, then Outer, Inner.
            shells.Insert(0, new TypeShell(Keyword(current), current.Name));
        }

        var fields = new List<FieldModel>();
        // Source symbols list their members in declaration order, which is the order the fields travel in.
        foreach (var member in type.GetMembers())
        {
            if (member.IsStatic)
                continue;
            // This must come before the field filter: the backing field is implicitly declared, so
            // the filter would drop it and the property's data would be left out without a report.
            if (member is IPropertySymbol property && IsAutoProperty(property))
            {
                problems.Add(new Problem(RecordDiagnostics.AutoProperty, property.Locations.FirstOrDefault(), property.Name, display));
                continue;
            }
            if (member is not IFieldSymbol field || field.IsImplicitlyDeclared || field.IsConst || field.IsFixedSizeBuffer)
                continue;
            // Tested before the read-only check, so a field marked NonSerialized may be read-only
            // without causing an error.
            if (field.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == "System.NonSerializedAttribute"))
                continue;
            if (field.IsReadOnly)
                problems.Add(new Problem(RecordDiagnostics.ReadOnlyField, field.Locations.FirstOrDefault(), field.Name, display));
            // A read-only field is still added, which does no harm because its problem already
            // keeps the source from being written.
            fields.Add(new FieldModel(field.Name, field.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), AccessOf(field.Type)));
        }

        var ns = type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString();
        // Gives each type its own file name from its full name: global::GameStruct.RewardData
        // becomes GameStruct.RewardData.Nrbf.g.cs. Angle brackets are replaced to keep the name
        // plain.
        var hint = type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat).Replace("global::", "").Replace('<', '_').Replace('>', '_') + ".Nrbf.g.cs";
        return new RecordModel(hint, ns, type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            type.IsValueType, shells, fields, problems);
    }

    /// <summary>
    /// One partial declaration is proof enough, since C# requires the modifier on all parts of a
    /// type declared in several.
    /// </summary>
    private static bool IsPartial(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Any(r => r.GetSyntax() is TypeDeclarationSyntax d && d.Modifiers.Any(SyntaxKind.PartialKeyword));

    /// <summary>
    /// An auto-property is recognised by its hidden instance field, which points back to the
    /// property. A property with a hand-written getter over a declared field has none and passes.
    /// </summary>
    private static bool IsAutoProperty(IPropertySymbol property) =>
        property.ContainingType.GetMembers().OfType<IFieldSymbol>()
            .Any(f => f.IsImplicitlyDeclared && !f.IsStatic && SymbolEqualityComparer.Default.Equals(f.AssociatedSymbol, property));

    /// <summary>
    /// The order of the arms matters: structs and interfaces are settled first, so the record arm
    /// is reached only by record classes.
    /// </summary>
    private static string Keyword(INamedTypeSymbol type) => (type.TypeKind, type.IsRecord) switch
    {
        (TypeKind.Struct, true) => "record struct",
        (TypeKind.Struct, false) => "struct",
        (TypeKind.Interface, _) => "interface",
        (_, true) => "record",
        _ => "class",
    };

    /// <summary>
    /// Decides by special type, which an enum does not have, so it falls to Value. In RewardData,
    /// ItemType gives Value, DataId gives Int32 and the double field gives Double.
    /// </summary>
    private static FieldAccess AccessOf(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Boolean => FieldAccess.Boolean,
        SpecialType.System_Byte => FieldAccess.Byte,
        SpecialType.System_SByte => FieldAccess.SByte,
        SpecialType.System_Int16 => FieldAccess.Int16,
        SpecialType.System_UInt16 => FieldAccess.UInt16,
        SpecialType.System_Int32 => FieldAccess.Int32,
        SpecialType.System_UInt32 => FieldAccess.UInt32,
        SpecialType.System_Int64 => FieldAccess.Int64,
        SpecialType.System_UInt64 => FieldAccess.UInt64,
        SpecialType.System_Single => FieldAccess.Single,
        SpecialType.System_Double => FieldAccess.Double,
        SpecialType.System_Char => FieldAccess.Char,
        SpecialType.System_DateTime => FieldAccess.DateTime,
        SpecialType.System_String => FieldAccess.String,
        _ => FieldAccess.Value,
    };
}
