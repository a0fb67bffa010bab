using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Nrbf.Reading;

internal static class RecordChecks
{
    public static ClassRecord ExpectClass(SerializationRecord? record, string expectedName)
    {
        if (record is not ClassRecord classRecord)
            throw ReadContext.Fail(record is null ? $"expected a {expectedName}, found null" : $"expected a {expectedName}, found a {record.RecordType}");
        return classRecord;
    }

    public static void ExpectType(SerializationRecord record, string expectedQualifiedName)
    {
        if (record.TypeName.AssemblyQualifiedName != expectedQualifiedName)
            throw ReadContext.Fail($"expected a {expectedQualifiedName}, found a {record.TypeName.AssemblyQualifiedName}");
    }

    /// <summary>
    /// The record is of the expected type and has exactly the expected members (when <paramref name="members"/>
    /// is given). The decoder makes one type name object per metadata record, which all records of that metadata
    /// share, so a check that passed is remembered by that object and not repeated for the records that reuse it.
    /// </summary>
    public static void ExpectShape(ClassRecord record, string expectedQualifiedName, IReadOnlyList<string>? members, ref TypeName? verified)
    {
        var typeName = record.TypeName;
        if (ReferenceEquals(typeName, verified))
            return;
        ExpectType(record, expectedQualifiedName);
        if (members is not null)
            ExpectMembers(record, members);
        verified = typeName;
    }

    /// <summary>The record has exactly the expected members (order is not checked: the decoder reads them by name).</summary>
    public static void ExpectMembers(ClassRecord record, IReadOnlyList<string> expected)
    {
        var count = record.MemberNames is ICollection<string> names ? names.Count : record.MemberNames.Count();
        if (count != expected.Count)
            throw ReadContext.Fail($"{record.TypeName.FullName} has {count} members where {expected.Count} are expected");
        foreach (var name in expected)
        {
            if (!record.HasMember(name))
                throw ReadContext.Fail($"{record.TypeName.FullName} lacks the member {name}");
        }
    }
}
