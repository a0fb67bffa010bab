using Nrbf.Wire;

namespace Nrbf.Writing;

/// <summary>How a member of some type is declared in a class record: its binary type and extra information.</summary>
internal readonly record struct MemberType(BinaryTypeCode Code, PrimitiveCode Primitive = PrimitiveCode.None, string? TypeName = null, string? Library = null)
{
    public static MemberType OfPrimitive(PrimitiveCode code) => new(BinaryTypeCode.Primitive, code);

    public static MemberType OfPrimitiveArray(PrimitiveCode code) => new(BinaryTypeCode.PrimitiveArray, code);

    /// <summary>A class member type: a system class when it lives in the core library, a user class otherwise.</summary>
    public static MemberType OfClass(Type type)
    {
        var library = WireNames.LibraryOf(type);
        return new(library is null ? BinaryTypeCode.SystemClass : BinaryTypeCode.Class, TypeName: WireNames.FullName(type), Library: library);
    }
}

/// <summary>
/// The member list of one kind of class record, encoded once. <see cref="Family"/> groups the shapes of one
/// type (a dictionary has two).
/// </summary>
internal sealed class ClassMetadata
{
    private readonly byte[] head;
    private readonly InfoPart[] infos;

    public ClassMetadata(ShapeFamily family, string typeName, string? library, IReadOnlyList<(string Name, MemberType Type)> members)
    {
        Family = family;
        Library = LibraryName.Of(library);
        var head = new ImageBuffer();
        head.WriteString(typeName);
        head.WriteInt32(members.Count);
        foreach (var member in members)
            head.WriteString(member.Name);
        foreach (var member in members)
            head.WriteByte((byte)member.Type.Code);
        var infos = new List<InfoPart>();
        var libraries = new List<LibraryName>();
        foreach (var (_, type) in members)
        {
            switch (type.Code)
            {
                case BinaryTypeCode.Primitive or BinaryTypeCode.PrimitiveArray:
                    head.WriteByte((byte)type.Primitive);
                    break;
                case BinaryTypeCode.SystemClass:
                    head.WriteString(type.TypeName!);
                    break;
                case BinaryTypeCode.Class:
                    head.WriteString(type.TypeName!);
                    infos.Add(new InfoPart(head.Written.ToArray(), LibraryName.Of(type.Library)!));
                    head.Reset();
                    break;
            }
            if (LibraryName.Of(type.Library) is { } memberLibrary && !libraries.Contains(memberLibrary))
                libraries.Add(memberLibrary);
        }
        this.head = head.Written.ToArray();
        this.infos = [.. infos];
        MemberLibraries = [.. libraries];
    }

    public ShapeFamily Family { get; }

    /// <summary>The record's own library, or null for a system class.</summary>
    public LibraryName? Library { get; }

    /// <summary>The libraries the member types need announced before the record, in member order.</summary>
    public LibraryName[] MemberLibraries { get; }

    public void Write(ImageBuffer output, int objectId, NrbfGraphWriter writer)
    {
        output.WriteByte(Library is null ? RecordType.SystemClassWithMembersAndTypes : RecordType.ClassWithMembersAndTypes);
        output.WriteInt32(objectId);
        foreach (var info in infos)
        {
            output.WriteBytes(info.Bytes);
            output.WriteInt32(writer.LibraryId(info.Library));
        }
        output.WriteBytes(head);
        if (Library is not null)
            output.WriteInt32(writer.LibraryId(Library));
    }

    /// <summary>Encoded bytes up to and including a user class name, followed on the wire by that class's library id.</summary>
    private readonly record struct InfoPart(byte[] Bytes, LibraryName Library);
}
