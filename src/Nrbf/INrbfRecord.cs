namespace Nrbf;

/// <summary>
/// A record type the codec can write and read. The source generator of <c>Nrbf.Generators</c>
/// implements it for every <c>[Serializable] partial</c> class or struct; it is not meant to be written by hand.
/// </summary>
public interface INrbfRecord<TSelf> where TSelf : INrbfRecord<TSelf>
{
    /// <summary>The serialized fields in declaration order, which is the order they travel in.</summary>
    static abstract NrbfMember[] GetNrbfMembers();

    static abstract void WriteNrbfMembers(in TSelf value, NrbfGraphWriter writer);

    static abstract TSelf ReadNrbfMembers(NrbfMemberReader reader);
}

/// <summary>One serialized field: its name on the wire and its declared type.</summary>
public readonly record struct NrbfMember(string Name, Type Type);
