/*
 * Writes strings through the graph writer and reads them back from members or standalone records,
 * passing each one read through the length cap of ReadContext.
 */
using System.Formats.Nrbf;
using Nrbf.Reading;
using Nrbf.Wire;
using Nrbf.Writing;

namespace Nrbf.Codecs;

internal sealed class StringCodec : NrbfCodec<string?>
{
    public override MemberType MemberType { get; } = new(BinaryTypeCode.String);

    public override void Write(NrbfGraphWriter writer, in string? value) => writer.WriteString(value);

    public override bool IsNull(in string? value) => value is null;

    public override string? Read(ReadContext context, ClassRecord owner, string member) =>
        context.CheckString(owner.GetString(member));

    /// <summary>
    /// Null is a valid element and stays null; a record of another kind fails instead of being
    /// converted.
    /// </summary>
    public override string? ReadElement(ReadContext context, SerializationRecord? record) => record switch
    {
        null => null,
        PrimitiveTypeRecord<string> text => context.CheckString(text.Value),
        _ => throw ReadContext.Fail("expected a string"),
    };
}
