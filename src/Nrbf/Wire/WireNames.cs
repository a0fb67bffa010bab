using System.Text;

namespace Nrbf.Wire;

/// <summary>
/// Type and library names as the runtime's serializer spells them: system types under the identity
/// of the classic core library, user types under their assembly's full name.
/// </summary>
internal static class WireNames
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The library a type belongs to, or null for the core library (which is never announced).</summary>
    public static string? LibraryOf(Type type)
    {
        while (type.IsArray)
            type = type.GetElementType()!;
        return type.Assembly == typeof(object).Assembly ? null : type.Assembly.FullName;
    }

    public static string AssemblyOf(Type type) => LibraryOf(type) ?? CoreLibrary;

    public static string FullName(Type type)
    {
        if (type.IsArray)
            return FullName(type.GetElementType()!) + "[]";
        if (!type.IsGenericType)
            return type.FullName!;
        var definition = type.GetGenericTypeDefinition().FullName!;
        var name = new StringBuilder(definition).Append('[');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
                name.Append(',');
            name.Append('[').Append(QualifiedName(arguments[i])).Append(']');
        }
        return name.Append(']').ToString();
    }

    public static string QualifiedName(Type type) => FullName(type) + ", " + AssemblyOf(type);
}
