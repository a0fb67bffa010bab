namespace GameStruct.Tests.Codec;

/// <summary>
/// Messages and save files name every record type in full, and every enumeration a record holds, so a type that is
/// renamed or moved into another namespace can no longer read what was written. The names are pinned in
/// WrittenTypeNames.txt; the records of the global namespace stay there for this reason.
/// </summary>
public sealed class WrittenTypeNameTests
{
    [Fact]
    public void EveryTypeTheCodecWritesKeepsTheNameItIsWrittenUnder()
    {
        string[] pinned = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Codec", "WrittenTypeNames.txt"))
            .Where(line => line.Length > 0).ToArray();

        string[] written = Written();

        Assert.True(pinned.SequenceEqual(written),
            "the written type names changed:\n" + string.Join("\n", pinned.Except(written).Select(n => "- " + n).Concat(written.Except(pinned).Select(n => "+ " + n))));
    }

    private static string[] Written()
    {
        Type[] records = [.. typeof(UserProperty).Assembly.GetTypes().Where(t => !t.IsEnum && t.IsDefined(typeof(SerializableAttribute), false))];
        IEnumerable<Type> enumerations = records
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            .Select(f => ElementOf(f.FieldType))
            .Where(t => t.IsEnum && t.Assembly == typeof(UserProperty).Assembly);
        return [.. records.Concat(enumerations).Select(t => t.FullName!).Distinct().Order(StringComparer.Ordinal)];
    }

    private static Type ElementOf(Type type)
    {
        while (type.IsArray || type.IsGenericType)
            type = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[^1];
        return type;
    }
}
