using System.Formats.Nrbf;
using Nrbf.Reading;
using Nrbf.Writing;

namespace Nrbf.Codecs;

/// <summary>Writes and reads the values of one type, as members of class records and as array elements.</summary>
internal abstract class NrbfCodec
{
    /// <summary>How a member of this type is declared in a class record.</summary>
    public abstract MemberType MemberType { get; }

    /// <summary>Reads an element of an object array, whose type the caller knows only from the registry.</summary>
    public abstract object? ReadBoxed(ReadContext context, SerializationRecord record);

    /// <summary>Resolves the codecs this one depends on; called once, after it is cached, so types may refer to themselves.</summary>
    public virtual void Initialize()
    {
    }
}

internal abstract class NrbfCodec<T> : NrbfCodec
{
    public abstract void Write(NrbfGraphWriter writer, in T value);

    /// <summary>Whether the value is a null reference, which arrays write as part of a run of nulls.</summary>
    public virtual bool IsNull(in T value) => false;

    public abstract T Read(ReadContext context, ClassRecord owner, string member);

    /// <summary>Reads an array element or a root object.</summary>
    public abstract T ReadElement(ReadContext context, SerializationRecord? record);

    public override object? ReadBoxed(ReadContext context, SerializationRecord record) => ReadElement(context, record);
}

/// <summary>A codec for objects that are written as records of their own (by reference, or as the root).</summary>
internal interface IObjectRecordCodec
{
    void WriteObject(NrbfGraphWriter writer, object target, int objectId);
}

internal static class Codec<T>
{
    public static readonly NrbfCodec<T> Instance = (NrbfCodec<T>)CodecFactory.Get(typeof(T));
}
